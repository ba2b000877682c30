namespace Mittenvale.Engine;

/// <summary>Fading, tinting, filling and typing what is on the canvas.</summary>
public static class CanvasTweens
{
    extension(Graphic graphic)
    {
        public Tween FadeTo(float opacity, Pace pace) =>
            graphic.TweenOpacityTo(opacity, pace, nameof(graphic.Color), () => graphic.Color, value => graphic.Color = value);

        public Tween ColorTo(Color color, Pace pace) =>
            graphic.TweenTo(color, pace, nameof(graphic.Color), () => graphic.Color, value => graphic.Color = value);

        public Tween FillTo(float fill, Pace pace) =>
            graphic.TweenTo(fill, pace, nameof(graphic.Fill), () => graphic.Fill, value => graphic.Fill = value);
    }

    /// <summary>Shows a new text character by character, at an even pace. Tags are applied, not typed.</summary>
    public static Tween Type(this Label label, string text, Pace pace)
    {
        (label.Text, label.VisibleCharacters) = (text, 0);
        int length = label.Length;
        return label.TweenTo(length, pace, nameof(label.VisibleCharacters), () => 0, Reveal).Eased(Ease.Linear);

        // Once all is typed the limit is lifted, so that a longer text which is set later is not cut short.
        void Reveal(float count) => label.VisibleCharacters = count < length ? (int)count : int.MaxValue;
    }
}
