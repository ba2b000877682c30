/*
 * Answers for the player's consent by joining a status controller, which reads and stores
 * statuses, with the configured views, which ask for them. Initialize builds both from the
 * configuration and then starts the automatic asking without waiting for its end. A request runs
 * through the matching views one after another, and their answers are compared with a snapshot
 * taken beforehand. Only the differences are stored, announced and saved.
 */
using Dediviro.Metadata;
using Dediviro.Privacy.Configuration;
using Dediviro.Privacy.Data;

namespace Dediviro.Privacy;

/// <summary>Without its node in the configuration it stays inert: every status is unknown and nothing can be asked.</summary>
[InitializeAfterServices(typeof(IApplicationMetadataService), typeof(IDataService), typeof(ILocalizationService))]
public sealed class ConsentService : CoreService, IConsentService
{
    const string Name = nameof(ConsentService), Asking = nameof(AskForConsentAsync), Node = nameof(ConsentConfigNode);

    ConsentStatusController? controller;
    ViewEntry[] views = [];
    Type? managementView;

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    ConsentType SupportedConsentTypes => views.Select(view => view.Mask).Union();

    public ConsentStatus GetConsentStatus(ConsentType consentType)
    {
        // Analytics and Profiling together are 6, which equals no single type, so the call warns
        // and answers Unknown. None does the same.
        if (consentType.IsSingle) return controller?.GetConsentStatus(consentType) ?? ConsentStatus.Unknown;
        Log.WarningFormat("{0} {1} invalid '{2}'. {1} method does not support '{2}' parameter in form of bitmask.",
            Name, nameof(GetConsentStatus), nameof(consentType));
        return ConsentStatus.Unknown;
    }

    public void SetConsentStatus(ConsentType consentType, ConsentStatus status)
    {
        foreach (var single in consentType.Singles) controller?.SetConsentStatus(single, status);
    }

    public async Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        // The whole request is refused before any view appears. If the views cover 3 and the
        // request is 6, then 6 & ~3 leaves 4, and Profiling is reported. A request for None passes
        // and ends with no answers.
        if ((consentType & ~SupportedConsentTypes) is not ConsentType.None and var unsupported)
        {
            Log.ErrorFormat("{0} {1} unable to ask for consent of type '{2}'. Supported consent types are '{3}'. "
                + "Configure consent views for missing types in '{4}'.", Name, Asking, unsupported, SupportedConsentTypes, Node);
            return new ConsentViewResult("Unable to ask for consent. Unsupported consent type.");
        }

