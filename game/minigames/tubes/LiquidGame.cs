namespace Mittenvale.Game;

/// <summary>
/// The formula: tap the tubes that are on the list, and each is poured into the flask and ticked off. A tube that is not on
/// the list is shown a cross and put back, and neither can be picked again. A full list pays at once, and the game closes a
/// little later.
/// </summary>
public sealed class LiquidGame : Component
{
    public const string ColourProperty = "_Colour", FillAmountProperty = "_FillAmount";

    /// <summary>A poured tube keeps this much of its surface's fall: it is nearly empty.</summary>
    const float PouredFill = 0.8f;

    const float SecondsToPose = 0.5f, SecondsBeforeStream = 0.5f, SecondsBeforeDraining = 0.4f, SecondsToDrain = 1;
    const float SecondsBeforeTick = 0.5f, SecondsBeforeTiltingBack = 0.5f, SecondsToTiltBack = 0.2f, SecondsToRest = 0.2f;
    const float SecondsBeforeCross = 1, SecondsToSwell = 0.7f, SecondsCrossShows = 1, SecondsToReturn = 0.5f;
    const float SecondsBeforeTurningBack = 0.1f, SecondsBeforeClosing = 3;
    const float CrossScale = 2, TiltBackDegrees = 10;

    readonly Once finish = new();
    bool IsCanTap, wasHudShown;
    int totalCount;

    public required Camera cam { get; init; }
    public required SceneObject UIGO { get; init; }
    public required SceneController sceneController { get; init; }

    /// <summary>The two ways of holding a tube over the flask to pour it.</summary>
    public required SceneObject LeftSide { get; init; }

    public required SceneObject RightSide { get; init; }
    public required ParticleSystem LiquidPS { get; init; }
    public required ParticleSystem AddPS { get; init; }
    public required IReadOnlyList<Testtube> testtubes { get; init; }
    public required IReadOnlyList<TestTubeView> testTubeViews { get; init; }

    /// <summary>The scene's own light, which gives way to the game's while it runs.</summary>
    public required SceneObject dLight { get; init; }

    public required SceneObject WrongSign { get; init; }
    public int EarnCoins { get; init; }

    /// <summary>Whether a tap is judged now, rather than while a tube is being poured or put back.</summary>
    public bool IsWaitingForTap => IsCanTap;

    static SceneObject Hud => UIManager.Instance.GameplayScreen;

    public void btnSkip()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerMediumImpact();
        Skip.Ask("SkipMinigame:Pouring", CallFinishGame);
    }

    public void CallFinishGame() => CallFinishGame(true);

    public void CallFinishGame(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        IsCanTap = false;
        UIManager.Instance.FadeScene.InSceneFade(FinishGame);
    }

    protected override void OnCreated()
    {
        finish.Renew();
        UIManager.Instance.FadeScene.InSceneFade(StartGame);
    }

    /// <summary>Runs when the screen is white, behind the fade.</summary>
    public void StartGame()
    {
        if (IsDestroyed) return;
        dLight.SwitchOff();
        Object.Children[0].SwitchOn();
        IsCanTap = true;
        var rows = testTubeViews.GetEnumerator();
        foreach (var tube in testtubes.Where(tube => tube.IsRightTube))
            if (rows.MoveNext()) rows.Current.SetupView(tube.testName);
        UIGO.SwitchOn();
        sceneController.Director.Pause();
        wasHudShown = Hud.IsOn;
        Hud.SwitchOff();
    }

    protected override void OnStep()
    {
        if (!IsCanTap || !Pointer.Pressed || UIManager.IsPointerOverUIObject()) return;
        if (cam.Pick(Pointer.Position) is not { Object.Name: TestTubeGame.TubeColliderName } hit) return;
        if (hit.Object.Parent?.Find<Testtube>() is not { } tube) return;

        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerMediumImpact();
        StartRoutine(Fill(hit.Collider, tube));
    }

    IEnumerator<Wait> Fill(Collider picked, Testtube tube)
    {
        IsCanTap = false;
        var holder = tube.Object;
        var rest = holder.Position;
        picked.Enabled = false;
        var pose = Run.Random.NextSingle() > 0.5f ? LeftSide : RightSide;
        holder.MoveTo(pose.Position, SecondsToPose);
        holder.RotateTo(pose.Angles, SecondsToPose);
        var row = testTubeViews.LastOrDefault(view => view.testName == tube.testName);

        var steps = row is null ? Refuse() : Pour(tube, row);
        while (steps.MoveNext()) yield return steps.Current;

        holder.RotateTo(holder.Angles with { X = 0, Z = holder.Angles.Z + TiltBackDegrees }, SecondsToTiltBack);
        yield return Wait.Seconds(SecondsToRest);

        holder.MoveTo(rest, SecondsToReturn);
        holder.LocalRotateTo(Vector3.Zero, SecondsToReturn).After(SecondsBeforeTurningBack);
        IsCanTap = true;
    }

    IEnumerator<Wait> Pour(Testtube tube, TestTubeView row)
    {
        var liquid = tube.Liquid.Material;
        SoundManager.Instance.PlayLiquid();
        LiquidPS.StartColor = liquid.Colors.GetValueOrDefault(ColourProperty, Color.White);
        yield return Wait.Seconds(SecondsBeforeStream);

        LiquidPS.Play();
        AddPS.Play();
        liquid.FloatTo(FillAmountProperty, PouredFill, SecondsToDrain).After(SecondsBeforeDraining)
            .OnUpdate(HapticsManager.Instance.TriggerLightImpact);
        yield return Wait.Seconds(SecondsBeforeTick);

        row.DoneTest();
        DoneTest();
        yield return Wait.Seconds(SecondsBeforeTiltingBack);

        SoundManager.Instance.PlayPowerUp();
        LiquidPS.Stop();
    }

    IEnumerator<Wait> Refuse()
    {
        yield return Wait.Seconds(SecondsBeforeCross);
        SoundManager.Instance.PlayBadAnswer();
        WrongSign.ScaleTo(CrossScale, SecondsToSwell).Eased(Ease.OutBounce);
        yield return Wait.Seconds(SecondsCrossShows);
        WrongSign.ScaleTo(0, SecondsToSwell).After(SecondsCrossShows);
    }

    /// <summary>A row is ticked. The last pays at once, and closes the game a little later.</summary>
    void DoneTest()
    {
        if (++totalCount < testTubeViews.Count) return;
        IsCanTap = false;
        UIManager.Instance.UpdateCoins(EarnCoins);
        After(SecondsBeforeClosing, CallFinishGame);
    }

    void FinishGame()
    {
        if (IsDestroyed) return;
        UIGO.SwitchOff();
        dLight.SwitchOn();
        sceneController.Director.Resume();
        Hud.Switch(wasHudShown);
        Object.SwitchOff();
    }
}
