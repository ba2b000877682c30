/*
 * Plays the game's sounds, each through its own channel, and starts the music when the component
 * starts. Most channels play the clip they already carry, while meows and voices are given theirs
 * just before playing. Callers elsewhere, such as Feedback, come in through Instance.
 */
namespace Mittenvale.Game;

/// <summary>The music, the voices and the effects. Each has a channel: different ones overlap, and a repeated one starts afresh.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager Instance => First<SoundManager>.Instance;

    public required SoundChannel asBtn { get; init; }
    public required SoundChannel asNewUnlock { get; init; }
    public required SoundChannel asBG { get; init; }
    public required SoundChannel asConffetti { get; init; }
    public required SoundChannel asGameover { get; init; }
    public required SoundChannel asBadAnswer { get; init; }
    public required SoundChannel asCoin { get; init; }
    public required SoundChannel asLiquid { get; init; }
    public required SoundChannel asPowerup { get; init; }
    public required SoundChannel asSwipe { get; init; }
    public required SoundChannel asVO { get; init; }
    public required SoundChannel asMeow { get; init; }
    public required IReadOnlyList<Sound> MeoWClips { get; init; }

    public void PlayBtn() => asBtn.Play();
    public void PlayNewUnlock() => asNewUnlock.Play();
    public void PlayBG() => asBG.Play();
    public void PlayConfetti() => asConffetti.Play();
    public void PlayGameover() => asGameover.Play();
    public void PlayBadAnswer() => asBadAnswer.Play();
    public void PlayCoin() => asCoin.Play();
    public void PlayLiquid() => asLiquid.Play();
    public void PlayPowerUp() => asPowerup.Play();
    public void PlaySwipe() => asSwipe.Play();
    /// <summary>
    /// Picks an index from 0 to one below the count, so three clips give 0, 1 or 2. The list needs
    /// at least one clip, as there is nothing to index in an empty one.
    /// </summary>
    public void PlayMeow() => Play(asMeow, MeoWClips[Run.Random.Next(MeoWClips.Count)]);
    /// <summary>
    /// A voice that VoiceoverUpdate has muted still plays, at volume 0.
    /// </summary>
    public void PlayVO(Sound clip) => Play(asVO, clip);

    /// <summary>The voices are heard only in English.</summary>
    public void VoiceoverUpdate(int index) => asVO.Volume = index == Language.English ? 1 : 0;

    protected override void OnCreated()
    {
        First<SoundManager>.Offer(this);
        // PlayMeow chooses among these only at the moment of playing, so all are handed over
        // beforehand.
        Run.Audio.Prepare(MeoWClips);
    }

    protected override void OnStart() => PlayBG();

    static void Play(SoundChannel channel, Sound clip)
    {
        // The clip goes in first, or Play would start the previous one.
        channel.Clip = clip;
        channel.Play();
    }
}