        if (controller is not null) await controller.WaitForInitialization();
        // Taken after the wait, because stored statuses may not be readable earlier, and before
        // the first view, so that it shows what the player's answers change.
        var before = StatesOf(ConsentType.All);
        List<ConsentState> answers = [];
        // Initialize has sorted the views by priority, and each is awaited before the next one
        // opens.
        foreach (var entry in views.Where(view => (view.Mask & consentType) != 0))
        {
            var result = await Show(entry, consentType);
            if (result.HasError) return result;
            answers.AddRange(result.ConsentsStates);
        }
        ApplyConsentStatusChange(before, answers);
        return new ConsentViewResult(answers);
    }

    /// <summary>
    /// The management view is given the status of all five types, whichever of them the other views
    /// cover. On an error nothing is applied, and the result goes back to the caller as it is.
    /// </summary>
    public async Task<ConsentViewResult> OpenConsentManagementAsync()
    {
        if (managementView is null) return new ConsentViewResult("Configuration consent view is not configured.");
        var before = StatesOf(ConsentType.All);
        var result = await ((IConsentView)ReflectionUtility.CreateInstance(managementView)).Show(StatesOf(ConsentType.All));
        if (!result.HasError) ApplyConsentStatusChange(before, result.ConsentsStates);
        return result;
    }

    protected override void Initialize()
    {
        var node = Core.Config.Read<ConsentConfigNode>();
        // The node is read first because it carries the key to look for. Leaving here keeps the
        // controller null and the views empty, which the null checks elsewhere allow for.
        if (!Core.Config.ContainsKey(node.Key))
        {
            Log.ErrorFormat("'{0}' is not set up. This is required for {1} to work.", Node, Name);
            return;
        }

        controller = new ConsentStatusController(node.consentStatusDataTypeName);
        // The controller raises this only for the advertising identifier. Statuses set through it
        // raise nothing, so ApplyConsentStatusChange announces those itself.
        controller.ConsentStatusChanged += Announce;

        var configured = node.consentTypeViewConfigurations.Present().Where(entry => !string.IsNullOrEmpty(entry.consentViewTypeName));
        // Entries that name the same view are folded into one: PrivacyPolicy (1) and Profiling (4)
        // give the mask 5, placed at priority 0, ahead of a view for Over16YearsOld alone at 3. A
        // name that resolves to no view drops its entry.
        views =
        [
            .. from entry in configured
               group entry.consentType by entry.consentViewTypeName into masks
               let view = FindView(masks.Key)
               where view is not null
               orderby masks.Union().PriorityIndex
               select new ViewEntry(view, masks.Union()),
        ];
        managementView = FindView(node.consentManagementViewTypeName);

        var automatic = configured.Where(entry => entry.askForConsentAutomatically).Select(entry => entry.consentType);
        AskForConsentAutomatically(controller, automatic.Union());
    }

    protected override void Deinitialize()
    {
        // With no views left, a later request for any consent type is refused as unsupported.
        views = [];
        controller?.ConsentStatusChanged -= Announce;
    }

    static Type? FindView(string? typeName)
    {
        // An empty name means that no view is wanted and passes silently; a name that matches no
        // type is logged.
        if (string.IsNullOrEmpty(typeName)) return null;
        var type = ReflectionUtility.FindOwnType(typeName, typeof(IConsentView));
        if (type is null) Log.ErrorFormat("{0} consent view type '{1}' not found. Check '{2}'.", Name, typeName, Node);
        return type;
    }

    // Nobody waits for this, so it returns no task in which an exception could be lost.
    async void AskForConsentAutomatically(ConsentStatusController statuses, ConsentType automatic)
    {
        Log.InfoFormat("{0} {1}", Name, nameof(AskForConsentAutomatically));
        await statuses.WaitForInitialization();
        // Read after the wait, so that a stored grant or denial counts as answered. If the
        // automatic types are 3 and PrivacyPolicy is already granted, only Analytics (2) is asked
        // for.
        var unanswered = automatic.Singles.Where(single => GetConsentStatus(single) == ConsentStatus.Unknown).Union();
        if (unanswered != ConsentType.None) await AskForConsentAsync(unanswered);
    }

    /// <summary>A view is asked about all the types that it is configured for, and not only the requested ones.</summary>
    async Task<ConsentViewResult> Show(ViewEntry entry, ConsentType requested)
    {
        Log.InfoFormat("{0} {1} for type {2} using view {3}.", Name, Asking, entry.Mask, entry.View.Name);
        var view = (IConsentView)ReflectionUtility.CreateInstance(entry.View);
        // The view has to support its whole configured mask, even if less was requested: with mask
        // 3 and a view that supports only 1, a request for 1 fails too.
        if (!view.SupportedConsentTypes.HasFlag(entry.Mask))
        {
            Log.ErrorFormat("{0} {1} '{2}' does not support consent types '{3}'. Asking for consent type '{4}' failed. "
                + "Fix configuration in '{5}'.", Name, Asking, entry.View.Name, requested & ~view.SupportedConsentTypes, requested, Node);
            return new ConsentViewResult("Configuration error. Invalid consent type for view.");
        }

        var result = await view.Show(StatesOf(entry.Mask));
        Log.Info(() => $"{Name} {Asking} for type {entry.Mask} using view {entry.View.Name}. Result is " + (result.HasError
            ? $"an error: '{result.Error}'."
            : string.Concat(result.ConsentsStates.Select(state => $"\n{state.ConsentType} : {state.ConsentStatus}"))));
        return result;
    }

    ConsentState[] StatesOf(ConsentType mask) => [.. mask.Singles.Select(single => new ConsentState(single, GetConsentStatus(single)))];

    void ApplyConsentStatusChange(ConsentState[] before, IReadOnlyList<ConsentState> answers)
    {
        // States are equal when both type and status match, so an answer that repeats the present
        // status is dropped.
        ConsentState[] changes = [.. answers.Where(answer => !before.Contains(answer))];
        foreach (var (type, status) in changes)
        {
            Log.InfoFormat("{0} {1} consent type '{2}' status changed from '{3}' to '{4}'.",
                Name, nameof(ApplyConsentStatusChange), type, Array.Find(before, state => state.ConsentType == type).ConsentStatus, status);
            // Stored before it is announced, so that a listener which reads a stored type back
            // gets the new status.
            controller?.SetConsentStatus(type, status);
            Announce(type, status);
        }
        // One save serves the whole batch, and none is made when nothing changed.
        if (changes.Length > 0) controller?.SaveConsentStatuses();
    }

    /// <summary>A listener that throws must not cost the player the rest of their answers.</summary>
    void Announce(ConsentType type, ConsentStatus status)
    {
        // An event without listeners gives an empty enumeration here, so no null check is needed.
        foreach (var listener in Delegate.EnumerateInvocationList(ConsentStatusChanged))
            Run.Current.Journal.Guard(() => listener(type, status));
    }

    sealed record ViewEntry(Type View, ConsentType Mask);
}
