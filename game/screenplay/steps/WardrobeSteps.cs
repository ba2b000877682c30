namespace Mittenvale.Game;

/// <summary>The step that brings the cat a little closer to something new to wear.</summary>
static class WardrobeSteps
{
    /// <summary>Fills the item bar once. The story waits until the player has answered the offer, or there is none.</summary>
    public static void Item(Take take, ContentNode step)
    {
        take.Settle();
        take.Hold(() => UIManager.Instance.NewItemUnlockScreen.OpenScreen());
    }
}
