namespace Mittenvale.Playtest;

/// <summary>One gesture in a mini-game: a tap, a hold or a swipe, made when the game shows that it is wanted.</summary>
delegate void Tactic(Hand hand, Component game);

/// <summary>
/// What the playtester knows of each mini-game: how to win it. It may read what the game shows, as a player sees it, but acts
/// only through its hand.
/// </summary>
static partial class Tactics
{
    static readonly Dictionary<Type, Tactic> ByGame = new([.. TapAndHold(), .. Chase()]);

    public static IEnumerable<Type> Games => ByGame.Keys;

    /// <summary>The mini-game that is open, and how to play it.</summary>
    public static (Component Game, Tactic Tactic)? Open(Run run)
    {
        foreach (var component in run.Running<Component>())
            if (ByGame.TryGetValue(component.GetType(), out var tactic)) return (component, tactic);
        return null;
    }

    static KeyValuePair<Type, Tactic> Play<TGame>(Action<Hand, TGame> gesture) where TGame : Component =>
        new(typeof(TGame), (hand, game) => gesture(hand, (TGame)game));
}
