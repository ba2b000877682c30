/*
 * Describes the episodes read from a content document, and keeps each one's lock state in the
 * player's preferences instead of the record, so reading the document again leaves progress
 * untouched.
 */
using System.Collections.ObjectModel;

namespace Mittenvale.Game;

/// <summary>The record of one episode.</summary>
public sealed class EpisodeData
{
    /// <summary>The key under which its unlocking is stored.</summary>
    public required string EpisodeName { get; init; }

    public required Texture EpisodeIcon { get; init; }
    public required string EpisodeStartSceneName { get; init; }
    public required string Loc_Key { get; init; }

    public string EpisodeNameLoc => LocalizationManager.GetText(Loc_Key);

    public bool IsEpisodeLocked
    {
        // A stored 0 means locked and 1 unlocked. EpisodeName is the whole key, so two episodes of
        // the same name would share one lock.
        get => Run.Current.Preferences.GetInt(EpisodeName) == 0;
        set => Run.Current.Preferences.SetInt(EpisodeName, value ? 0 : 1);
    }
}

/// <summary>All episodes, in order.</summary>
public sealed class EpisodeList(IEnumerable<EpisodeData> episodes) : ReadOnlyCollection<EpisodeData>([.. episodes]), IAsset<EpisodeList>
{
    public static EpisodeList Load(ContentLibrary content, string name) =>
        new(new ContentReader(content).Read<EpisodeData[]>(content.Document(name)));
}
