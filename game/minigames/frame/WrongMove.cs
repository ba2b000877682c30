namespace Mittenvale.Game;

/// <summary>What a wrong move looks like. The game stays open, and the player may try again.</summary>
public static class WrongMove
{
    /// <summary>
    /// A mark swells and shrinks back, once. One that is swelling already is left alone, or it would come back to where it had
    /// got to rather than to nothing.
    /// </summary>
    public static void Pulse(SceneObject mark, float scale = 2, float seconds = 0.3f)
    {
        if (mark.IsTweening) return;
        mark.ScaleTo(scale, seconds).Yoyo();
    }
}
