namespace Dediviro;

/// <summary>Named components that outlive scenes, to which plugins send their messages.</summary>
public static class NativeProxyUtility
{
    public const string NativeProxyParentName = "NativeProxyParent";

    public static SceneObject NativeProxyParent
    {
        get
        {
            if (Current.Parent is { IsDestroyed: false } parent) return parent;
            Current.Parent = new SceneObject(NativeProxyParentName);
            Current.Parent.MakePersistent();
            return Current.Parent;
        }
    }

    static State Current => Run.Current.State<State>();

    /// <param name="initializer">Gets the proxy and all the components of its object, before any of their hooks has run.</param>
    public static T GetOrAddNativeProxy<T>(
        string name, Action<T, IReadOnlyList<Component>>? initializer = null, params Type[] extraComponentTypes) where T : Component, new()
    {
        if (GetNativeProxy<T>(name) is { } existing) return existing;

        var owner = new SceneObject(name, NativeProxyParent, isOn: false);
        var proxy = owner.Add<T>();
        foreach (var type in extraComponentTypes) owner.Add((Component)ReflectionUtility.CreateInstance(type));
        Current.Proxies[(typeof(T), name)] = proxy;
        initializer?.Invoke(proxy, owner.Components);
        owner.SwitchOn();
        return proxy;
    }

    public static T? GetNativeProxy<T>(string name) where T : Component =>
        Current.Proxies.GetValueOrDefault((typeof(T), name)) is T { IsDestroyed: false } proxy ? proxy : null;

    /// <summary>Answers whether there was an object to destroy.</summary>
    public static bool RemoveNativeProxy<T>(string name) where T : Component
    {
        if (!Current.Proxies.Remove((typeof(T), name), out var proxy) || proxy.IsDestroyed) return false;
        proxy.Object.Destroy();
        return true;
    }

    sealed class State
    {
        public readonly Dictionary<(Type, string), Component> Proxies = [];
        public SceneObject? Parent;
    }
}
