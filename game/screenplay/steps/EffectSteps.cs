namespace Mittenvale.Game;

/// <summary>Light, sound, and things that come and go.</summary>
static class EffectSteps
{
    /// <summary>The steps after a flash begin while all is white.</summary>
    const float SecondsToWhite = 0.55f;

    public static void Light(Take take, ContentNode step)
    {
        var lighting = take.Stage.Lighting;
        var palette = take.Stage.Content.Load<Palette>(Stage.PaletteNamed(step.Subject));
        take.Change(() => lighting.Palette, value => lighting.Palette = value, palette);
    }

    public static void Sound(Take take, ContentNode step) => take.Signal(take.Stage.ChannelFor(step.Subject).Play);

    public static void Flash(Take take, ContentNode step)
    {
        take.Signal(take.Controller.FadeInScene);
        take.Wait(SecondsToWhite);
    }

    public static void Show(Take take, ContentNode step) => Switch(take, step, on: true);

    public static void Hide(Take take, ContentNode step) => Switch(take, step, on: false);

    public static void Signal(Take take, ContentNode step) => take.Signal(take.Stage.Reader.Read<Action>(step.Subject));

    /// <summary>Takes figures, and any other object of the scene, such as "marmalade/Bell".</summary>
    static void Switch(Take take, ContentNode step, bool on)
    {
        foreach (var name in step.Subject.OneOrMore)
        {
            var figure = take.Stage.FindFigure(name.Text);
            take.Timeline.Switch(take.Now, figure?.Body ?? take.Stage.Reader.Read<SceneObject>(name), on);
            if (figure is not null) take[figure] = take[figure] with { IsShown = on };
        }
    }
}
