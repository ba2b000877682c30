/*
 * Runs the game command, which plays mini-games one at a time and reports which reached their end.
 * Play gives each name a new session, so no game inherits another's progress. PlayOne brings that
 * session to its first scene, stages the game there, and lets a Player act until the game has
 * opened and closed again. Expected failures become report errors, and the next game is then
 * played.
 */
using System.CommandLine;

namespace Mittenvale.Playtest;

sealed class GameReport : Report
{
    public List<string> Played { get; } = [];
}

/// <summary>Plays mini-games on their own, each in a fresh install, in the set and with the cast that its file rehearses with.</summary>
static class GameVerb
{
    const float LongestGame = 300, SecondsBetweenShots = 1.5f, SecondsToTheEnd = 1.2f;

    public static Command Create()
    {
        Argument<string?> name = new("NAME") { Description = "One game, such as FeedMilkGame; without it, each.", Arity = ArgumentArity.ZeroOrOne };
        var shots = Verb.Shots();
        return Verb.Create("game", "Plays one mini-game, or each, to its end.", [shots], (content, given) =>
            Play(content, given.GetValue(name) is { } one ? [one] : [.. Rehearsal.NamesIn(content)], given.GetValue(shots)), [name]);
    }

    public static GameReport Play(ContentLibrary content, IReadOnlyList<string> games, string? shots = null)
    {
        var report = new GameReport();
        foreach (string game in games)
        {
            // Declared outside the try, so that the catch can still ask it where the game stopped.
            using var session = new Session(content, shots: shots);
            try
            {
                PlayOne(session, game);
                report.Played.Add(game);
                Console.WriteLine($"{game}: played");
            }
            catch (Exception error) when (error is PlaytestException or ContentException)
            {
                report.Errors.Add($"{game}, {session.Whereabouts}: {error.Message}");
            }
            // Reached after success and failure alike, since the catch lets both expected
            // exceptions go no further.
            session.Album?.Bind(game);
        }
        return report;
    }

    static void PlayOne(Session session, string game)
    {
        session.Start();
        var player = new Player(session);
        player.PlayUntil(() => UIManager.Instance.SceneController is not null);
        session.Wait(SceneSwitchText.Seconds);
        session.Album?.Forget();
        Rehearsal.Stage(session.Run, game);

        // Staging need not open the game at once, so the wait below ends only when it has been
        // seen open and then no longer is.
        bool wasOpen = false;
        double nextShot = 0;
        session.Stepped += Photograph;
        player.PlayUntil(() =>
        {
            wasOpen |= IsOpen();
            if (session.Seconds > LongestGame) throw new PlaytestException("the game never ended");
            return wasOpen && !IsOpen();
        });
        session.Stepped -= Photograph;
        // IsOpen holds for any game that Tactics knows, so the wait may have ended on a different
        // one.
        if (!player.Diary.Games.Contains(game)) throw new PlaytestException($"{string.Join(", ", player.Diary.Games)} opened instead");
        session.Wait(SecondsToTheEnd);
        session.Album?.Take("end");

        // A game that ends its episode may leave itself open under the finish screen.
        bool IsOpen() => Tactics.Open(session.Run) is not null && !UIManager.Instance.EpisodeFinishScreen.IsRunning;

        // A picture now and then while the game is played, so that its sheet shows the middle too.
        void Photograph()
        {
            if (session.Album is null || !IsOpen() || session.Seconds < nextShot) return;
            // The first call with the game open only sets the time: seen open at 10 s, it is
            // photographed from 11.5 s, then from 13 s.
            if (nextShot > 0) session.Album.Take("playing");
            nextShot = session.Seconds + SecondsBetweenShots;
        }
    }
}
