namespace Dediviro;

/// <summary>A document of any kind. <see cref="PropertyTree"/> is the only kind there is.</summary>
public interface Container;

/// <summary>The calls that speak of containers. Whatever would need a container other than a property tree is not supported.</summary>
public static class ContainerForms
{
    static NotSupportedException NotSupported => new("Only property trees are supported as containers.");

    extension(PropertyTree tree)
    {
        public IDictionary<string, Container> Containers { get => throw NotSupported; set => throw NotSupported; }

        public bool ContainsContainerKey(string key) => throw NotSupported;
        public Container GetContainer(string key) => throw NotSupported;
        public void AddContainer(string key, Container container) => throw NotSupported;
        public bool RemoveContainer(string key) => throw NotSupported;
    }

    extension(Config.Config config)
    {
        public T GetDeserializedContainer<T>(string key) where T : class => config.GetDeserializedPropertyTree<T>(key);
    }

    extension(JsonParser)
    {
        public static Container ParseJsonToContainer(string text, int startIndex, out int endIndex) => throw NotSupported;
    }

    extension(Json)
    {
        public static Container SerializeToContainer(object? value) => Json.SerializeToPropertyTree(value);
        public static Container GetContainerFromJson(string text) => throw NotSupported;

        public static string? GetJsonFromContainer(Container container) =>
            container is PropertyTree tree ? Json.GetJsonFromPropertyTree(tree) : null;

        public static object? DeserializeFromContainer(Type type, Container container) =>
            Json.DeserializeFromPropertyTree(type, container as PropertyTree ?? throw NotSupported);
    }
}
