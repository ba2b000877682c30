namespace Mittenvale.Game;

/// <summary>
/// Lets a game hand the story back once each time it is opened. A win and a skip, or two quick taps, would otherwise both pay,
/// and both send the story on.
/// </summary>
public sealed class Once
{
    bool isSpent;

    /// <summary>For a game that has just been opened.</summary>
    public void Renew() => isSpent = false;

    /// <returns>Whether this is the first call since the game was opened.</returns>
    public bool Spend()
    {
        if (isSpent) return false;
        isSpent = true;
        return true;
    }
}
