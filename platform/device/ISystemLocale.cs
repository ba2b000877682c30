namespace Mittenvale.Platform;

/// <param name="Country">Empty when the locale names none.</param>
public sealed record Locale(string Language, string Country);

public interface ISystemLocale
{
    /// <summary>The player's first choice of language and country, if the system knows it.</summary>
    Locale? GetDefault();
}
