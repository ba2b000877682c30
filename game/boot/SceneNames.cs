/*
 * Gives the scenes that code refers to by name one shared spelling each; Saved, for one, falls
 * back on Born when the stored last scene is not in the run's list after its first entry.
 */
namespace Mittenvale.Game;

/// <summary>The scenes that code names. All others are named by screenplays and episode records.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Home = "Home";
    public const string Born = "1-Born";
    public const string Snake = "2-Snake";
    public const string Jungle = "2D-Jungle";
    public const string Lab = "3C-Lab";
    public const string Lookout = "4B-look";
    public const string RunGame = "4C-RunGame";
    public const string CatGang = "5-CatGang";
    public const string Train = "10A-Train";
    public const string CallFriends = "19A-CallFriends";
    public const string RunSkate = "29A-RunSkate";
    public const string RunFoot = "29A-RunFoot";
    public const string Party = "29B-Party";
}
