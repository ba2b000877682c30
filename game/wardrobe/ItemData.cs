namespace Mittenvale.Game;

/// <summary>What owning an item changes: the cat's coat, or what it wears on its skeleton.</summary>
public enum ItemType { Texture, itemObject }

/// <summary>How far an item has come. It only ever grows.</summary>
public enum ItemStatus { NotOffered, Offered, Owned }

/// <summary>Something that the cat can wear.</summary>
public sealed class ItemData
{
    /// <summary>Part of the item's stored key, its ad placement and its analytics event; in English, its short name.</summary>
    public required string ITemName { get; init; }

    /// <summary>The key of its short name, which the bubble and the unlock card show.</summary>
    public required string ShortName { get; init; }

    /// <summary>The ground behind the item when the bubble offers it.</summary>
    public required Texture NameSprite { get; init; }

    /// <summary>The key of its long name.</summary>
    public required string FullName { get; init; }

    /// <summary>Its picture, which fills as the progress grows.</summary>
    public required Texture ItemSprite { get; init; }

    /// <summary>What the picture fills over.</summary>
    public required Texture ItemBGSprite { get; init; }

    public ItemType ItemType { get; init; }

    /// <summary>The garment, for an item worn on the skeleton.</summary>
    public Prefab? ItemObject { get; init; }

    /// <summary>The coat, for an item that is a texture.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The key of a line that says why the player wants it.</summary>
    public required string NoteText { get; init; }

    /// <summary>The picture in the bubble that floats over the story.</summary>
    public required Texture BubbleSprite { get; init; }

    /// <summary>The short name in the player's language.</summary>
    public string Name => LocalizationManager.GetText(ShortName);

    public bool IsOwned => Status() == ItemStatus.Owned;

    string Key => $"NI_{ITemName}";

    public ItemStatus Status() =>
        (ItemStatus)Run.Current.Preferences.GetInt(Key) is var status && Enum.IsDefined(status) ? status : ItemStatus.NotOffered;

    /// <summary>A status never falls, so declining an owned item leaves it owned.</summary>
    public void SetStatus(ItemStatus value)
    {
        if (value > Status()) Run.Current.Preferences.SetInt(Key, (int)value);
    }
}
