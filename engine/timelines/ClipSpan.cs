namespace Mittenvale.Engine;

/// <summary>
/// Plays a clip. A loop runs on the animator's own time, so that nobody freezes while the story waits for the player; any
/// other clip follows the timeline's.
/// </summary>
sealed class ClipSpan(float start, float? seconds, Animator animator, Clip clip)
    : TimelineSpan(start, seconds ?? (clip.Ending == ClipEnding.Loop ? 0 : clip.Seconds))
{
    bool IsLasting => seconds is null && clip.Ending != ClipEnding.Return;

    /// <summary>False once a mini-game or a later span has put another clip in its place.</summary>
    bool IsDriving => clip.Ending != ClipEnding.Loop && animator.IsPlaying(clip.Name);

    public override void Begin(bool isPosing) => animator.Play(clip.Name, Fade(isPosing));

    public override void Show(float progress)
    {
        if (IsDriving) animator.Drive(clip.Name, progress * (clip.Ending == ClipEnding.Return ? clip.Seconds : End - Start));
    }

    public override void Finish(bool isPosing)
    {
        if (IsLasting) Show(1);
        else animator.Stop(clip.Name, Fade(isPosing));
    }

    public override void Undo() => animator.Stop(clip.Name, fade: 0);

    static float Fade(bool isPosing) => isPosing ? 0 : Animator.UsualFade;
}
