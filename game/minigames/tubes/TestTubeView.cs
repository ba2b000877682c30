namespace Mittenvale.Game;

/// <summary>A row of the checklist: a box, ticked once its tube has been poured, and the name of the tube.</summary>
public sealed class TestTubeView : Component
{
    const float SecondsBeforeGathering = 1, SecondsToGather = 1;

    public required Image buttonImage { get; init; }
    public required Texture DisableButton { get; init; }
    public required Texture EnableButton { get; init; }
    public required Label tName { get; init; }

    /// <summary>Twinkles where the liquid went in, then gathers into the box.</summary>
    public required ParticleSystem Sparkle { get; init; }

    public string testName { get; private set; } = "";

    public void SetupView(string name)
    {
        testName = name;
        ShowName();
        buttonImage.Sprite = DisableButton;
        Object.SwitchOn();
    }

    /// <summary>The name follows the player's language, which the settings may change while the game is open.</summary>
    protected override void OnEnabled() => LocalizationManager.Instance.onLanguageChange += ShowName;

    protected override void OnDisabled() => LocalizationManager.Instance.onLanguageChange -= ShowName;

    void ShowName() => tName.Text = LocalizationManager.GetText(testName);

    public void DoneTest()
    {
        Sparkle.Play();
        SoundManager.Instance.PlayNewUnlock();
        Sparkle.Object.LocalMoveTo(Vector3.Zero, SecondsToGather).After(SecondsBeforeGathering)
            .Then(() => buttonImage.Sprite = EnableButton);
    }
}
