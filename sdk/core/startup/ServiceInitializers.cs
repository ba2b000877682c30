/*
 * Decides which types a service initializer stands for. A discovered class is known by the first
 * of its interfaces that carries the identifying attribute, or else by itself. A configurable
 * interface gets its class from the configuration or from the default in its attribute, and
 * ServicePlanner drops it when neither gives one.
 */
using System.Reflection;

namespace Dediviro.Initialization;

/// <summary>For a class that discovery found.</summary>
sealed class TypeCoreServiceInitializer(Type serviceType) : CoreServiceInitializer(
    serviceType.GetInterfaces().FirstOrDefault(face => face.Has<ServiceIdentifyingTypeAttribute>()) ?? serviceType, serviceType);

/// <summary>For an interface whose implementation the configuration may choose.</summary>
sealed class TypeConfigurableCoreServiceInitializer(Type serviceIdentifyingType, PropertyTree config)
    : CoreServiceInitializer(serviceIdentifyingType, ResolveServiceType(serviceIdentifyingType, config))
{
    static Type? ResolveServiceType(Type face, PropertyTree config)
    {
        if (face.GetCustomAttribute<ServiceTypeKeyAttribute>() is not { } key)
        {
            Log.ErrorFormat("Cannot Initialize Service of type {0}. No 'ServiceTypeKeyAttribute' found on it.", face.FullName);
            return null;
        }
        // A missing, empty or null-text setting selects the default class.
        if (config.GetProperty(key.TypeKey, "") is not { Value: { Length: > 0 } and not JsonProperty.NullText and var configured })
            return ReflectionUtility.FindOwnType(key.DefaultType, typeof(object));

        // Any creatable class of the system's own is accepted here, and CreateServiceInstance
        // checks it against the interface. A name that is not found gives null and does not fall
        // back to the default.
        var type = ReflectionUtility.FindOwnType(configured, typeof(object));
        if (type is null)
        {
            Log.ErrorFormat("The reflected type {0} was not found in Assembly. This might have happened because of namespace change. "
                + "Please verify your 'Services Facade Config'", configured);
        }
        return type;
    }
}
