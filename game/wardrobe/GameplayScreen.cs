namespace Mittenvale.Game;

/// <summary>A bubble that drifts over the story with the next item in it. Tapped, it opens the item's offer.</summary>
public sealed class GameplayScreen : Component
{
    /// <summary>How long the bubble takes to cross the screen, and so how long it is offered.</summary>
    const float CrossingSeconds = 14;

    int count, CurrentItem;
    Tween? drift;

    public required Wardrobe ItemDatas { get; init; }

    /// <summary>The path's object, which carries the bubble.</summary>
    public required SmoothPath BubblePath { get; init; }

    /// <summary>What drifts along the path.</summary>
    public required SceneObject Bubble { get; init; }

    public required Image IItem { get; init; }
    public required Label TItemName { get; init; }

    static NewItemUnlockScreen UnlockScreen => UIManager.Instance.NewItemUnlockScreen;

    public void BtnBubble()
    {
        drift?.Pause();
        BubblePath.Object.SwitchOff();
        Feedback.LightButton();
        count = 1;
        UnlockScreen.OpenScreen(CurrentItem);
    }

    /// <summary>Once a bubble has been tapped, the next time the story's overlay comes back it brings none.</summary>
    protected override void OnEnabled()
    {
        if (count > 0)
        {
            count--;
            return;
        }
        if ((ItemDatas.FirstWith(ItemStatus.NotOffered) ?? ItemDatas.FirstWith(ItemStatus.Offered)) is not { } item)
        {
            BubblePath.Object.SwitchOff();
            return;
        }

        CurrentItem = item;
        (IItem.Sprite, TItemName.Text) = (ItemDatas[item].BubbleSprite, ItemDatas[item].Name);
        BubblePath.Object.SwitchOn();
        drift?.Kill();
        drift = Bubble.MoveAlong(BubblePath, CrossingSeconds).Eased(Ease.Linear);
    }
}
