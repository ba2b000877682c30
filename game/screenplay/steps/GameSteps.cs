using System.Reflection;

namespace Mittenvale.Game;

/// <summary>The steps that play mini-games. A screenplay says "play"; the rest are for the game's own script.</summary>
static class GameSteps
{
    /// <summary>Plays a game's script, from content/minigames, in place of this step.</summary>
    public static void Play(Take take, ContentNode step)
    {
        var game = take.Stage.Content.Document(step.Subject.WithText($"minigames/{step.Subject.Text}")).WithArguments(step["with"]);
        Entrances.BringOn(take, game.Allow("rehearsal", "props", "script")["props"]);
        take.Then(game.Required("script"));
    }

    /// <summary>
    /// Makes the game's object and switches it on. The timeline then waits, unless the game plays on a "running" one. Running
    /// steps of its own are what the story does while the game is played; the game's follow-up then carries it on from here.
    /// </summary>
    public static void Open(Take take, ContentNode step)
    {
        take.Settle();
        int popup = AddPopup(take, step.Subject);
        take.LatestGame = popup;
        foreach (var (name, steps) in step["timelines"]?.Entries ?? [])
        {
            var timelines = TimelinesOf(take.Controller.ScenePopups[popup], name);
            var scripts = timelines.Count == 1 ? [steps] : steps.Items;
            if (scripts.Count != timelines.Count) throw steps.Error($"'{name.Text}' is {timelines.Count} timelines");
            foreach (var (timeline, script) in timelines.Zip(scripts)) take.Branch(timeline, script);
        }
        if (step["running"] is { IsList: true } meanwhile)
        {
            SwitchOn(take, popup, holds: false);
            take.Instead(meanwhile);
        }
        else SwitchOn(take, popup, holds: !take.Stage.Reader.Read(step, "running", false));
    }

    public static void Close(Take take, ContentNode step)
    {
        var (controller, popup) = (take.Controller, LatestGame(take, step));
        take.Settle();
        take.Signal(() => controller.DisableGameobject(popup));
    }

    /// <summary>After a miss, opens the game afresh.</summary>
    public static void Again(Take take, ContentNode step)
    {
        Close(take, step);
        SwitchOn(take, LatestGame(take, step), holds: step.Subject.Text != "running");
    }

    /// <returns>Its place among the scene's popups.</returns>
    public static int AddPopup(Take take, ContentNode definition)
    {
        var popup = take.Stage.Make(definition);
        popup.SwitchOff();
        take.Controller.ScenePopups.Add(popup);
        return take.Controller.ScenePopups.Count - 1;
    }

    public static void SwitchOn(Take take, int popup, bool holds = true)
    {
        var controller = take.Controller;
        Action open = () =>
        {
            controller.UpdatePopupCounter(popup);
            controller.EnableGameobject();
        };
        if (holds) take.Hold(open);
        else take.Signal(open);
    }

    static int LatestGame(Take take, ContentNode step) => take.LatestGame ?? throw step.Error("no game has been opened");

    /// <summary>
    /// A game owns its follow-up timelines, empty, under properties that its script names. A game that rides on its own actor,
    /// below the opened object, is found there.
    /// </summary>
    static IReadOnlyList<Timeline> TimelinesOf(SceneObject game, ContentNode name)
    {
        const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        return game.Tree().SelectMany(member => member.Components)
            .Select(part => part.GetType().GetProperty(name.Text, AnyCase)?.GetValue(part)).OfType<object>().FirstOrDefault() switch
        {
            Timeline only => [only],
            IReadOnlyList<Timeline> several => several,
            _ => throw name.Error($"the game has no timeline '{name.Text}'"),
        };
    }
}
