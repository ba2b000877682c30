namespace Mittenvale.Game;

/// <summary>Episodes are counted from 1 through both seasons; the player sees them counted within each.</summary>
public static class Seasons
{
    public const int Season1TotalEpisode = 37;

    public static int SeasonOf(int episode) => episode > Season1TotalEpisode ? 2 : 1;

    public static int NumberInSeason(int episode) => episode > Season1TotalEpisode ? episode - Season1TotalEpisode : episode;

    public static string EpisodeLabel(int episode) => LocalizationManager.GetText("General_07", $"{NumberInSeason(episode)}");

    public static string SeasonLabel(int episode) => LocalizationManager.GetText("General_06", $"{SeasonOf(episode)}");
}
