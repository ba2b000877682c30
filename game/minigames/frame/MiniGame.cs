namespace Mittenvale.Game;

/// <summary>What most mini-games are given by their scene: the story that they hold, its camera and their own overlay.</summary>
public abstract class MiniGame : Component
{
    public required SceneController SceneController { get; init; }

    /// <summary>The story's camera, which a game that brings its own switches off while it runs.</summary>
    public SceneObject? GameCamera { get; init; }

    /// <summary>The hint, bars, marks and buttons, shown while the game runs.</summary>
    public required SceneObject UIGO { get; init; }

    /// <summary>What a win pays, unless a game says otherwise.</summary>
    protected const int WinPrize = 100;

    /// <summary>The usual win: the coins and confetti, the story's follow-up, and the game, its overlay and camera put away.</summary>
    protected void Win(Timeline followUp)
    {
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        SceneController.StartDirector(followUp);
        UIGO.SwitchOff();
        GameCamera?.SwitchOn();
        Object.SwitchOff();
    }
}
