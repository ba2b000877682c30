/*
 * Hands callers the advertising identifier through whichever platform provider reflection finds.
 * The provider is created once, along with the service, and each query is passed on to it. Without
 * a provider, a query logs an error and gives null instead of throwing.
 */
using Dediviro.Initialization;

namespace Dediviro.Advertisements;

public interface IAdvertisingIdentifierStatus
{
    string AdvertisingIdentifier { get; }
    string ErrorMessage { get; }
    bool IsSupported { get; }
}

public readonly record struct AdvertisingIdentifierStatus(string AdvertisingIdentifier, string ErrorMessage, bool IsSupported)
    : IAdvertisingIdentifierStatus;

/// <summary>The advertising identifier as the advertisements plugin gives it, without a word on consent.</summary>
[ServiceIdentifyingType]
public interface IAdvertisementsService : ICoreService
{
    /// <summary>None when the platform has no provider.</summary>
    Task<IAdvertisingIdentifierStatus?> GetAdvertisingIdentifierStatusAsync();
}

public sealed class AdvertisementsService : CoreService, IAdvertisementsService
{
    /// <summary>
    /// The field initializer searches at construction, before Initialize runs. A null result is
    /// kept too: the search is not repeated, and later queries only log.
    /// </summary>
    readonly AdvertisingIdentifierStatusProvider? provider = CreateProvider();

    public async Task<IAdvertisingIdentifierStatus?> GetAdvertisingIdentifierStatusAsync()
    {
        if (provider is not null) return await provider.GetAdvertisingIdentifierStatusAsync();
        Log.Error("Cannot perform GetAdvertisingIdentifierStatusAsync. Advertising identifier status provider does not exist.");
        return null;
    }

    protected override void Initialize() { }

    protected override void Deinitialize() { }

    static AdvertisingIdentifierStatusProvider? CreateProvider()
    {
        // The list pattern needs at least one type and takes the first, so with two
        // implementations the second is ignored, even if the first turns out not to be creatable.
        if (ReflectionUtility.GetInheritingTypes(typeof(AdvertisingIdentifierStatusProvider)) is not [var type, ..])
            Log.Error("Unable to create AdvertisingIdentifierStatusProvider. Implementation not found.");
        else if (!ReflectionUtility.CanCreate(type))
            Log.ErrorFormat("Failed to create AdvertisingIdentifierStatusProvider. Could not create instance of type {0}.", type);
        else
            return (AdvertisingIdentifierStatusProvider)ReflectionUtility.CreateInstance(type);
        return null;
    }
}
