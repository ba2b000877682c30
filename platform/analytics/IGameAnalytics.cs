namespace Mittenvale.Platform;

public enum ProgressionStatus { Start, Complete }

/// <summary>The game-analytics SDK.</summary>
public interface IGameAnalytics
{
    void Initialize();

    /// <param name="name">Its parts are joined by ":".</param>
    void SendDesignEvent(string name);

    void SendProgressionEvent(ProgressionStatus status, string firstLevel, string secondLevel);
}
