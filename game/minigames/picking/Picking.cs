namespace Mittenvale.Game;

/// <summary>
/// How a tap picks a thing in the scene: on the frame the finger goes down, a ray from the game's camera through it finds
/// the nearest collider. A tap on the overlay's buttons, or on nothing, picks nothing.
/// </summary>
public static class Picking
{
    /// <summary>What a cup or a curtain guessed wrong costs, if the player has that much.</summary>
    public const int WrongPickCost = 50;

    /// <returns>The object whose collider was tapped in this frame, or null.</returns>
    public static SceneObject? Tapped(Camera camera) =>
        Pointer.Pressed && !UIManager.IsPointerOverUIObject() ? camera.Pick(Pointer.Position)?.Object : null;

    /// <summary>A wrong guess where guessing costs: the mark swells twice over, and the coins go if there are enough.</summary>
    public static void ChargeWrongGuess(SceneObject wrongSign)
    {
        const float MarkScale = 1, MarkSeconds = 0.3f;
        wrongSign.KillTweens();
        wrongSign.LocalScale = Vector3.Zero;
        wrongSign.ScaleTo(MarkScale, MarkSeconds).Yoyo();
        UIManager.Instance.UpdateCoins(-WrongPickCost);
        HapticsManager.Instance.TriggerFailure();
        SoundManager.Instance.PlayBadAnswer();
    }
}
