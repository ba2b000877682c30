using Mittenvale.Platform;

namespace Mittenvale.Game;

/// <summary>The internet gate: holds an action back for as long as the device is offline.</summary>
public sealed class NoInternetScreen : Component
{
    const float SecondsToRetest = 2;

    Action? action;

    public required SceneObject Info { get; init; }
    public required SceneObject ConnectingGO { get; init; }

    public bool IsInternetDisconnected() => !Run.Service<IReachability>().IsReachable;

    public void CheckInterNetConnect(Action a)
    {
        ShowConnecting(false);
        action = a;
        if (!TryToPass()) Object.SwitchOn();
    }

    public void BtnCheck()
    {
        Feedback.Button();
        if (TryToPass()) return;
        ShowConnecting(true);
        Cancel(CheckAgain);
        After(SecondsToRetest, CheckAgain);
    }

    protected override void OnAppFocused(bool hasFocus)
    {
        Run.Journal.Info($"APP Focus:{hasFocus}");
        if (hasFocus) TryToPass();
    }

    void CheckAgain()
    {
        if (!TryToPass()) ShowConnecting(false);
    }

    /// <summary>The button, the second test and the focus may all find the way clear; the action runs for the first of them.</summary>
    bool TryToPass()
    {
        if (IsInternetDisconnected()) return false;
        (var waiting, action) = (action, null);
        waiting?.Invoke();
        Object.SwitchOff();
        return true;
    }

    void ShowConnecting(bool isConnecting)
    {
        Info.Switch(!isConnecting);
        ConnectingGO.Switch(isConnecting);
    }
}
