/*
 * Keeps JSON records in memory and mirrors the whole list to one preferences entry. The list is
 * loaded at construction, and each Add or RemoveOldest writes it again. A sender reads Oldest and
 * calls RemoveOldest only once the record is delivered, so an interrupted delivery can be
 * repeated.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantrel.QuickLane;

/// <summary>The impression records that wait to be posted, oldest first. Every change is stored, so they outlast a restart.</summary>
sealed class ImpressionQueue(Preferences preferences)
{
    const string Key = "MP_IMP_LIST";

    readonly JsonArray impressionList = Load(preferences);

    /// <summary>
    /// This is the live node, not a copy: changes made to it are stored only with the next Store.
    /// </summary>
    public JsonObject? Oldest => impressionList is [JsonObject first, ..] ? first : null;

    public void Add(JsonObject record)
    {
        impressionList.Add(record);
        Store();
    }

    public void RemoveOldest()
    {
        // Throws on an empty list, so check Oldest first.
        impressionList.RemoveAt(0);
        Store();
    }

    void Store()
    {
        if (impressionList.Count == 0) preferences.Delete(Key);
        else preferences.SetString(Key, impressionList.ToJsonString());
    }

    static JsonArray Load(Preferences preferences)
    {
        if (!preferences.Has(Key)) return [];
        try
        {
            // Repeated property names fail here as a JsonException, which the catch handles,
            // rather than later when the record is read.
            var stored = JsonNode.Parse(preferences.GetString(Key), documentOptions: new() { AllowDuplicateProperties = false });
            var records = stored as JsonArray ?? [];
            // A null or a number at the front would make Oldest null and hide the records behind
            // it.
            records.RemoveAll(entry => entry is not JsonObject);
            return records;
        }
        catch (JsonException error)
        {
            Log.Warning("AdImpressionTracker :: DeserializeImpressions :: Can't Deserialize impression list :: " + error.Message);
            return [];
        }
    }
}
