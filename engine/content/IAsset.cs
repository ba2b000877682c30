namespace Mittenvale.Engine;

/// <summary>
/// Something that content names by its path, such as "props/bowl". It is loaded once for each library, and may be shared by
/// runs and threads, so it must not change afterwards.
/// </summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    static abstract TSelf Load(ContentLibrary content, string name);
}

/// <summary>Something with its own way of being written in content.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}

/// <summary>Marks a component's member that is set as its prefab's objects are made, since setting it makes more of them.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MakesObjectsAttribute : Attribute;
