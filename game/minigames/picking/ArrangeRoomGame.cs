namespace Mittenvale.Game;

/// <summary>
/// Making a corner for the kitten: drag two things into the spot that a dotted line marks while something is carried. One
/// let go there stays for good; one let go anywhere else slides back to where it was picked up. The second in place pays,
/// and the next scene follows.
/// </summary>
public sealed class ArrangeRoomGame : Component
{
    public const string Item = "Item", DropPoint = "DropPoint";

    const int ItemsToPlace = 2, Prize = 100;
    const float SecondsToBlink = 0.3f, SecondsToSlideBack = 0.5f, SecondsToLeave = 1;

    static readonly Color Unseen = new(1, 1, 1, 0), Seen = new(0, 0, 0, 1);

    readonly Once finish = new();
    int itemCount;
    Vector3 sp;
    SceneObject? PickItem;
    bool IsDropRight, isDone;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The camera through which the things are picked and carried.</summary>
    public required Camera Cam { get; init; }

    public required ParticleSystem TickPS { get; init; }
    public required ParticleSystem CrossPS { get; init; }

    /// <summary>The dotted line round the drop spot, unseen until something is carried.</summary>
    public required Material DotLineMat { get; init; }

    /// <summary>How many things are in place.</summary>
    public int ItemCount => itemCount;

    static SceneObject HandGO => UIManager.Instance.Tutorial.DragTut;

    public void BtnSkip()
    {
        Feedback.Button();
        Skip.Ask("SkipMinigame:ArrageRoom", claim);
    }

    public void claim(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        isDone = true;
        Leave();
    }

    protected override void OnCreated()
    {
        finish.Renew();
        (itemCount, isDone) = (0, false);
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        HandGO.SwitchOn();
        DotLineMat.Color = Unseen;
    }

    protected override void OnDisabled()
    {
        HandGO.SwitchOff();
        DotLineMat.KillTweens();
    }

    protected override void OnStep()
    {
        if (isDone) return;
        if (Pointer.Pressed && !UIManager.IsPointerOverUIObject()) PickUp();
        else if (PickItem is not null && Pointer.Held) Carry(PickItem);
        else if (PickItem is not null && Pointer.Released) LetGo(PickItem);
    }

    void PickUp()
    {
        if (Cam.Pick(Pointer.Position)?.Object is not { Name: Item } item) return;
        DotLineMat.KillTweens();
        DotLineMat.Color = Unseen;
        DotLineMat.ColorTo(Seen, SecondsToBlink).Yoyo().Forever();
        (PickItem, sp) = (item, item.Position);
        item.Get<BoxCollider>().Enabled = false;
    }

    void Carry(SceneObject item)
    {
        if (Cam.Pick(Pointer.Position) is not { } hit) return;
        item.Position = hit.Point;
        IsDropRight = hit.Object.Name == DropPoint;
    }

    void LetGo(SceneObject item)
    {
        DotLineMat.KillTweens();
        DotLineMat.Color = Unseen;
        if (IsDropRight) Place(item);
        else SendBack(item);
        (IsDropRight, PickItem) = (false, null);
    }

    void Place(SceneObject item)
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerSuccess();
        item.Get<BoxCollider>().Remove();
        Burst(TickPS, item);
        HandGO.SwitchOff();
        if (++itemCount < ItemsToPlace || !finish.Spend()) return;
        isDone = true;
        UIManager.Instance.UpdateCoins(Prize);
        SceneController.PlayConfetti();
        After(SecondsToLeave, Leave, TimeBase.Real);
    }

    void SendBack(SceneObject item)
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        Burst(CrossPS, item);
        item.Get<BoxCollider>().Enabled = true;
        item.MoveTo(sp, SecondsToSlideBack);
    }

    static void Burst(ParticleSystem burst, SceneObject at)
    {
        burst.Object.Position = at.Position;
        burst.Play();
    }

    void Leave() => SceneController.CallNewScene();
}
