namespace Mittenvale.Game;

/// <summary>All the items, in the order in which they are offered.</summary>
public sealed class Wardrobe(IReadOnlyList<ItemData> items) : IAsset<Wardrobe>
{
    const int CoatPosition = 2;

    public IReadOnlyList<ItemData> ItemDatas => items;

    /// <summary>The one item that is a coat of fur, rather than a garment.</summary>
    public ItemData Coat => items[CoatPosition];

    public static Wardrobe Load(ContentLibrary content, string name) =>
        new(new ContentReader(content).Read<ItemData[]>(content.Document(name)));
}
