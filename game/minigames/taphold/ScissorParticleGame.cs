namespace Mittenvale.Game;

/// <summary>
/// The net is cut: the story stops while the threads fly, and the camera rides with the game's own object. The game hands
/// nothing back; whatever else the scene put beside it lets the story go on.
/// </summary>
public sealed class ScissorParticleGame : MiniGame
{
    /// <summary>The camera that is carried.</summary>
    public required SceneObject CamT { get; init; }

    protected override void OnCreated()
    {
        SceneController.Director.Pause();
        CamT.SetParent(Object, keepWorldPose: true);
    }

    /// <summary>For the timeline's signal at the game's end, which leaves the story as it is.</summary>
    public void Finish() { }
}
