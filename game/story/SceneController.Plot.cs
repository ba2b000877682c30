/*
 * Signals for single scenes, which lean on the controller's counters and on SelectIndex, the
 * option picked last.
 */
namespace Mittenvale.Game;

// The signals that belong to particular moments of the story.
public sealed partial class SceneController
{
    public void CallEpisodeFinish() => EpisodeFinish();

    public void GoToJungle() => CallScene(SceneNames.Jungle);

    public void CallTrainScene() => CallScene(SceneNames.Train);

    public void CallFriends() => CallScene(SceneNames.CallFriends);

    /// <summary>
    /// Only option 1 leads to the skating scene; any other value leads to the one on foot.
    /// </summary>
    public void CallRunBehindCar() => CallScene(SelectIndex == 1 ? SceneNames.RunSkate : SceneNames.RunFoot);

    public void AdoptJerry() => Saved.HasAdoptedJerry = true;

    public void EnableBoard()
    {
        Saved.YardBoard = SelectIndex - 1;
        After(1, CallNewScene);
    }

    public void ChangeTimelineAfterCry()
    {
        SpeechDatas[2].Dialogue = "But," + SpeechDatas[2].Dialogue;
        if (ChoicesDatas[0].Choices[1].Playable is { } secondOption) StartDirector(secondOption);
    }

    /// <summary>
    /// Option 1 gives 4 and option 2 gives 5, so the next ShowDialogue shows the fifth or the sixth
    /// line.
    /// </summary>
    public void UpdateThanksCounter() => SDCounter = SelectIndex + 3;

    public void LikeButts() => SDCounter = 7;

    public void ModestDC() => SDCounter = 6;
}
