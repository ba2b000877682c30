/*
 * Keeps the game's directories and the batch-mode flag as plain values that belong to the current
 * run. They are read from the run when a Values object is created, and the setters then change
 * that object alone, not the run's own content or data roots.
 */
namespace Dediviro;

/// <summary>Where the game's files are, for any thread.</summary>
public static class Application
{
    public const bool ApplicationIsPlaying = true;
    public const bool IsDevelopmentBuild = false;

    public static string DataPath { get => Cached.Data; set => Cached.Data = value; }
    public static string PersistentDataPath { get => Cached.PersistentData; set => Cached.PersistentData = value; }
    public static string TemporaryCachePath { get => Cached.TemporaryCache; set => Cached.TemporaryCache = value; }
    public static string StreamingAssetsPath { get => Cached.StreamingAssets; set => Cached.StreamingAssets = value; }
    public static bool IsBatchMode { get => Cached.IsBatchMode; set => Cached.IsBatchMode = value; }

    static Values Cached => Run.Current.State<Values>();

    /// <summary>
    /// Registers values that are freshly read from the run.
    /// </summary>
    public static void CacheRuntimeValues() => Run.Current.Provide(new Values());

    sealed class Values
    {
        public string Data = Run.Current.Content.Root;
        public string PersistentData = Run.Current.Data.Root;
        public string TemporaryCache = Run.Current.Data.PathOf("cache");
        public string StreamingAssets = Path.Combine(Run.Current.Content.Root, "streaming");
        /// <summary>
        /// A run with no installed app counts as batch mode.
        /// </summary>
        public bool IsBatchMode = Run.Current.FindService<IInstalledApp>()?.IsBatchMode ?? true;
    }
}
