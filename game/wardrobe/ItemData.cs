namespace Mittenvale.Game;

public enum ItemStatus { NotOffered, Offered, Owned }

/// <summary>Something that the cat can wear.</summary>
public sealed class ItemData
{
    public required string ITemName { get; init; }

    public bool IsOwned => Status() == ItemStatus.Owned;

    string Key => $"NI_{ITemName}";

    public ItemStatus Status() =>
        (ItemStatus)Run.Current.Preferences.GetInt(Key) is var status && Enum.IsDefined(status) ? status : ItemStatus.NotOffered;

    /// <summary>A status never falls.</summary>
    public void SetStatus(ItemStatus value)
    {
        if (value > Status()) Run.Current.Preferences.SetInt(Key, (int)value);
    }
}
