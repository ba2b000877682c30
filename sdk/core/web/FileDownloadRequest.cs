using static Dediviro.Web.FileDownloaderStatusCode;

namespace Dediviro.Web;

/// <summary>
/// Downloads one file, once, off the main thread, and ends in exactly one of success and failure. The file appears at its
/// destination whole or not at all.
/// </summary>
public sealed class FileDownloadRequest(string fileUrl, string destinationPath, int timeout = 0)
{
    public const int DefaultTimeout = 60_000;

    /// <summary>Ends the name of a file that is still arriving.</summary>
    internal const string PartialExtension = ".part";

    /// <summary>Silence is counted in beats of so many milliseconds.</summary>
    const int Beat = 500;

    readonly CoreWebClient request = new();
    readonly CancellationTokenSource cancellation = new();

    public FileDownloadRequest(string fileUrl, string fileName, TargetDirectory targetDirectory, int timeout = 0)
        : this(fileUrl, FileUtility.GetGlobalPathToFile(fileName, targetDirectory), timeout) { }

    /// <summary>The file is named after the last part of the address's path.</summary>
    public FileDownloadRequest(string fileUrl, TargetDirectory targetDirectory, int timeout = 0)
        : this(fileUrl, Path.GetFileName(new Uri(fileUrl).AbsolutePath), targetDirectory, timeout) { }

    public event Action<float>? DownloadProgressChangedTo;
    public event Action? DownloadProgressChanged;
    public event Action? Succeded;
    public event Action? Failed;

    /// <summary>Raised after success or failure.</summary>
    public event Action? Executed;

    public static bool DispatchEventsToMainThreadByDefault
    {
        get => Run.Current.State<Defaults>().DispatchesToMainThread;
        set => Run.Current.State<Defaults>().DispatchesToMainThread = value;
    }

    public string FileUrl => fileUrl;
    public string DestinationPath => destinationPath;
    public string? ContentType => request.ContentType;
    public bool OverwriteIfExists { get; set; }
    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;

    /// <summary>From 0 to 1.</summary>
    public float DownloadProgress { get; private set; }

    public bool Completed { get; private set; }
    public string? Error { get; private set; }

    /// <summary>One of <see cref="FileDownloaderStatusCode"/>.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Until the first beat after the time-out, which is in milliseconds and starts anew whenever something arrives.</summary>
    TimeSpan LongestSilence => TimeSpan.FromMilliseconds(((timeout < 1 ? DefaultTimeout : timeout) / Beat + 1L) * Beat);

    /// <exception cref="IOException">The destination's folder cannot be made, and not for lack of space.</exception>
    public void StartDownload()
    {
        if (!OverwriteIfExists && File.Exists(destinationPath))
        {
            Finish((FileAlreadyExist, $"Destination target file ({destinationPath}) exists. "
                + "Set OverwriteIfExists to true, if you want to enable file overwrites."));
            return;
        }

        try
        {
            Directory.GetParent(destinationPath)?.Create();
            _ = Task.Run(async () => Finish(await Download()));
        }
        catch (IOException error) when (FileUtility.IsDiskFull(error))
        {
            Finish(DiskFull());
        }
    }

    /// <summary>The failure is reported afterwards, and never from inside this call.</summary>
    public void CancelDownload() => _ = cancellation.CancelAsync();

    static (int, string?) DiskFull()
    {
        Log.Error("Can't start download, because disk is full");
        return (NoSpaceOnDisk, "There is no space on the disk to download the file");
    }

    async Task<(int StatusCode, string? Error)> Download()
    {
        string partial = $"{destinationPath}.{Guid.NewGuid():N}{PartialExtension}";
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation.Token);
        try
        {
            patience.CancelAfter(LongestSilence);
            await request.DownloadFile(new Uri(fileUrl), partial, OnProgress, patience.Token);
            File.Move(partial, destinationPath, OverwriteIfExists);
            return (Success, null);
        }
        catch (Exception error)
        {
            Discard(partial);
            return error switch
            {
                _ when cancellation.IsCancellationRequested => (WebRequestCanceled, "Request has been cancelled."),
                _ when patience.IsCancellationRequested => (FileDownloaderStatusCode.Timeout, GetMessage(FileDownloaderStatusCode.Timeout)),
                HttpRequestException => (Math.Max(AnalyzeHttpStatusCode(request.StatusCode), UnknownError), error.Message),
                _ when FileUtility.IsDiskFull(error) => DiskFull(),
                IOException => (FileSaveFailed, $"Unhandled IO exception during file download.\n{error} "),
                _ => (FileSaveFailed, $"Unhandled exception during file download.\n{error} "),
            };
        }

        void OnProgress(int percentage)
        {
            patience.CancelAfter(LongestSilence);
            ReportProgress(percentage / 100f);
        }
    }

    static void Discard(string partial)
    {
        try
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            Log.WarningFormat("Could not delete the partial download '{0}': {1}", partial, error.Message);
        }
    }

    void ReportProgress(float progress)
    {
        if (progress == DownloadProgress) return;
        DownloadProgress = progress;
        Raise(DownloadProgressChanged);
        if (DownloadProgressChangedTo is { } handlers) Raise(() => handlers(progress));
    }

    void Finish((int StatusCode, string? Error) outcome)
    {
        (StatusCode, Error, Completed) = (outcome.StatusCode, outcome.Error, true);
        Raise(StatusCode == Success ? Succeded : Failed);
        Raise(Executed);
    }

    void Raise(Action? handlers)
    {
        if (DispatchEventsInMainThread) ThreadUtility.ExecuteOnMainThread(handlers);
        else Run.Current.Journal.Guard(handlers);
    }

    sealed class Defaults
    {
        public bool DispatchesToMainThread;
    }
}
