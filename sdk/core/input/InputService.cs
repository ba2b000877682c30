using Dediviro.FilteredLoggerConfigurator;

namespace Dediviro.Input;

public sealed class InputConfig : ConfigNode
{
    public bool createEventSystem = true;

    public override string Key => "inputConfig";
}

[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public sealed class InputService : CoreService, IInputService
{
    public EventSystem? EventSystem { get; private set; }

    protected override void Initialize()
    {
        if (!Core.Config.Read<InputConfig>().createEventSystem) return;
        var owner = new SceneObject("Event System");
        owner.MakePersistent();
        EventSystem = owner.Add<EventSystem>();
        owner.Add<DefaultInputModule>();
    }

    protected override void Deinitialize() => EventSystem?.Object.Destroy();
}

public interface IInputModule;

/// <summary>Stands for the pointer and the keyboard, which the engine hands to the canvas by itself.</summary>
public sealed class DefaultInputModule : Component, IInputModule;
