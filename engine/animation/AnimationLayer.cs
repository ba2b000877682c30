namespace Mittenvale.Engine;

/// <summary>Plays one clip at a time, fading into each from whatever pose it had reached.</summary>
sealed class AnimationLayer(int slotCount, Clip? resting)
{
    readonly float[] pose = new float[slotCount];
    readonly float[] fadingFrom = new float[slotCount];
    readonly Clip? resting = resting;
    Clip? lasting = resting;
    float fadeSeconds, fadeElapsed;

    public Clip? Clip { get; private set; } = resting;
    public float Time { get; set; }

    /// <summary>Someone else sets the time.</summary>
    public bool IsDriven { get; set; }

    public void Play(Clip? clip, float fade)
    {
        (Clip, Time, IsDriven, fadeSeconds, fadeElapsed) = (clip, 0, false, fade, 0);
        if (clip?.Ending != ClipEnding.Return) lasting = clip;

        // A somersault ends where it began, and must not be unwound.
        for (int slot = 0; slot < pose.Length; slot++)
            fadingFrom[slot] = slot % ClipSet.SlotsPerTarget < ClipSet.Move ? Rotations.Signed(pose[slot]) : pose[slot];
    }

    public void Stop(Clip clip, float fade)
    {
        if (lasting == clip) lasting = resting;
        if (Clip == clip) Play(lasting, fade);
    }

    public void Advance(float seconds)
    {
        fadeElapsed += seconds;
        if (IsDriven) return;
        Time += seconds;
        if (Clip is { Ending: ClipEnding.Return } && Time >= Clip.Seconds) Play(lasting, Animator.UsualFade);
    }

    /// <summary>Works out its pose, and raises the claims in the total to its own. All layers do so before any is added.</summary>
    public void Stake(Span<float> total)
    {
        Array.Clear(pose);
        Clip?.AddTo(pose, Time);
        float t = fadeElapsed < fadeSeconds ? fadeElapsed / fadeSeconds : 1, weight = t * t * (3 - 2 * t);
        for (int slot = 0; slot < pose.Length; slot++) pose[slot] = float.Lerp(fadingFrom[slot], pose[slot], weight);
        for (int claim = ClipSet.Claim; claim < pose.Length; claim += ClipSet.SlotsPerTarget)
            total[claim] = MathF.Max(total[claim], pose[claim]);
    }

    public void AddTo(Span<float> total)
    {
        for (int claim = ClipSet.Claim; claim < pose.Length; claim += ClipSet.SlotsPerTarget)
        {
            float say = 1 - (total[claim] - pose[claim]);
            for (int slot = claim - ClipSet.Claim; slot < claim; slot++) total[slot] += pose[slot] * say;
        }
    }
}
