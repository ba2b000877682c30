/*
 * Turns requests for haptics into pulses, and plays each pulse on the first connected gamepad.
 * Play picks a pulse by type and the two Vibrate methods have fixed ones, and they meet in Rumble.
 * Nothing is felt before Initialize succeeds, after Release, or while no gamepad is connected.
 */
using Mittenvale.Platform;
using SDL;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

/// <summary>Haptics as the rumble of a gamepad, if one is connected at the time.</summary>
sealed unsafe class GamepadRumble : IHaptics
{
    bool isReady;

    /// <summary>
    /// SDL counts initialisations, so a repeated call must not add one that the single quit in
    /// Release would leave behind.
    /// </summary>
    public void Initialize() => isReady = isReady || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>This closes the gamepad too.</summary>
    public void Release()
    {
        if (isReady) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        isReady = false;
    }

    public void Play(HapticType type) => Rumble(type switch
    {
        HapticType.Selection => new(Heavy: 0, Light: 0.25f, Milliseconds: 25),
        HapticType.Success => new(Heavy: 0.2f, Light: 0.7f, Milliseconds: 160),
        HapticType.Warning => new(Heavy: 0.55f, Light: 0.2f, Milliseconds: 180),
        HapticType.Failure => new(Heavy: 0.85f, Light: 0.3f, Milliseconds: 300),
        HapticType.LightImpact => new(Heavy: 0.1f, Light: 0.35f, Milliseconds: 40),
        HapticType.MediumImpact => new(Heavy: 0.35f, Light: 0.5f, Milliseconds: 55),
        _ => new(Heavy: 0.8f, Light: 0.7f, Milliseconds: 85),
    });

    public void Vibrate() => Rumble(new(Heavy: 0.5f, Light: 0.5f, Milliseconds: 100));

    public void VibrateByDefault() => Rumble(new(Heavy: 0.5f, Light: 0.5f, Milliseconds: 400));

    static SDL_Gamepad* FirstGamepad()
    {
        using var connected = SDL_GetGamepads();
        if (connected is not { Count: > 0 }) return null;
        // A gamepad that is open already is used again, because SDL counts openings too.
        var opened = SDL_GetGamepadFromID(connected[0]);
        return opened is null ? SDL_OpenGamepad(connected[0]) : opened;
    }

    void Rumble(Pulse pulse)
    {
        var gamepad = isReady ? FirstGamepad() : null;
        if (gamepad is null) return;
        // SDL takes strengths as 16-bit numbers: 0.25 becomes 16383. A new rumble replaces the one
        // still playing.
        SDL_RumbleGamepad(gamepad, (ushort)(pulse.Heavy * ushort.MaxValue), (ushort)(pulse.Light * ushort.MaxValue), pulse.Milliseconds);
    }

    /// <summary>The strengths of a gamepad's two motors, from 0 to 1.</summary>
    readonly record struct Pulse(float Heavy, float Light, uint Milliseconds);
}
