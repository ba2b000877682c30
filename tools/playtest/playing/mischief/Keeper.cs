namespace Mittenvale.Playtest;

/// <summary>
/// Watches over what a player must never lose, after every step and across restarts, since it reads what is stored: the coins
/// never go below nought and no win is paid twice, episodes once reached stay reached, items never fall back, and the stored
/// episode falls only when the player goes back to one, and is the episode whose scenes are played.
/// </summary>
sealed class Keeper(ContentLibrary content)
{
    /// <summary>No game pays one prize twice so fast: two payments this close together are one win paid twice.</summary>
    const double PaidTwiceWithin = 2;

    readonly EpisodeList episodes = content.Load<EpisodeList>("episodes/episodes");
    readonly Wardrobe items = content.Load<Wardrobe>("wardrobe/items");
    readonly HashSet<int> reached = [];
    readonly Dictionary<ItemData, ItemStatus> statuses = [];
    readonly Purse purse = new();

    /// <summary>The episode of each scene, from the folder that it lies in.</summary>
    readonly Dictionary<string, int> episodeOfScene = Screenplay.PathsIn(content).ToDictionary(
        path => path.Split('/')[^1], path => int.Parse(path.Split('/')[^2].Split('-')[0]));

    Scene? scene;
    Session session = null!;
    int episode;
    bool wasListOpen, wasFinishOpen, wasBeginningAgain;

    /// <summary>Watches this run from now on, holding it to what the runs before it had.</summary>
    public void Watch(Session next)
    {
        session = next;
        (wasListOpen, wasFinishOpen, wasBeginningAgain) = (false, false, false);
        purse.Open();
        Check();
        session.Stepped += Check;
    }

    static UIManager? Hub => First<UIManager>.IfAny;

    void Check()
    {
        var preferences = session.Run.Preferences;
        int coins = preferences.GetInt("COINS");
        if (coins < 0) throw new PlaytestException($"the player has {coins} coins");
        if (Hub is { } hub) purse.Count(session, hub, coins);
        KeepEpisodes(preferences.GetInt("EPISODE", 1));
        KeepItems();
        KeepInStep(preferences.GetInt("EPISODE", 1));
        (wasListOpen, wasFinishOpen) = (session.Run.Running<EpisodeScreen>().Count > 0, Hub?.EpisodeFinishScreen.IsRunning ?? false);
        wasBeginningAgain = session.Run.Running<TBC>().Count > 0;
    }

    void KeepEpisodes(int stored)
    {
        for (int number = 1; number <= episodes.Count; number++)
        {
            bool isReached = !episodes[number - 1].IsEpisodeLocked;
            if (isReached) reached.Add(number);
            else if (reached.Contains(number)) throw new PlaytestException($"episode {number} was reached, and is locked again");
        }

        if (episode != 0 && stored < episode && !IsGoingBack(from: episode, to: stored))
            throw new PlaytestException($"the stored episode fell from {episode} to {stored}");
        episode = stored;
    }

    /// <summary>
    /// A player may pick an episode that is open from a list, or replay the one just finished; after the last, the story begins
    /// again.
    /// </summary>
    bool IsGoingBack(int from, int to) =>
        (wasListOpen && reached.Contains(to))
        || (wasFinishOpen && to == (from == 1 ? episodes.Count : from - 1))
        || (to == 1 && (from == episodes.Count || wasBeginningAgain));

    /// <summary>
    /// A scene that comes belongs to the stored episode, or the story and the progress have parted; but after the last
    /// episode, its last scene tells the player that the story begins again.
    /// </summary>
    void KeepInStep(int stored)
    {
        var active = session.Run.Scenes.Active;
        if (active == scene) return;
        scene = active;
        if (episodeOfScene.TryGetValue(active.Name, out int playing) && playing != stored && !(playing == episodes.Count && stored == 1))
            throw new PlaytestException($"{active.Name} plays while episode {stored} is stored");
    }

    void KeepItems()
    {
        foreach (var item in items)
        {
            var status = item.Status();
            if (statuses.GetValueOrDefault(item) > status) throw new PlaytestException($"{item.ITemName} fell back to {status}");
            statuses[item] = status;
        }
    }

    /// <summary>
    /// Follows the coins as they come, and who paid them: the finish screen pays once each time it opens, and a game pays once
    /// for each win.
    /// </summary>
    sealed class Purse
    {
        int? coins;
        Payer? latest, paid;
        double paidAt;
        Scene? scene;
        Component? game;
        bool wasFinishOpen;

        /// <summary>A new run pays afresh, whatever the one before paid.</summary>
        public void Open() => (coins, latest, paid, scene, game, wasFinishOpen) = (null, null, null, null, null, false);

        public void Count(Session session, UIManager hub, int now)
        {
            var payer = Follow(session, hub);
            int change = now - (coins ?? now);
            coins = now;
            if (change <= UIManager.CoinPickedUp) return;

            if (payer is not null && payer == paid && (payer.PaysOnce || session.Seconds - paidAt < PaidTwiceWithin))
                throw new PlaytestException($"{payer.Name} paid {change} coins twice");
            (paid, paidAt) = (payer, session.Seconds);
        }

        /// <summary>
        /// The finish screen while it is up, or else the latest game of this scene, since a game puts itself away as it pays.
        /// </summary>
        Payer? Follow(Session session, UIManager hub)
        {
            if (session.Run.Scenes.Active != scene) (scene, game, latest) = (session.Run.Scenes.Active, null, null);
            bool isFinishOpen = hub.EpisodeFinishScreen.IsRunning;
            if (isFinishOpen && !wasFinishOpen) latest = new Payer("the finish screen", paysOnce: true);
            wasFinishOpen = isFinishOpen;
            if (!isFinishOpen && Tactics.Open(session.Run) is var (open, _) && open != game)
                (game, latest) = (open, new Payer(open.GetType().Name, paysOnce: false));
            return latest;
        }
    }

    /// <summary>One opening of a game or a screen that pays.</summary>
    sealed class Payer(string name, bool paysOnce)
    {
        public string Name => name;
        public bool PaysOnce => paysOnce;
    }
}
