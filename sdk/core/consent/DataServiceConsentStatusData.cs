/*
 * Maps each consent type to a property in the data service's default local container, under the
 * key that ConsentStatusDataUtility makes. Each operation looks up the service and the container
 * anew through FindContainer, which logs the reason when either is missing. Reads then answer
 * Unknown, writes do nothing and a save answers false. Await WaitForInitialization before relying
 * on a status.
 */
namespace Dediviro.Privacy.Data;

/// <summary>Keeps the statuses in the data service's default local container, for a build that has that service.</summary>
public sealed class DataServiceConsentStatusData : IConsentStatusData
{
    public DataServiceConsentStatusData()
    {
        // ConsentStatusController catches this exception while it creates the store, logs the
        // message and goes on without one.
        if (Core.Data is not null) return;
        Exceptions.Throw(new InvalidOperationException("DataServiceConsentStatusData requires Data module that is not installed. "
            + "Either install Data module or change '$consentStatusDataTypeName' in '$ConsentConfigNode'."));
    }

    public Task WaitForInitialization()
    {
        // A missing container also counts as done, since waiting for its event could hold up the
        // caller forever.
        if (FindContainer() is not var (data, container) || data.IsContainerInitialized(container)) return Task.CompletedTask;
        var ready = new Promise();
        data.ContainerInitializationSucceeded += OnInitialized;
        return ready.Task;

        void OnInitialized(string key)
        {
            // The event names the container that became ready. Others are passed over, and the
            // handler removes itself once its own key arrives.
            if (key != container) return;
            data.ContainerInitializationSucceeded -= OnInitialized;
            ready.SetResult();
        }
    }

    public ConsentStatus GetConsentStatus(ConsentType consentType) => PropertyOf(consentType)?.Value ?? ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus status) => PropertyOf(consentType)?.Value = status;

    public Task<bool> SaveConsentStatuses()
    {
        if (FindContainer() is not var (data, container)) return Task.FromResult(false);
        // The promise turns the callback into a task that carries the success flag.
        var saved = new Promise<bool>();
        data.Save(container, (_, succeeded) => saved.TrySetResult(succeeded));
        return saved.Task;
    }

    static ISmartProperty<ConsentStatus>? PropertyOf(ConsentType consentType) => FindContainer() is var (data, container)
        ? data.GetProperty(ConsentStatusDataUtility.KeyOf(consentType), ConsentStatus.Unknown, container)
        : null;

    static (IDataService Data, string Key)? FindContainer()
    {
        const string Name = nameof(DataServiceConsentStatusData);
        // A null or empty container key counts as no container.
        if (Core.Data is { DefaultLocalContainerKey: { Length: > 0 } key } data) return (data, key);
        if (Core.Data is null)
        {
            Log.ErrorFormat("{0} not found. Make sure Data module is installed when using '{1}'.", nameof(IDataService), Name);
        }
        else
        {
            Log.ErrorFormat("{0} requires '{1}' to be set. Setting/Getting status of consents will not work.",
                Name, nameof(IDataService.DefaultLocalContainerKey));
        }
        return null;
    }
}
