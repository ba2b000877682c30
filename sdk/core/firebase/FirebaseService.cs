/*
 * Offers the platform's analytics bridge as a core service that starts after the consent service.
 * It holds no state and hands each call to the bridge, which is shared for the run, so an id set
 * here is seen by the bridge's other users too.
 */
using Dediviro.Privacy;

namespace Dediviro.Firebase;

[RequiredServices(typeof(IConsentService))]
public sealed class FirebaseService : CoreService, IFirebaseService
{
    readonly IFirebase firebase = FirebaseWrapper.Firebase;

    public string? AppInstanceId { get => firebase.AppInstanceId; set => firebase.AppInstanceId = value; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) => firebase.LogEvent(name, parameters);

    public void LogEventOnce(string name) => firebase.LogEventOnce(name);

    public void SetConsent(bool granted) => firebase.SetConsent(granted);

    public void SetUserId(string id) => firebase.SetUserId(id);

    public void SetUserPropertyString(string name, string value) => firebase.SetUserPropertyString(name, value);

    protected override void Initialize() => firebase.Initialize();

    protected override void Deinitialize() => firebase.Deinitialize();
}
