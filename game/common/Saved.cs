namespace Mittenvale.Game;

/// <summary>The stored preferences that more than one part of the game reads.</summary>
public static class Saved
{
    public static string CatName
    {
        get => Preferences.GetString("CAT_NAME");
        set => Preferences.SetString("CAT_NAME", value);
    }

    /// <summary>Always a scene that exists.</summary>
    public static string LastScene
    {
        get => Preferences.GetString("LAST_SCENE") is var name && Run.Current.Scenes.List.Skip(1).Contains(name) ? name : SceneNames.Born;
        set => Preferences.SetString("LAST_SCENE", value);
    }

    /// <summary>Which sign stands in the yard, from 0.</summary>
    public static int YardBoard
    {
        get => Preferences.GetInt("YARD");
        set => Preferences.SetInt("YARD", value);
    }

    public static bool HasAdoptedJerry
    {
        get => Preferences.GetString("ADOPT_JERRY") == "YES";
        set => Preferences.SetString("ADOPT_JERRY", value ? "YES" : "NO");
    }

    static Preferences Preferences => Run.Current.Preferences;
}
