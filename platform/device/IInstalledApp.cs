namespace Mittenvale.Platform;

/// <summary>What the system says about the running app.</summary>
public interface IInstalledApp
{
    /// <summary>The package identifier under which a store knows the app.</summary>
    string Identifier { get; }

    /// <summary>It runs without a window.</summary>
    bool IsBatchMode { get; }
}
