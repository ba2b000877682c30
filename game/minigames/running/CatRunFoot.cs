namespace Mittenvale.Game;

/// <summary>
/// Chase the Baron's car on foot: a tap sets the cat running, and the finger steers it across the road. Coins on the way add
/// up, paid at the end with the prize; running into a car bowls the cat over for a while, unless the player taps to go on.
/// </summary>
public sealed class CatRunFoot : Component
{
    /// <summary>The cat's x at the left edge of the screen, and how far it is from there to the right edge.</summary>
    const float LeftmostX = 4, RoadWidth = 8;

    const float SecondsDown = 2, SecondsToGetGoing = 1, SecondsBeforeTheParty = 0.5f;
    const float CarDrivesOff = 500, CarDriveOffSpeed = 2;
    const float CarSpacing = 20, OutsideLaneX = 3, ShareInTheOutsideLane = 0.3f;
    const int Prize = 100;

    readonly Once finish = new();
    bool isRunning, isFinished;
    int cc;

    public required Animator Anim { get; init; }

    /// <summary>The parent of the cars, which drives on ahead at its own speed.</summary>
    public required SceneObject CarsT { get; init; }

    public IReadOnlyList<SceneObject> Cars { get; init; } = [];
    public float CatSpeed { get; set; } = 7;
    public float CarSpeed { get; set; } = 4;
    public SceneObject? UIGO { get; init; }

    /// <summary>Coins picked up so far in this run.</summary>
    public int Coins => cc;

    public bool IsOnTheRun => isRunning;

    SceneObject DragHint => UIManager.Instance.Tutorial.DragTut;

    public void BtnSkip() => Skip.Ask("SkipMinigame:RunBehindCar", isReward =>
    {
        if (isReward) Finish();
    });

    /// <summary>Puts the cars one behind another, most in the middle lane and some in the outside one.</summary>
    public void SetCars()
    {
        for (int i = 0; i < Cars.Count; i++)
        {
            float x = Run.Random.NextSingle() <= ShareInTheOutsideLane ? OutsideLaneX : 0;
            Cars[i].LocalPosition = new Vector3(x, 0, -CarSpacing * i);
        }
    }

    protected override void OnStart()
    {
        finish.Renew();
        DragHint.SwitchOn();
        UIGO?.SwitchOn();
    }

    protected override void OnStep()
    {
        if (isFinished) return;
        if (Pointer.Pressed && !UIManager.IsPointerOverUIObject() && !isRunning) StartRunning();
        if (!isRunning) return;

        Object.LocalPosition += Vector3.Transform(Vector3.UnitZ, Object.LocalRotation) * CatSpeed * Time.Delta;
        CarsT.LocalPosition += Vector3.Transform(Vector3.UnitZ, CarsT.LocalRotation) * CarSpeed * Time.Delta;
        if (Pointer.Held) Object.LocalPosition = Object.LocalPosition with { X = LaneUnder(Pointer.Position.X) };
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (isFinished) return;
        string name = other.Object.Name;
        if (name.Contains("Coin")) PickUp(other.Object);
        else if (name == "Finish") Finish();
        else if (name.Contains("Car") && other is BoxCollider) RunInto(other);
    }

    static float LaneUnder(float pointerX) => LeftmostX - RoadWidth * pointerX / Screen.Width;

    void StartRunning()
    {
        CancelKnockDown();
        isRunning = true;
        Anim.SetBool("Run", true);
        DragHint.SwitchOff();
    }

    void PickUp(SceneObject coin)
    {
        cc++;
        coin.Destroy();
        SoundManager.Instance.PlayCoin();
        HapticsManager.Instance.TriggerLightImpact();
    }

    void RunInto(Collider car)
    {
        isRunning = false;
        Anim.SetBool("Death", true);
        car.Remove();
        car.Object.LocalMoveZTo(car.Object.LocalPosition.Z - CarDrivesOff, CarDrivesOff / CarDriveOffSpeed);
        After(SecondsDown, GetUp);
    }

    void GetUp()
    {
        Anim.SetBool("Death", false);
        After(SecondsToGetGoing, StartRunning);
    }

    void CancelKnockDown()
    {
        Cancel(GetUp);
        Cancel(StartRunning);
        Anim.SetBool("Death", false);
    }

    void Finish()
    {
        if (!finish.Spend()) return;
        isFinished = true;
        isRunning = false;
        CancelKnockDown();
        Anim.SetBool("Run", false);
        UIGO?.SwitchOff();
        DragHint.SwitchOff();
        UIManager.Instance.UpdateCoins(cc + Prize);
        UIManager.Instance.ConfettiPS.Play();
        After(SecondsBeforeTheParty, () => UIManager.Instance.LoadingScreen.SetLoadingScreen(SceneNames.Party), TimeBase.Real);
    }
}
