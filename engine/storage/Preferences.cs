namespace Mittenvale.Engine;

/// <summary>
/// Numbers and texts that outlive a run, saved at the end of the step in which they change. A value of the wrong kind reads
/// as absent. Any thread may use them.
/// </summary>
public sealed class Preferences
{
    readonly Lock gate = new();
    readonly PreferencesFile file;
    readonly SortedDictionary<string, object> values;
    bool hasChanged, isUnsaved;

    internal Preferences(string path, Journal journal)
    {
        file = new PreferencesFile(path, journal);
        values = file.Read();
    }

    public bool Has(string key) => Get(key) is not null;

    public int GetInt(string key, int fallback = 0) => Get(key) is double number && number == (int)number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        Get(key) is double number && float.IsFinite((float)number) ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (double)value);

    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? (double)value : throw new ArgumentOutOfRangeException(nameof(value)));

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        lock (gate) hasChanged |= values.Remove(key);
    }

    /// <summary>A save that fails is tried again at the next change, and at the last chance.</summary>
    internal void SaveIfChanged(bool isLastChance = false)
    {
        lock (gate)
        {
            if (hasChanged || (isUnsaved && isLastChance)) isUnsaved = !file.TryWrite(values);
            hasChanged = false;
        }
    }

    object? Get(string key)
    {
        lock (gate) return values.GetValueOrDefault(key);
    }

    void Set(string key, object value)
    {
        lock (gate)
        {
            hasChanged |= !value.Equals(values.GetValueOrDefault(key));
            values[key] = value;
        }
    }
}
