namespace Mittenvale.Game;

/// <summary>
/// The medicine puzzle. Tap a tube to lift it and another to pour into: the top layer runs over, and the one beneath it follows
/// while it is the same colour and there is room. A tube takes liquid when it is empty or when its top is the same colour.
/// Three reds in one tube are the medicine. The first pour is shown by a hand, and nothing can be undone.
/// </summary>
public sealed class TestTubeGame : Component
{
    /// <summary>What the colliders of the tubes are called; a press on anything else is no pick.</summary>
    public const string TubeColliderName = "TestTube";

    /// <summary>Whether the player has been shown the first pour. Nothing sets it, so the hand shows each time.</summary>
    public const string TutorialKey = "TT_TUT";

    const float SecondsToHold = 0.5f, SecondsBeforePouring = 0.4f, SecondsPerLayer = 1, SecondsToSettle = 0.5f;
    const float SecondsToRefuse = 0.5f;
    const int RefusalVibrato = 5;

    readonly Once finish = new();
    TestTubeModel? FirstTube, SecondTube;
    bool IsTutorial;

    public required Camera camera { get; init; }
    public required SceneObject UIGO { get; init; }
    public required SceneController sceneController { get; init; }

    /// <summary>Holds the tubes. It stays on the bench when the puzzle is done, with the medicine in it.</summary>
    public required SceneObject Rack { get; init; }

    public required TestTubeModel TutFirstTT { get; init; }
    public required TestTubeModel TutSecondTT { get; init; }
    public required SceneObject HandTT1 { get; init; }
    public required SceneObject HandTT2 { get; init; }
    public required SceneObject TextTT1 { get; init; }
    public required SceneObject TextTT2 { get; init; }

    /// <summary>The tube that is lifted, ready to pour.</summary>
    public TestTubeModel? Lifted => FirstTube;

    public bool IsPouring => SecondTube is not null;

    public bool IsShowingTheWay => IsTutorial;

    public IEnumerable<TestTubeModel> Tubes => Rack.Tree().Select(part => part.Find<TestTubeModel>()).OfType<TestTubeModel>();

    bool IsSolved => Tubes.Any(tube => Pouring.IsMedicine(tube.Layers));

    public void btnSkip() => Skip.Ask("SkipMinigame:TestTubeMedicine", FinishGame);

    /// <summary>The medicine is made, or an ad has made it. The puzzle pays nothing.</summary>
    public void FinishGame(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        PutBack();
        UIGO.SwitchOff();
        sceneController.Director.Resume();
        sceneController.PlayConfetti();
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        finish.Renew();
        UIGO.SwitchOn();
        sceneController.Director.Pause();
        IsTutorial = Run.Preferences.GetInt(TutorialKey) == 0;
        HandTT1.Switch(IsTutorial);
        TextTT1.Switch(IsTutorial);
    }

    protected override void OnStep()
    {
        if (!Pointer.Pressed || IsPouring || UIManager.IsPointerOverUIObject()) return;
        if (camera.Pick(Pointer.Position) is not { Object.Name: TubeColliderName } hit) return;
        if (hit.Object.FindAbove<TestTubeModel>() is not { } tube || IsSolved) return;

        HapticsManager.Instance.TriggerMediumImpact();
        if (FirstTube is null) ChooseFirst(tube);
        else ChooseSecond(tube);
    }

    void ChooseFirst(TestTubeModel tube)
    {
        if (IsTutorial)
        {
            if (tube != TutFirstTT) return;
            ShowHint(HandTT1, TextTT1, false);
            ShowHint(HandTT2, TextTT2, true);
        }
        if (tube.IsEmpty)
        {
            Refuse(tube);
            return;
        }
        SoundManager.Instance.PlayBtn();
        tube.Lift();
        FirstTube = tube;
    }

    void ChooseSecond(TestTubeModel tube)
    {
        var first = FirstTube!;
        if (IsTutorial)
        {
            if (tube != TutSecondTT) return;
            ShowHint(HandTT2, TextTT2, false);
            IsTutorial = false;
        }
        if (tube == first)
        {
            SoundManager.Instance.PlayBadAnswer();
            return;
        }
        if (Pouring.Accepts(tube.Layers, first.GetTopLiquid()))
        {
            SoundManager.Instance.PlayBtn();
            SecondTube = tube;
            StartRoutine(Pour(first, tube));
            return;
        }
        Refuse(tube);
        first.Lower();
        FirstTube = null;
    }

    void Refuse(TestTubeModel tube)
    {
        SoundManager.Instance.PlayBadAnswer();
        tube.Object.Shake(SecondsToRefuse, vibrato: RefusalVibrato);
    }

    /// <summary>Layer after layer, for as long as the next is the same colour and the target has room.</summary>
    IEnumerator<Wait> Pour(TestTubeModel from, TestTubeModel into)
    {
        while (true)
        {
            var pose = into.OtherTubePos;
            from.Object.MoveTo(pose.Position, SecondsToHold);
            from.Object.RotateTo(pose.Angles, SecondsToHold);
            yield return Wait.Seconds(SecondsBeforePouring);

            SoundManager.Instance.PlayLiquid();
            into.AddLiquid(from.GetTopLiquid());
            from.RemoveLiquid(into.IsOtherTubeLeftSide);
            yield return Wait.Seconds(SecondsPerLayer);

            if (from.IsEmpty || !Pouring.Accepts(into.Layers, from.GetTopLiquid())) break;
            // The next layer follows as though the target had been tapped again.
            SoundManager.Instance.PlayBtn();
        }

        from.ResetTube();
        into.ResetTube();
        // Both stay chosen until they are back in the rack, so that a tube in flight is never picked.
        yield return Wait.Seconds(SecondsToSettle);
        FirstTube = SecondTube = null;
    }

    /// <summary>The rack stays on the bench, so a skip in the middle of a pour puts the tubes back in it.</summary>
    void PutBack()
    {
        StopRoutines();
        FirstTube?.ResetTube();
        SecondTube?.ResetTube();
        FirstTube = SecondTube = null;
    }

    static void ShowHint(SceneObject hand, SceneObject text, bool isOn)
    {
        hand.Switch(isOn);
        text.Switch(isOn);
    }
}
