namespace Dediviro.Assets;

static class ConfinedPath
{
    const string Reserved = "<>:\"|?*";

    /// <summary>
    /// Joins texts from outside into a relative path that leads to somewhere below whichever folder it is put after.
    /// An ordinary path stays as it is.
    /// </summary>
    public static string From(params string?[] parts)
    {
        string[] names = string.Join('/', parts).Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        return string.Join('/', names.DefaultIfEmpty("_").Select(Tame));
    }

    static string Tame(string name) => string.Concat(name.Select(character =>
        char.IsControl(character) || Reserved.Contains(character) || name.Trim('.', ' ') == "" ? '_' : character));
}
