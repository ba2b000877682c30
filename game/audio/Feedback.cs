namespace Mittenvale.Game;

/// <summary>What the player hears and feels in answer to a press.</summary>
public static class Feedback
{
    public static void Button()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerMediumImpact();
    }

    /// <summary>For buttons that are pressed often, or in quick succession.</summary>
    public static void LightButton()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
    }
}
