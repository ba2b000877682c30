/*
 * Writes everything that puts words before the player: spoken lines, captions, choices and the
 * naming screen. Lines, captions and choices each add an entry to a list of the scene controller
 * and capture its index; the action that fires during play sets the matching counter to that index
 * and then shows the entry. Where the player must answer, the action goes through Hold and the
 * story waits; otherwise it is a plain Signal, and the words that follow are held back until these
 * can be read.
 */
namespace Mittenvale.Game;

/// <summary>The steps with words: lines, captions and choices.</summary>
static class SpokenSteps
{
    const string Player = "cat";
    const float Breath = 0.25f, SecondsBeforeOptions = 0.9f, SecondsAfterPick = 0.8f;

    public static void Line(Take take, ContentNode step)
    {
        // The step's first entry is the line itself: its key names the speaker and its value is
        // what is said.
        var (stage, controller, said) = (take.Stage, take.Controller, step.Entries[0]);
        var speaker = stage.Figure(said.Key);
        var listener = step["to"] is { } to ? stage.Figure(to) : ListenerOf(take, speaker);
        var line = new SpeechData
        {
            SpeechBubble = stage.Fixture<SpeechBubble>(),
            Dialogue = said.Value.Text,
            Loc_Key = stage.Screenplay.KeyOf(said),
            NextAction = stage.Reader.Read(step, "then", NextAction.Paused),
            IsCatBubble = said.Key.Text == Player,
            VoClip = Voices.For(stage, speaker, said.Value),
            Speaker = speaker.Face,
        };
        // These two bubbles stop the story until the player acts, so they use Hold below; with any
        // other action the timeline runs on.
        bool waitsForPlayer = line.NextAction is NextAction.Paused or NextAction.TTC;

        if (waitsForPlayer) take.Settle();
        else take.WaitForQuiet();
        CameraSteps.Cover(take, speaker, listener);
        if (step["mood"] is { } mood) ActingSteps.Feel(take, speaker, mood);
        TurnTo(take, speaker, listener);

        // The act starts before the bubble opens. What it returns is signalled after the bubble,
        // which for a held line means once the story goes on.
        var stopActing = step["act"] is { } act ? ActingSteps.Accompany(take, speaker, act) : null;
        // ShowDialogue shows the entry at SDCounter and then advances it, so the counter is set to
        // this index first. Lines of different branches share one list, and counting on from the
        // line shown before could reach the wrong branch.
        int index = controller.SpeechDatas.Count;
        controller.SpeechDatas.Add(line);
        Action show = () =>
        {
            controller.UpdateDialogueCounter(index);
            controller.ShowDialogue();
        };

        if (waitsForPlayer) take.Hold(show);
        else take.Signal(show);
        if (stopActing is not null) take.Signal(stopActing);
        // The time to type the text, then the time to read it: 60 letters at a speed of 30 take 2
        // seconds, to which SecondsToRead and 0.25 are added.
        if (line.NextAction == NextAction.AutoHide)
            take.HoldBackWordsUntil(take.Now + line.Dialogue.Length / line.SpeechBubble.Speed + SpeechBubble.SecondsToRead + Breath);
    }

    public static void Caption(Take take, ContentNode step)
    {
        take.WaitForQuiet();
        // The mark is added for captions only. The question of a choice goes without it, and is
        // hidden by SelectChoice when the player picks.
        ShowCaption(take, take.Stage.Screenplay.KeyOf(step.Entries[0]) + InSceneText.HideMark);
        float read = take.Now + InSceneText.SecondsShown + InSceneText.SecondsToFade / 2;
        take.HoldBackWordsUntil(read);
        take.HoldShotUntil(read);
    }

