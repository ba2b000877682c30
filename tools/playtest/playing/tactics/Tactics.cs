namespace Mittenvale.Playtest;

/// <summary>One gesture in a mini-game: a tap, a hold or a swipe, made when the game shows that it is wanted.</summary>
/// <returns>Whether it acted; if not, the player looks for another way on, such as a button.</returns>
delegate bool Tactic(Hand hand, Component game);

/// <summary>
/// What the playtester knows of each mini-game: how to win it. It may read what the game shows, as a player sees it, but acts
/// only through its hand.
/// </summary>
static partial class Tactics
{
    static readonly Dictionary<Type, Tactic> ByGame =
        new([
            .. TapAndHold(), .. Holds(), .. Props(), .. Swipes(), .. Chase(), .. Road(), .. Arrows(), .. Moments(), .. Makeup(),
            .. Choices(), .. Picking(), .. Tubes(), .. Running(),
        ]);

    public static IEnumerable<Type> Games => ByGame.Keys;

    /// <summary>The mini-game that is open, and how to play it.</summary>
    public static (Component Game, Tactic Tactic)? Open(Run run)
    {
        foreach (var component in run.Running<Component>())
            if (ByGame.TryGetValue(component.GetType(), out var tactic)) return (component, tactic);
        return null;
    }

    static KeyValuePair<Type, Tactic> Play<TGame>(Func<Hand, TGame, bool> gesture) where TGame : Component =>
        new(typeof(TGame), (hand, game) => gesture(hand, (TGame)game));

    /// <summary>For a game that always wants the same gesture while it is open.</summary>
    static KeyValuePair<Type, Tactic> Play<TGame>(Action<Hand, TGame> gesture) where TGame : Component =>
        Play<TGame>((hand, game) =>
        {
            gesture(hand, game);
            return true;
        });
}
