using System.Diagnostics;

namespace Mittenvale.Playtest;

/// <summary>Which option the playtester takes.</summary>
enum Taste { First, Second, Random }

/// <summary>What a player has met.</summary>
sealed class Diary
{
    public List<string> Scenes { get; } = [];
    public List<string> Games { get; } = [];

    /// <summary>What a watcher would complain of, such as a speaker out of the picture.</summary>
    public List<string> Faults { get; } = [];
    public int Lines { get; set; }
    public int Choices { get; set; }
}

/// <summary>
/// An ordinary, patient player: reads each line, takes each choice, watches each ad to its end, and tries again. A thrifty one
/// has no coins to spend and watches no ad that it could refuse.
/// </summary>
sealed class Player(Session session)
{
    const float LongestWait = 60, LongestPlay = 1200;
    const float SecondsToLook = 0.6f, SecondsOfAnAd = 5.5f, SecondsToAResult = 1.3f, SecondsToReadCaption = 1.6f;

    static readonly TimeSpan LongestBoot = TimeSpan.FromSeconds(30);

    /// <summary>Buttons that are pressed whenever they can be.</summary>
    static readonly string[] WaysOn = ["Accept", "Confirm", "Retry", "Revenge button", "Get it", "No thanks", "Start story", "Check"];

    readonly HashSet<string> optionsThatFailed = [];
    readonly QuizTaker quizTaker = new(session);
    Scene? scene;
    string? latestOption, latestCaption;
    SpeechData? latestLine;
    double? captionPictured;

    public Hand Hand { get; } = new(session);
    public Diary Diary { get; set; } = new();
    public Taste Taste { get; init; }

    public bool IsThrifty { get; init; }

    static UIManager Hub => UIManager.Instance;

    public void PlayUntil(Func<bool> goal)
    {
        double began = session.Seconds, actedAt = began;
        var playing = Stopwatch.StartNew();
        for (; !goal(); session.Step())
        {
            if (NoteScene() || Act()) actedAt = session.Seconds;

            // The SDK starts on other threads, which need real time, and a busy machine may give them little of it.
            if (session.Run.Scenes.Active.Name == SceneNames.Boot)
            {
                Thread.Sleep(1);
                if (playing.Elapsed < LongestBoot) actedAt = session.Seconds;
            }

            if (session.Seconds - actedAt > LongestWait)
                throw new PlaytestException("stalled: there is nothing to do, and nothing happens");
            if (session.Seconds - began > LongestPlay) throw new PlaytestException("stalled: the story goes round in circles");
        }
    }

    /// <summary>Sits through the ad that is about to show, and waits for its reward.</summary>
    public void WatchAd()
    {
        session.WaitUntil(() => session.Run.Input.IsInterrupted);
        SitOutAd();
    }

    void SitOutAd()
    {
        session.Wait(SecondsOfAnAd);
        session.Album?.Take("ad");
        Hand.Press("CloseAd");
        session.Wait(SecondsToAResult);
    }

    /// <summary>One of so many, to the player's taste.</summary>
    int Pick(int count) => Taste == Taste.Random ? session.Run.Random.Next(count) : Math.Min((int)Taste, count - 1);

    bool NoteScene()
    {
        var active = session.Run.Scenes.Active;
        if (active.Position < 1 || (active == scene && Diary.Scenes.Count > 0)) return false;
        if (active.Name != scene?.Name) optionsThatFailed.Clear();
        scene = active;
        Diary.Scenes.Add(active.Name);
        return true;
    }

    /// <summary>Counts each line and caption as it comes up, whether the player goes on from it or chooses beneath it.</summary>
    void NoteWords()
    {
        foreach (var bubble in session.Run.Running<SpeechBubble>())
        {
            if (bubble.Line is not { } line || line == latestLine) continue;
            latestLine = line;
            Diary.Lines++;
        }
        var caption = Hub.SceneText;
        bool isCaptioned = caption.IsRunning && caption.TextRT.IsActive;
        if (isCaptioned && caption.TInfo.Text is { Length: > 0 } text && text != latestCaption)
        {
            latestCaption = text;
            Diary.Lines++;
            captionPictured = session.Seconds + SecondsToReadCaption;
        }

        // The picture waits until the caption has faded in and its shot has had time to settle.
        if (isCaptioned && session.Seconds >= captionPictured)
        {
            captionPictured = null;
            session.Album?.Take("caption");
        }
    }

