using System.ComponentModel;
using System.Diagnostics;
using Mittenvale.Platform;

namespace Mittenvale.Desktop;

/// <summary>Shows a message through the desktop's own program for that. The texts go as arguments, and no shell sees them.</summary>
sealed class DesktopNotifier(Run run) : INotifier
{
    const string Script = "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    public void Show(string title, string text)
    {
        string icon = run.Content.PathOf("sprites/peeking-cat.svg");
        try
        {
            using var notifier = OperatingSystem.IsMacOS()
                ? Process.Start("osascript", ["-e", Script, "--", title, text])
                : Process.Start("notify-send", ["--app-name", "Mittenvale Stories", "--icon", icon, "--", title, text]);
        }
        catch (Win32Exception error)
        {
            run.Journal.Warning($"This desktop has no notifier, so a reminder was not shown: {error.Message}");
        }
    }
}
