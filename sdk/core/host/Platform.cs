/*
 * Tells which platform the build was made for, from a number in a text resource. The number is
 * read on first use and kept for the run, and ReloadCurrentPlatformFile reads it anew.
 */
namespace Dediviro;

/// <summary>The platform that the build was made for.</summary>
public static class Platform
{
    /// <summary>
    /// Windows and WSAPlayer share the number 5, so GetPlatformName(5) gives "WSAPlayer".
    /// </summary>
    public const int MissingPlatformFile = -2, Unknown = 0, iOS = 1, tvOS = 2, Android = 3, Amazon = 4, Windows = 5, WSAPlayer = Windows,
        macOS = 7, WindowsStandalone = 8, Linux = 9, WebGL = 10, SamsungTV = 11, Switch = 12;

    public static IReadOnlyList<int> AllPlatforms { get; } =
        [iOS, tvOS, Amazon, Android, Windows, macOS, WindowsStandalone, Linux, WebGL, SamsungTV, Switch];

    public static int Current
    {
        get
        {
            // Negative means that no platform is known yet. MissingPlatformFile is negative too,
            // so while the resource is missing each call looks for it again, whereas Unknown is 0
            // and is kept.
            if (Cached.Current < 0) ReloadCurrentPlatformFile();
            return Cached.Current;
        }
    }

    public static string CurrentPlatformName => GetPlatformName(Current);

    static State Cached => Run.Current.State<State>();

    /// <summary>
    /// The text "3" gives Android, and text that is no whole number gives Unknown. A number outside
    /// the list is returned as it is, and its name is then "Unknown".
    /// </summary>
    public static int ReadPlatformFile() => Run.Current.Content.TextResource("Core/BuildDefines/platformInfo") switch
    {
        null => MissingPlatformFile,
        var text => int.TryParse(text, out int platform) ? platform : Unknown,
    };

    public static void ReloadCurrentPlatformFile() => Cached.Current = ReadPlatformFile();

    public static string GetPlatformName(int platform) => platform switch
    {
        iOS => nameof(iOS),
        tvOS => nameof(tvOS),
        Android => nameof(Android),
        Amazon => nameof(Amazon),
        WSAPlayer => nameof(WSAPlayer),
        macOS => nameof(macOS),
        WindowsStandalone => nameof(WindowsStandalone),
        Linux => nameof(Linux),
        WebGL => nameof(WebGL),
        SamsungTV => nameof(SamsungTV),
        Switch => "Nintendo Switch",
        _ => nameof(Unknown),
    };

    sealed class State
    {
        public int Current = -1;
    }
}
