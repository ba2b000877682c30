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
        tName.Text = LocalizationManager.GetText(name);
        buttonImage.Sprite = DisableButton;
        Object.SwitchOn();
    }

    public void DoneTest()
    {
        Sparkle.Play();
        SoundManager.Instance.PlayNewUnlock();
        Sparkle.Object.LocalMoveTo(Vector3.Zero, SecondsToGather).After(SecondsBeforeGathering)
            .Then(() => buttonImage.Sprite = EnableButton);
    }
}
