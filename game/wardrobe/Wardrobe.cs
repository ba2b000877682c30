using System.Collections;

namespace Mittenvale.Game;

/// <summary>All the items, in the order in which they are offered. Some positions have roles of their own.</summary>
public sealed class Wardrobe(IReadOnlyList<ItemData> items) : IAsset<Wardrobe>, IReadOnlyList<ItemData>
{
    const int JumperPosition = 1, CoatPosition = 2, CapePosition = 3;

    /// <summary>The garment that the swimwear game takes off.</summary>
    public ItemData Jumper => items[JumperPosition];

    /// <summary>The one item that is a coat of fur, rather than a garment.</summary>
    public ItemData Coat => items[CoatPosition];

    /// <summary>The garment that some scenes leave off: a cape gets in the way in a tight spot.</summary>
    public ItemData Cape => items[CapePosition];

    public int Count => items.Count;

    public ItemData this[int position] => items[position];

    /// <summary>The position of the first item with this status.</summary>
    public int? FirstWith(ItemStatus status)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Status() == status) return i;
        return null;
    }

    public static Wardrobe Load(ContentLibrary content, string name) =>
        new(new ContentReader(content).Read<ItemData[]>(content.Document(name)));

    public IEnumerator<ItemData> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
