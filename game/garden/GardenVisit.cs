/*
 * Stages a garden scene through small calls: playing its timeline, speaking a line in a bubble,
 * changing moods and glances, and moving the light to the next hour. AskForTrick breaks into the
 * timeline for the length of one clip and then lets it go on. The coin count lives in the
 * preferences, so it outlasts the visit, and ShowCoins copies it to the label.
 */
namespace Mittenvale.Game;

/// <summary>An afternoon in Jenny's garden. The cat goes about its business, and turns a backflip for a coin when asked.</summary>
public sealed class GardenVisit : Component
{
    const string CoinsKey = "GARDEN_COINS";
    const string Trick = "flip";
    const float CharactersPerSecond = 25;

    int hour;

    public required TimelinePlayer Director { get; init; }
    public required Timeline Round { get; init; }
    public required Camera Camera { get; init; }
    public required Lighting Lighting { get; init; }
    public required IReadOnlyList<Palette> Hours { get; init; }
    public required Animator Cat { get; init; }
    public required Face CatFace { get; init; }
    public required Animator Jenny { get; init; }
    public required Face JennyFace { get; init; }
    public required SoundChannel Voice { get; init; }
    public required Panel Bubble { get; init; }
    public required Label Line { get; init; }
    public required Label Coins { get; init; }
    public required Studio Studio { get; init; }
    public required Image Badge { get; init; }

    public void PlayRound() => Director.Play(Round);

    public void Say(string line)
    {
        Voice.Play();
        Bubble.Object.LocalScale = new Vector3(0.85f);
        Bubble.Object.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        // Drops an earlier line that is still being typed, so that two do not write to one label.
        Line.KillTweens();
        Line.Type(line, Pace.PerSecond(CharactersPerSecond)).Then(() => JennyFace.IsTalking = false);
        JennyFace.IsTalking = true;
    }

    public void CatFeels(string mood) => CatFace.Mood = mood;

    public void JennyFeels(string mood) => JennyFace.Mood = mood;

    public void CatWatches(SceneObject sight) => CatFace.Watching = sight;

    public void AskForTrick()
    {
        Run.Preferences.SetInt(CoinsKey, Run.Preferences.GetInt(CoinsKey) + 1);
        ShowCoins();
        Coins.Object.ScaleTo(1.3f, 0.12f).Yoyo();
        // While the timeline is paused, as during a flip, a tap still adds its coin but starts no
        // second trick and schedules no second Resume.
        if (Director.IsPaused) return;

        Director.Pause();
        Cat.Play(Trick);
        Jenny.Play("clap");
        // The pause is taken from the clip itself, so a longer or shorter flip needs no change
        // here.
        After(Cat.Clips[Trick].Seconds, Director.Resume);
    }

    /// <summary>
    /// The hour is raised before use, so the first call picks Hours[1]. With four palettes, the
    /// fourth call comes round to Hours[0].
    /// </summary>
    public void PassTheTime() => Lighting.Palette = Hours[++hour % Hours.Count];

    protected override void OnStart()
    {
        JennyFace.Watching = CatFace.Object;
        Badge.Sprite = Studio.Picture;
        ShowCoins();
    }

    /// <summary>
    /// Worked out anew at each late step, so the tail keeps to Jenny's face when she or the camera
    /// moves.
    /// </summary>
    protected override void OnLateStep() => Bubble.TailTarget = Camera.ToScreen(JennyFace.Object.Position).AsVector2();

    void ShowCoins() => Coins.Text = $"{Run.Preferences.GetInt(CoinsKey)}";
}
