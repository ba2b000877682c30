namespace Mittenvale.Platform;

/// <summary>What puts a message in the corner of a desktop.</summary>
public interface INotifier
{
    /// <summary>Any thread may call this.</summary>
    void Show(string title, string text);
}
