namespace Dediviro;

/// <summary>The field's value lives in the generic data of the object that is being written, and not in the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GenericObjectAttribute : Attribute;

/// <summary>An object that keeps some of its values in a tree, together with the names of their types.</summary>
public interface IGenericDataProvider
{
    PropertyTree GenericData { get; }

    void MarkDirty();

    void UpdateIfDirty();

    PropertyTree? GetGenericData(string path);

    PropertyTree GetOrCreateGenericData(string path);
}
