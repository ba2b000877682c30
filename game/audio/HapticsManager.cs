/*
 * Passes the game's requests for a buzz to the platform's haptics service, and ties that service's
 * setup and release to this component's life. Without such a service each call does nothing.
 */
using Mittenvale.Platform;

namespace Mittenvale.Game;

/// <summary>Every buzz of the game, unless the player has switched them off.</summary>
public sealed class HapticsManager : Component
{
    public static HapticsManager Instance => First<HapticsManager>.Instance;

    IHaptics? Device => Run.FindService<IHaptics>();

    /// <summary>
    /// The setting is read at each request, so a change counts from the next buzz on.
    /// </summary>
    IHaptics? DeviceIfWanted => SettingScreen.IsHaptic ? Device : null;

    public void TriggerSelection() => DeviceIfWanted?.Play(HapticType.Selection);
    public void TriggerSuccess() => DeviceIfWanted?.Play(HapticType.Success);
    public void TriggerWarning() => DeviceIfWanted?.Play(HapticType.Warning);
    public void TriggerFailure() => DeviceIfWanted?.Play(HapticType.Failure);
    public void TriggerLightImpact() => DeviceIfWanted?.Play(HapticType.LightImpact);
    public void TriggerMediumImpact() => DeviceIfWanted?.Play(HapticType.MediumImpact);
    public void TriggerHeavyImpact() => DeviceIfWanted?.Play(HapticType.HeavyImpact);
    public void TriggerDefault() => DeviceIfWanted?.VibrateByDefault();
    public void TriggerVibrate() => DeviceIfWanted?.Vibrate();

    protected override void OnCreated()
    {
        First<HapticsManager>.Offer(this);
        // Setup goes by Device and not by the player's setting, so that haptics switched on later
        // find the service already initialized.
        Device?.Initialize();
    }

    protected override void OnDisabled() => Device?.Release();
}
