namespace Mittenvale.Game;

/// <summary>
/// The story waits for one swipe, the way that the hint shows, and then plays what the swipe did. A swipe any other way, or a
/// tap, is passed over.
/// </summary>
public abstract class OneSwipeGame : Component
{
    const int Prize = 100;

    readonly Once finish = new();
    Swipe initPos;

    public required SceneObject UIGO { get; init; }
    public required SceneController SceneController { get; init; }

    protected abstract SwipeDirection Direction { get; }

    SwipeTut Hint => UIManager.Instance.Tutorial.SwipeHint(Direction);

    protected override void OnCreated()
    {
        UIGO.SwitchOn();
        SceneController.Director.Pause();
        Hint.StartTut();
        finish.Renew();
    }

    protected override void OnStep()
    {
        if (initPos.Read() is { } way && Swipe.Goes(way, Direction) && finish.Spend()) Swiped();
    }

    void Swiped()
    {
        SoundManager.Instance.PlaySwipe();
        UIGO.SwitchOff();
        SceneController.Director.Resume();
        UIManager.Instance.UpdateCoins(Prize);
        Object.SwitchOff();
        Hint.HideTut();
    }
}
