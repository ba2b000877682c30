namespace Mittenvale.Platform;

public enum HapticType { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact }

/// <summary>What lets the player feel the game.</summary>
public interface IHaptics
{
    void Initialize();

    void Release();

    /// <summary>Does nothing on a device that cannot tell the types apart.</summary>
    void Play(HapticType type);

    /// <summary>A short, plain vibration.</summary>
    void Vibrate();

    /// <summary>The long vibration that the device makes by default.</summary>
    void VibrateByDefault();
}