    public static void Choose(Take take, ContentNode step)
    {
        var (controller, options) = (take.Controller, step.Subject.Items);
        if (options.Count != 2) throw step.Error("a choice has two options");
        Choice[] choices = [.. options.Select(option => ReadOption(take.Stage, option))];
        if (choices.All(choice => choice.IsCoinNeeded)) throw step.Error("one option must be free");
        // A count of 0 or 2 passes. As both options are then alike, the first alone can decide
        // IsTextOnlyChoice below.
        if (choices.Count(choice => choice.Icon is null) == 1) throw step.Error("either both options have an icon, or neither");

        take.Settle();
        if (step.Entries.FirstOrDefault(entry => entry.Key.Text == "ask") is { } ask) ShowCaption(take, take.Stage.Screenplay.KeyOf(ask));
        take.Wait(SecondsBeforeOptions);
        int index = controller.ChoicesDatas.Count;
        controller.ChoicesDatas.Add(new ChoicesData(IsTextOnlyChoice: choices[0].Icon is null, SecondsAfterPick, choices));
        take.Hold(() =>
        {
            controller.UpdateChoiceCounter(index);
            controller.ShowChoices();
        });

        // Each option's steps go onto its own timeline, which SelectChoice starts when that option
        // is picked. This take ends here, so the story continues only in the branches.
        foreach (var (choice, option) in choices.Zip(options)) take.Branch(choice.Playable!, option["then"], after: SecondsAfterPick);
        take.End();
    }

    public static void Naming(Take take, ContentNode step)
    {
        take.Settle();
        // The screen is added as one more popup and opened with a hold, since SwitchOn holds
        // unless told otherwise.
        GameSteps.SwitchOn(take, GameSteps.AddPopup(take, step.WithText("screens/naming").Under("use")));
        take.Wait(Breath);
    }

    static Choice ReadOption(Stage stage, ContentNode option) => new()
    {
        Choices = option.Allow("option", "icon", "premium", "then", "call", "after").Required("option").Text,
        Loc_Key = stage.Screenplay.KeyOf(option.Entries.First(entry => entry.Key.Text == "option")),
        Icon = option["icon"] is { } icon ? stage.PictureOf(icon) : null,
        IsCoinNeeded = stage.Reader.Read(option, "premium", false),
        Playable = new Timeline(),
        ActionEvent = stage.Reader.Read<Action?>(option, "call", null),
        ActionInvokeTime = option["after"]?.Duration ?? 0,
    };

    /// <summary>
    /// Only a signal: the caption does not stop the timeline, so callers add whatever waiting they
    /// need.
    /// </summary>
    static void ShowCaption(Take take, string key)
    {
        var controller = take.Controller;
        int index = controller.InSceneTexts.Count;
        controller.InSceneTexts.Add(key);
        take.Signal(() =>
        {
            controller.ISTCounter = index;
            controller.ShowInSceneText();
        });
    }

    /// <summary>One answers whoever spoke last, or else talks to whoever is nearest.</summary>
    static Figure? ListenerOf(Take take, Figure speaker) => take.OnStage
        .Where(actor => actor != speaker)
        .OrderByDescending(actor => actor == take.Conversation.LastSpeaker)
        .ThenBy(actor => Vector3.Distance(take.PositionOf(actor), take.PositionOf(speaker)))
        .FirstOrDefault();

    /// <summary>All eyes go to the speaker, who turns to the listener, or confides in the audience.</summary>
    static void TurnTo(Take take, Figure speaker, Figure? listener)
    {
        foreach (var actor in take.OnStage.Where(actor => actor != speaker)) ActingSteps.Watch(take, actor, speaker.Focus);
        // Without a listener, the speaker looks into the camera.
        ActingSteps.Watch(take, speaker, listener?.Focus ?? take.Stage.Camera.Camera.Object);
        if (listener is not null)
        {
            MotionSteps.HalfTurn(take, speaker, listener, Breath);
            MotionSteps.HalfTurn(take, listener, speaker, Breath);
        }
        // Recorded only now, after ListenerOf has used the previous speaker to decide who is being
        // answered.
        take.Conversation = take.Conversation with { LastSpeaker = speaker };
        // As long as the half turns, so they are finished before the bubble opens.
        take.Wait(Breath);
    }
}
