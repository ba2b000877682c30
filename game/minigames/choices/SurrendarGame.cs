namespace Mittenvale.Game;

/// <summary>The cat gives itself up to the porter, who carries it off: to the laboratory, and the antidote.</summary>
public sealed class SurrendarGame : Component
{
    protected override void OnEnabled() => UIManager.Instance.LoadingScreen.SetLoadingScreen(SceneNames.Lab);
}
