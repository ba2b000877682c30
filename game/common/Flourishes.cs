namespace Mittenvale.Game;

/// <summary>The small motions that the whole interface shares.</summary>
public static class Flourishes
{
    /// <summary>Swells and shrinks again, without end.</summary>
    public static Tween Pulse(this SceneObject target, float scale, float seconds) => target.ScaleTo(scale, seconds).Yoyo().Forever();
}
