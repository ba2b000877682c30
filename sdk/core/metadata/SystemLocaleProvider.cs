namespace Dediviro.Metadata;

/// <param name="Name">The language, and a hyphen and the country if there is one: "en-GB".</param>
public sealed record DeviceCulture(string Name, string TwoLetterISOLanguageName);

public sealed record DeviceRegion(string TwoLetterISORegionName);

/// <summary>
/// The device's language and region, read before the first scene loads. The game ships without the runtime's culture data,
/// so these are records of its own.
/// </summary>
public static class SystemLocaleProvider
{
    public static DeviceCulture CultureInfo { get => Current.Culture; set => Current.Culture = value; }
    public static DeviceRegion RegionInfo { get => Current.Region; set => Current.Region = value; }

    static State Current => Run.Current.State<State>();

    /// <summary>Whatever the system does not know, or words in a way that is no code, stays as the runtime has it.</summary>
    public static void Initialize()
    {
        if (Run.Current.FindService<ISystemLocale>()?.GetDefault() is not { } locale) return;
        string language = locale.Language.ToLowerInvariant(), country = locale.Country.ToUpperInvariant();
        bool hasCountry = country.Length == 2 && country.All(char.IsAsciiLetter);
        if (hasCountry) RegionInfo = new DeviceRegion(country);
        if (language.Length is 2 or 3 && language.All(char.IsAsciiLetter))
            CultureInfo = new DeviceCulture(hasCountry ? $"{language}-{country}" : language, language);
    }

    sealed class State
    {
        public DeviceCulture Culture = new("", System.Globalization.CultureInfo.InvariantCulture.TwoLetterISOLanguageName);
        public DeviceRegion Region = new(System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName);
    }
}
