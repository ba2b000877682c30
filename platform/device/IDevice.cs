namespace Mittenvale.Platform;

/// <param name="Pixels">The display's width and height.</param>
/// <param name="PixelsPerInch">Across and down.</param>
public readonly record struct DisplayMetrics(Vector2 Pixels, Vector2 PixelsPerInch);

/// <summary>What the system says about the machine itself.</summary>
public interface IDevice
{
    int MemoryMegabytes { get; }

    /// <summary>The country's three-letter ISO 3166-1 code, if it is known.</summary>
    string? GetISOCountry();

    DisplayMetrics GetDisplayMetrics();

    /// <summary>Opens a screen of the system's settings.</summary>
    void OpenSettings(string action);
}
