namespace Dediviro.CrossPromo;

public readonly record struct AdFilterArgs(string? bundleId, string? numericId, string? advertisingIdentifier, string? idfv, string? name);

public interface IAdFilter
{
    void Initialize() { }

    void Deinitialize() { }

    bool CanShowAd(AdFilterArgs args);
}

/// <summary>Rejects ads for apps that the player has already. It asks anew each time, since apps come and go.</summary>
public sealed class LocalAdFilter : IAdFilter
{
    public bool CanShowAd(AdFilterArgs args)
    {
        try
        {
            return args.bundleId is null || !Run.Current.Service<IPackageManager>().HasLaunchIntent(args.bundleId);
        }
        catch (Exception)
        {
            // An app that the system cannot tell about counts as not installed.
            return true;
        }
    }
}

public sealed class EditorAdFilter : IAdFilter
{
    public bool CanShowAd(AdFilterArgs args) => true;
}
