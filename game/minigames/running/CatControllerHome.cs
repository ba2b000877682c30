namespace Mittenvale.Game;

/// <summary>
/// Steer the cat round a room with the stick: it runs while the finger is down, and picks up the coins that it runs into.
/// Reaching the place it is looking for ends the search.
/// </summary>
public sealed class CatControllerHome : Component
{
    const int Prize = 100;

    readonly Once finish = new();
    bool isSteering;
    Vector3 direction;
    float angle;

    public required SceneController SceneController { get; init; }
    public required Animator Anim { get; init; }
    public required Body Body { get; init; }
    public required Joystick Joystick { get; init; }

    /// <summary>The game's camera, which keeps level with the cat across the room.</summary>
    public required SceneObject CamT { get; init; }

    public SceneObject? MainCam { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The story's cat, who carries on once the search is over.</summary>
    public SceneObject? CatGO { get; init; }

    /// <summary>Whatever the story dresses the cat with, put away with the game.</summary>
    public SceneObject? CatClothManager { get; init; }

    public SoundChannel? AsCoin { get; init; }
    public float MoveSpeed { get; set; } = 2.5f;

    public bool CanRun { get; private set; }

    SceneObject DragHint => UIManager.Instance.Tutorial.DragTut;

    public void BtnSkip() => Skip.Ask("SkipMinigame:CatCupboardFile", isReward =>
    {
        if (isReward && finish.Spend()) HandBack();
    });

    protected override void OnStart()
    {
        finish.Renew();
        DragHint.SwitchOn();
        SceneController.Director.Pause();
        MainCam?.SwitchOff();
        UIGO.SwitchOn();
        CanRun = true;
    }

    protected override void OnStep()
    {
        if (!CanRun) return;
        if (Pointer.Pressed && Run.Canvases.ControlAt(Pointer.Position) == Joystick) Press();
        else if (isSteering && Pointer.Held) Steer();
        else if (isSteering && Pointer.Released) Release();
    }

    protected override void OnPhysicsStep() => Body.Velocity = MoveSpeed * direction;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!CanRun) return;
        if (other.Object.Name == "Target") Arrive(other.Object);
        else if (other.Object.Name == "Coin") PickUp(other.Object);
    }

    void Press()
    {
        isSteering = true;
        Anim.SetBool("Run", true);
        Body.IsKinematic = false;
        DragHint.SwitchOff();
    }

    /// <summary>The camera looks back along z, so the stick's right and up are the world's left and back.</summary>
    void Steer()
    {
        var (h, v) = (Joystick.Horizontal, Joystick.Vertical);
        direction = new Vector3(-h, 0, -v);
        if (h == 0 && v == 0) return;
        angle = float.RadiansToDegrees(MathF.Atan2(-v, -h));
        Object.LocalAngles = new Vector3(0, 90 - angle, 0);
        CamT.Position = CamT.Position with { X = Object.Position.X };
    }

    void Release()
    {
        isSteering = false;
        direction = Vector3.Zero;
        Anim.SetBool("Run", false);
        Body.IsKinematic = true;
    }

    void PickUp(SceneObject coin)
    {
        AsCoin?.Play();
        coin.SwitchOff();
        UIManager.Instance.CollectCoins();
    }

    void Arrive(SceneObject target)
    {
        target.SwitchOff();
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Prize);
        HandBack();
    }

    void HandBack()
    {
        CanRun = false;
        Release();
        CatClothManager?.SwitchOff();
        DragHint.SwitchOff();
        UIGO.SwitchOff();
        MainCam?.SwitchOn();
        CatGO?.SwitchOn();
        SceneController.Director.Resume();
        Object.Parent?.SwitchOff();
    }
}
