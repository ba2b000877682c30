/*
 * Runs the core's start and stop for one run, with CoreInitializer doing the work and the
 * journal's guard raising the events around it. Awake starts the core if the configuration asks
 * for it. Deinitialize lets the states shut down, then destroys the scene's root objects and stops
 * the services, while ShutDown goes straight to the services. Both set IsDeinitializing through
 * AnnounceStop and end in StopServices, which resets the flags before Deinitialized is raised.
 */
namespace Dediviro.Initialization;

/// <summary>What stands behind <see cref="Core"/> in one run. A handler of its events that throws holds up no other.</summary>
sealed class CoreFacade
{
    bool isAwake;
    Scene? scene;

    public event Action? WillInitialize, Succeeded, Failed, WillDeinitialize, Deinitialized;

    public CoreInitializer CoreInitializer { get; } = new(typeof(Core));
    public Dictionary<Type, object?> Published { get; } = [];
    public bool IsDeinitializing { get; private set; }
    public bool IsShuttingDown { get; private set; }

    /// <summary>
    /// A scene whose root has been destroyed is replaced at the next read, so a caller should not
    /// hold on to an old one.
    /// </summary>
    public Scene Scene => scene is { Root.IsDestroyed: false } ? scene : scene = new Scene("Core", -1, new SceneObject("Core"));

    static Journal Journal => Run.Current.Journal;

    public CoreFacade Awake()
    {
        if (isAwake) return this;
        isAwake = true;
        if (CoreInitializer.ServicesFacadeConfigNode.initializeCoreAutomatically) Initialize(null);
        return this;
    }

    public void Initialize(Action<bool>? callback)
    {
        // A refused call returns without invoking the callback.
        if (CoreInitializer.IsInitialized || CoreInitializer.IsInitializing) return;
        Journal.Guard(WillInitialize);
        CoreInitializer.Initialize(succeeded =>
        {
            // The states start before the Succeeded handlers run, so those handlers meet a core
            // whose states were already told to start.
            if (succeeded) Core.States?.StartUp();
            Journal.Guard(succeeded ? Succeeded : Failed);
            callback?.Invoke(succeeded);
        });
    }

    public void Deinitialize(Action? callback)
    {
        AnnounceStop();
        if (Core.States is { } states) states.ShutDown(ClearSceneAndStop);
        else ClearSceneAndStop();

        void ClearSceneAndStop()
        {
            // The field is read and not the property, which would create a scene only to empty it.
            foreach (var root in scene?.Root.Children ?? []) root.Destroy();
            StopServices(clearServiceInstances: true, callback);
        }
    }

    public void ShutDown(bool clearServiceInstances, Action? callback)
    {
        IsShuttingDown = true;
        AnnounceStop();
        StopServices(clearServiceInstances, callback);
    }

    void AnnounceStop()
    {
        Journal.Guard(WillDeinitialize);
        IsDeinitializing = true;
    }

    void StopServices(bool clearServiceInstances, Action? callback) => CoreInitializer.Deinitialize(clearServiceInstances, () =>
    {
        (IsDeinitializing, IsShuttingDown) = (false, false);
        Journal.Guard(Deinitialized);
        callback?.Invoke();
    });
}
