namespace Mittenvale.Game;

/// <summary>
/// Numbers show on tiles, then hide: tap the tiles in the order of their numbers. Three levels, of two, three and five
/// numbers. A tile tapped too soon shows the cross and the count stays; the last right tap wins, and pays once.
/// </summary>
public sealed class MemoryGame : MiniGame
{
    const float SecondsBeforeShowing = 0.3f, SecondsShown = 2, SecondsToHide = 0.3f, SecondsBeforeTaps = 1;
    const float SecondsToShowAgain = 0.1f, SecondsToVanish = 0.3f, MarkScale = 1, MarkSeconds = 0.3f;
    const float SecondsToCelebrate = 1;

    /// <summary>Each level's highest number.</summary>
    static readonly int[] Highest = [2, 3, 5];

    readonly Once finish = new();
    int count, level;
    bool canTap;

    public required SceneObject Level1GO { get; init; }
    public required SceneObject Level2GO { get; init; }
    public required SceneObject Level3GO { get; init; }
    public required IReadOnlyList<Label> Level1Ts { get; init; }
    public required IReadOnlyList<Label> Level2Ts { get; init; }
    public required IReadOnlyList<Label> Level3Ts { get; init; }

    /// <summary>Says what to do: remember, then tap in order.</summary>
    public required SceneObject TutTex { get; init; }

    /// <summary>Shows the first tap of the first level.</summary>
    public required SceneObject HandTUt { get; init; }

    public required ParticleSystem SparkPS { get; init; }
    public required SceneObject CrossSign { get; init; }

    /// <summary>The number that the next right tap shows.</summary>
    public int Count => count;

    public bool CanTap => canTap;

    SceneObject[] Panels => [Level1GO, Level2GO, Level3GO];
    IReadOnlyList<Label>[] Labels => [Level1Ts, Level2Ts, Level3Ts];

    /// <summary>For each number tile, which calls itself with its own object, named by its number.</summary>
    public void BtnNumber(SceneObject button)
    {
        if (!canTap) return;
        if (int.Parse(button.Name) == count) Remembered(button);
        else Mistaken();

        if (count <= Highest[level]) return;
        if (level + 1 < Panels.Length) LoadLevel(level + 1);
        else Finish();
    }

    protected override void OnCreated()
    {
        finish.Renew();
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        foreach (var panel in Panels) panel.SwitchOff();
        LoadLevel(0);
    }

    void LoadLevel(int next)
    {
        canTap = false;
        After(SecondsBeforeShowing, () => Show(next));
    }

    void Show(int next)
    {
        Panels[level].SwitchOff();
        (level, count) = (next, 1);
        foreach (var label in Labels[level]) label.Color = label.Color with { A = 1 };
        foreach (var tile in Panels[level].Children) tile.LocalScale = Vector3.One;
        Panels[level].SwitchOn();
        TutTex.SwitchOn();
        After(SecondsShown, Hide);
    }

    void Hide()
    {
        foreach (var label in Labels[level]) label.FadeTo(0, SecondsToHide);
        After(SecondsBeforeTaps, AllowTaps);
    }

    void AllowTaps()
    {
        canTap = true;
        if (level > 0) return;
        TutTex.SwitchOff();
        HandTUt.SwitchOn();
    }

    void Remembered(SceneObject button)
    {
        SparkPS.Object.Position = button.Position;
        SparkPS.Play();
        button.FindBelow<Label>()!.FadeTo(1, SecondsToShowAgain);
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerSuccess();
        button.ScaleTo(0, SecondsToVanish);
        count++;
        HandTUt.SwitchOff();
    }

    void Mistaken()
    {
        CrossSign.KillTweens();
        CrossSign.LocalScale = Vector3.Zero;
        CrossSign.ScaleTo(MarkScale, MarkSeconds).Yoyo();
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
    }

    /// <summary>No tap counts once the last number is found, so that a tap in the last second cannot pay again.</summary>
    void Finish()
    {
        canTap = false;
        After(SecondsToCelebrate, () =>
        {
            if (!finish.Spend()) return;
            SceneController.PlayConfetti();
            UIManager.Instance.UpdateCoins(WinPrize);
            SceneController.Director.Resume();
            Object.SwitchOff();
        });
    }
}
