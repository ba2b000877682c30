using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>The window counts as a phone's display, and the locale gives the country.</summary>
sealed class DeviceStandIn(Run run) : IDevice
{
    const float PhonePixelsPerInch = 400;

    /// <summary>The runtime is built without its table of regions, so only the larger countries are known.</summary>
    static readonly Dictionary<string, string> Countries = """
        AR:ARG AT:AUT AU:AUS BR:BRA CA:CAN CH:CHE CN:CHN DE:DEU ES:ESP FR:FRA GB:GBR ID:IDN IE:IRL IN:IND IT:ITA
        JP:JPN KR:KOR MX:MEX NL:NLD NZ:NZL PL:POL PT:PRT RU:RUS SE:SWE TR:TUR TW:TWN UA:UKR US:USA VN:VNM ZA:ZAF
        """.Split(' ', '\n').ToDictionary(row => row[..2], row => row[3..]);

    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public string? GetISOCountry() => Countries.GetValueOrDefault(run.FindService<ISystemLocale>()?.GetDefault()?.Country ?? "");

    public DisplayMetrics GetDisplayMetrics() => new(Screen.Size, new Vector2(PhonePixelsPerInch));

    public void OpenSettings(string action) => run.Journal.Info($"A phone would now open its settings: {action}");
}
