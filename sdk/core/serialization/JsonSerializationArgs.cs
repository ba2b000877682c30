using System.Reflection;
using System.Text;

namespace Dediviro.Serialization;

/// <summary>What one write carries down through an object.</summary>
public sealed record JsonSerializationArgs
{
    /// <summary>Further attributes that keep a field out.</summary>
    public IReadOnlyList<Type> DontSerializeFieldAttributesTypes { get; init; } = [];

    public StringBuilder Builder { get; init; } = new();

    /// <summary>The top object, when it has generic data.</summary>
    internal IGenericDataProvider? DataProvider { get; init; }

    /// <summary>The names of the fields and the positions in the lists that lead here from the top object.</summary>
    internal string CurrentPath { get; init; } = "";

    internal JsonSerializationArgs GoDeeper(FieldInfo? field) => field is null ? this : GoDeeper(field.Name);

    /// <summary>Only generic data needs the path.</summary>
    internal JsonSerializationArgs GoDeeper(string step) =>
        DataProvider is null ? this : this with { CurrentPath = CurrentPath == "" ? step : $"{CurrentPath}/{step}" };

    internal void WriteAll<T>(char open, IEnumerable<T> items, Action<T> write, char close)
    {
        Builder.Append(open);
        foreach (var (position, item) in items.Index())
        {
            if (position > 0) Builder.Append(',');
            write(item);
        }
        Builder.Append(close);
    }
}
