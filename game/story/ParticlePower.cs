namespace Mittenvale.Game;

/// <summary>Holds the story up for a moment, while an effect plays.</summary>
public sealed class ParticlePower : Component
{
    const float Seconds = 2;

    public required SceneController SceneController { get; init; }

    protected override void OnStart()
    {
        SceneController.Director.Pause();
        After(Seconds, SceneController.Director.Resume);
    }
}
