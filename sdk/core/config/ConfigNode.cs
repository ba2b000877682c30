using System.Runtime.Serialization;

namespace Dediviro.Config;

/// <summary>
/// The settings of one feature. Its fields are read from its key in the configuration, their initialisers are the defaults,
/// and a patch changes them in place. A patch can make any field null.
/// </summary>
public abstract class ConfigNode : IDeserializationCallback, IExternalUpdateController, IExternalUpdateNotifier, IContainerUpdateWatcher
{
    public bool useThisConfig = true;
    public bool isUpToDateWithConfig = true;

    /// <summary>Raised after a patch has changed the node.</summary>
    public event Action? UpdatedExternally;

    public abstract string Key { get; }

    public virtual bool WantsExternalUpdates => true;

    public virtual void OnWillSerialize() { }

    void IDeserializationCallback.OnDeserialization(object? sender) => OnDeserialization();

    void IContainerUpdateWatcher.OwnerContainerUpdated() => OnOwnerContainerUpdated();

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    protected virtual void OnDeserialization() { }

    protected virtual void OnOwnerContainerUpdated() { }

    protected virtual void OnContentExternallyUpdated() { }
}

/// <summary>A node whose key is the full name of its class, a comma, a blank and the name of its assembly.</summary>
public abstract class JsonConfigNode : ConfigNode
{
    public sealed override string Key => ReflectionUtility.GetStrippedName(GetType());
}

/// <summary>A node that can bring the values of an earlier release up to date.</summary>
public interface IVersionedConfigNode
{
    /// <summary>Answers whether anything changed.</summary>
    bool UpgradeVersion();
}

/// <summary>Keeps a field out of a configuration that is written, when the serializer is given this attribute's type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToConfigAttribute : Attribute;
