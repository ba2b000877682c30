namespace Dediviro;

/// <summary>What a relative path is relative to.</summary>
public enum TargetDirectory
{
    /// <summary>The path is used as it is given.</summary>
    Global,
    DataPath,
    PersistentDataPath,
    Cache,

    /// <summary>Files that are shipped as they are. They can only be read.</summary>
    StreamingAssets,
}
