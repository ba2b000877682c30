namespace Mittenvale.Desktop;

/// <summary>
/// Each sound, synthesised on a thread of its own and kept while it is playing. Of those that are silent, the most recently
/// wanted are kept as long as they fit in a few megabytes, and the rest let go whenever a sound is wanted: a scene's sounds
/// come again soon, while those of an episode long over may not come at all, and are made again if they do.
/// </summary>
/// <param name="isPlaying">Whether a recording is being heard; one that is, is never let go.</param>
/// <param name="silentBytes">How much the recordings that are not being heard may take.</param>
sealed class RecordingShelf(Action<Exception> fault, Func<Task<Recording>, bool> isPlaying, long silentBytes = 16 << 20)
{
    /// <summary>
    /// Sounds are synthesised this many at a time. A scene that loads asks for a score of them, and as many threads at work
    /// would leave the game's own thread no core on which to build the scene.
    /// </summary>
    const int AtOnce = 2;

    readonly SemaphoreSlim turns = new(AtOnce);
    readonly Dictionary<Sound, Shelved> shelved = [];
    readonly Lock gate = new();
    long wantings;

    public Task<Recording> Get(Sound sound)
    {
        lock (gate)
        {
            if (!shelved.TryGetValue(sound, out var kept)) shelved[sound] = kept = new Shelved(Synthesize(sound));
            kept.LastWanted = ++wantings;
            LetGoOfOld();
            return kept.Synthesis;
        }
    }

    Task<Recording> Synthesize(Sound sound)
    {
        var synthesis = SynthesizeInTurn(sound);
        synthesis.ContinueWith(failed => fault(failed.Exception!), TaskContinuationOptions.OnlyOnFaulted);
        return synthesis;
    }

    async Task<Recording> SynthesizeInTurn(Sound sound)
    {
        await turns.WaitAsync();
        try
        {
            // A thread of its own, so that a sound does not queue behind the models of a scene that is loading.
            return await Task.Factory.StartNew(
                () => Synthesizer.Render(sound), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally
        {
            turns.Release();
        }
    }

    void LetGoOfOld()
    {
        long silent = 0;
        foreach (var (sound, kept) in shelved.OrderByDescending(pair => pair.Value.LastWanted).ToList())
        {
            if (kept.Synthesis is not { IsCompletedSuccessfully: true, Result: var recording } || isPlaying(kept.Synthesis)) continue;
            silent += recording.Bytes;
            if (silent > silentBytes) shelved.Remove(sound);
        }
    }

    sealed class Shelved(Task<Recording> synthesis)
    {
        public Task<Recording> Synthesis => synthesis;
        public long LastWanted { get; set; }
    }
}
