namespace Mittenvale.Game;

/// <summary>
/// A traffic light goes round its three lights, and the player picks the moment to cross. Only the last light, green, is
/// safe; the others play a fright, after which the scene opens the game again, and the lights go on from where they stopped.
/// </summary>
public sealed class StreetLightGame : Component
{
    const int Safe = 2;
    static readonly float[] SecondsOn = [1, 1, 1.5f];

    readonly Once choice = new();
    int lightCount;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>Red, amber and green, in the order in which they come on.</summary>
    public required IReadOnlyList<SceneObject> Lights { get; init; }

    /// <summary>What the story plays when the player crosses under each light.</summary>
    public IReadOnlyList<Timeline> PlayableAssets { get; } = [new(), new(), new()];

    /// <summary>What the story plays while it waits to open the game again.</summary>
    public Timeline IdleCat { get; } = new();

    public void BtnSelectLight()
    {
        if (!choice.Spend()) return;
        StopRoutines();
        if (lightCount == Safe) SoundManager.Instance.PlayMeow();
        else SoundManager.Instance.PlayBadAnswer();
        UIGO.SwitchOff();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOff();
        SceneController.StartDirector(PlayableAssets[lightCount]);
    }

    /// <summary>For the scene's timelines, once a fright has played: the story waits, and the game can be opened again.</summary>
    public void EnableUI()
    {
        SceneController.StartDirector(IdleCat);
        SceneController.SPCounter = 0;
        Object.SwitchOff();
    }

    protected override void OnEnabled()
    {
        choice.Renew();
        StartRoutine(GoRound());
        UIGO.SwitchOn();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOn();
    }

    IEnumerator<Wait> GoRound()
    {
        while (true)
        {
            foreach (var (i, light) in Lights.Index()) light.Switch(i == lightCount);
            yield return Wait.Seconds(SecondsOn[lightCount]);
            lightCount = (lightCount + 1) % Lights.Count;
        }
    }
}