    bool Act()
    {
        NoteWords();
        if (IsThrifty) Hub.TotalCoins = 0;

        // An ad, or a screen that the player did not open, may have been left up by somebody else.
        if (session.Run.Input.IsInterrupted && Hand.Find("CloseAd") is not null)
        {
            SitOutAd();
            return true;
        }
        if (PutAway()) return true;
        if (Tactics.Open(session.Run) is var (game, tactic) && Play(game, tactic)) return true;

        // A game that is won in the middle of a hold, such as the crossing, leaves the finger down: lift it, as a player would.
        if (Hand.IsHeld)
        {
            Hand.Up();
            return true;
        }
        if (Hub.PersonalityTestScreen.IsRunning) return quizTaker.Take(Hand, Hub.PersonalityTestScreen, Pick, IsThrifty ? null : WatchAd);
        if (Hub.NextBtnGO.LocalScale.X > 0.9f && Hand.CanPress(Hub.NextBtnGO)) ReadLine();
        else if (Hub.ChoiceSelection is { IsRunning: true, IsChoiceSelected: false } choice) Choose(choice.Layout);
        else if (FindWayOn() is { } button) GoOn(button);
        else return false;
        return true;
    }

    bool Play(Component game, Tactic tactic)
    {
        string name = game.GetType().Name;
        if (Diary.Games.LastOrDefault() != name)
        {
            Diary.Games.Add(name);
            session.WaitUntil(() => !Hub.LoadingScreen.IsRunning && !Hub.FadeScene.FadePlane.Object.IsActive);
            session.Wait(SecondsToLook);
            session.Album?.Take(name);
        }
        return tactic(Hand, game);
    }

    /// <summary>Closes the settings or an episode list: a player who has not come for them has no business there.</summary>
    bool PutAway()
    {
        if (!Hub.SettingScreen.IsRunning && session.Run.Running<EpisodeScreen>().Count == 0) return false;
        if ((Hand.Find("Close") ?? Hand.Find("Back")) is not { } close) return false;
        Hand.Press(close);
        session.Wait(SecondsToLook);
        return true;
    }

    SceneObject? FindWayOn()
    {
        foreach (string name in WaysOn)
            if (Hand.Find(name) is { } button) return button;
        return null;
    }

    void GoOn(SceneObject button)
    {
        session.Wait(SecondsToLook);

        // It may have gone while the player looked, as a No thanks does when the reward comes first.
        if (!Hand.CanPress(button)) return;
        session.Album?.Take(button.Name);
        if (button.Name == "Retry" && latestOption is not null) optionsThatFailed.Add(latestOption);
        Hand.Press(button);
        session.Wait(SecondsToLook);
    }

    void ReadLine()
    {
        session.Album?.Take("line");
        if (Framing.Fault(session.Run) is { } fault) Diary.Faults.Add($"{session.Run.Scenes.Active.Name}: {fault}");
        Hand.Press(Hub.NextBtnGO);
        session.WaitUntil(() => Hub.NextBtnGO.LocalScale.X < 0.5f);
    }

    void Choose(ChoiceLayout layout)
    {
        session.Wait(2 * SecondsToLook);
        session.Album?.Take("choice");
        int pick = Pick(2);

        // Nobody makes the same mistake twice, and a thrifty player takes what is free.
        if (optionsThatFailed.Contains(layout.Options[pick].Label.Text)) pick = 1 - pick;
        if (IsThrifty && layout.Options[pick].Price != Price.Free) pick = 1 - pick;
        var option = layout.Options[pick];
        if (IsThrifty && option.Price != Price.Free) throw new PlaytestException("no option is free");
        latestOption = option.Label.Text;
        Diary.Choices++;
        Hand.Press(option.Object);
        if (option.Price == Price.Ad) WatchAd();
    }
}
