/*
 * Runs file operations through two funnels: Read for whole-file reads, and Change for whatever
 * writes, moves, creates or deletes. Both resolve the path against its TargetDirectory and run the
 * work inside HandleIoException, which logs the failures it recognises and turns them into null or
 * false. Change first refuses streaming assets. The asynchronous writers run the synchronous ones
 * on a pool thread.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Dediviro;

/// <summary>
/// Files by their place under a <see cref="TargetDirectory"/>, from any thread. A missing file, denied access or a full disk
/// never fails the caller: the operation then has no result, or answers false.
/// </summary>
public static partial class FileUtility
{
    const string CannotWrite = "You can't write to Streaming assets in runtime!";
    const string CannotModify = "You can't modify Streaming Assets in runtime!";
    /// <summary>
    /// The upper half of an HRESULT that wraps a Win32 error. It needs unchecked because the value
    /// is above int.MaxValue.
    /// </summary>
    const int Win32Facility = unchecked((int)0x80070000);
    const int SharingViolation = 0x20, HandleDiskFull = 0x27, DiskFull = 0x70, UnixNoSpaceLeft = 28;

    /// <summary>
    /// Under a root other than Global, pass a relative path: Path.Combine drops the root when the
    /// second part is itself rooted.
    /// </summary>
    public static string GetGlobalPathToFile(string relativeFilePath, TargetDirectory targetDirectory) => targetDirectory switch
    {
        TargetDirectory.Global => relativeFilePath,
        TargetDirectory.DataPath => Path.Combine(Application.DataPath, relativeFilePath),
        TargetDirectory.PersistentDataPath => Path.Combine(Application.PersistentDataPath, relativeFilePath),
        TargetDirectory.Cache => Path.Combine(Application.TemporaryCachePath, relativeFilePath),
        TargetDirectory.StreamingAssets => Path.Combine(Application.StreamingAssetsPath, relativeFilePath),
        _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
    };

    public static bool FileExists(string path, TargetDirectory root) => File.Exists(GetGlobalPathToFile(path, root));

    public static bool DirectoryExists(string path, TargetDirectory root) => Directory.Exists(GetGlobalPathToFile(path, root));

    public static byte[]? ReadBinaryFile(string path, TargetDirectory root) => Read(path, root, File.ReadAllBytes);

    public static string? ReadTextFile(string path, TargetDirectory root) => Read(path, root, File.ReadAllText);

    /// <summary>Whenever the program is killed, the file is either the old one or the new one, whole.</summary>
    public static bool WriteBinaryFile(string path, TargetDirectory root, byte[] bytes) => Change(path, root, CannotWrite, file =>
    {
        // The parent folder is made first, because the write needs it to exist.
        if (!CreateParentOf(file)) return false;
        SafeFile.Write(file, bytes);
        return true;
    });

    /// <inheritdoc cref="WriteBinaryFile"/>
    public static bool WriteTextFile(string path, TargetDirectory root, string text) =>
        WriteBinaryFile(path, root, Encoding.UTF8.GetBytes(text));

    /// <param name="callback">Called on the writing thread, once the file is written.</param>
    public static Task WriteBinaryFileAsync(string path, TargetDirectory root, byte[] bytes, Action? callback = null) => Task.Run(() =>
    {
        // A write that answers false skips the callback, yet the task still ends normally, so the
        // callback is the only sign of success.
        if (WriteBinaryFile(path, root, bytes)) callback?.Invoke();
    });

    /// <inheritdoc cref="WriteBinaryFileAsync"/>
    public static Task WriteTextFileAsync(string path, TargetDirectory root, string text, Action? callback = null) =>
        WriteBinaryFileAsync(path, root, Encoding.UTF8.GetBytes(text), callback);

    public static bool DeleteFile(string path, TargetDirectory root) => Change(path, root, CannotModify, file =>
    {
        // A file that is already gone counts as deleted, so the call can be repeated.
        if (File.Exists(file)) File.Delete(file);
        return true;
    });

    public static bool MoveFile(string oldPath, string newPath, TargetDirectory root) => Change(oldPath, root, CannotModify, source =>
    {
        string target = GetGlobalPathToFile(newPath, root);
        // A missing source answers false without a log entry, while an occupied target is logged
        // and never overwritten.
        if (!File.Exists(source)) return false;
        if (File.Exists(target)) return Refuse("Cannot move file to the occupied path.");
        if (!CreateParentOf(target)) return false;
        File.Move(source, target);
        return true;
    });

    public static bool CreateDirectory(string path, TargetDirectory root) =>
        Change(path, root, CannotModify, folder => Directory.CreateDirectory(folder).Exists);

    public static bool DeleteDirectory(string path, TargetDirectory root) => Change(path, root, CannotModify, folder =>
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return true;
    });

    /// <summary>Joins the parts that are not empty with "/".</summary>
    public static string CombinePath(params string?[] paths) => paths.Where(part => !string.IsNullOrEmpty(part))
        .Aggregate("", (path, part) => path is "" or [.., '/'] ? path + part : $"{path}/{part}");

    public static string FixPathFileProtocol(string filePath) => filePath.Contains("://") ? filePath : CombinePath("file://", filePath);

    /// <summary>The same path in the base package of an Android app that is split into several.</summary>
    public static string GetFilePathInBaseApk(string path) => PackageName().Replace(path, "base");

    /// <summary>
    /// Packs a Win32 code, so that 0x70 becomes 0x80070070.
    /// </summary>
    public static int GetHResultFromErrorCode(int errorCode) => errorCode | Win32Facility;

    /// <summary>
    /// Undoes the packing: 0x80070070 gives 0x70. An HRESULT of another kind keeps stray high bits
    /// and so matches none of the codes above.
    /// </summary>
    public static int GetErrorCodeFromHresult(int result) => result ^ Win32Facility;

    /// <summary>
    /// On Unix, .NET puts the raw error number in HResult, so 28 is compared directly; on Windows
    /// the code has to be unpacked first.
    /// </summary>
    public static bool IsDiskFull(Exception error) =>
        error is IOException && (error.HResult == UnixNoSpaceLeft || GetErrorCodeFromHresult(error.HResult) is DiskFull or HandleDiskFull);

    /// <summary>
    /// A missing file gives null without a log entry. One that vanishes after the check is caught
    /// by HandleIoException.
    /// </summary>
    static T? Read<T>(string path, TargetDirectory root, Func<string, T> read) where T : class =>
        FileExists(path, root) ? HandleIoException(() => read(GetGlobalPathToFile(path, root))) : null;

    static bool Change(string path, TargetDirectory root, string refusal, Func<string, bool> change)
    {
        // Resolved outside the guarded operation, so an undefined TargetDirectory throws to the
        // caller and is not turned into false.
        string globalPath = GetGlobalPathToFile(path, root);
        return root == TargetDirectory.StreamingAssets ? Refuse(refusal) : HandleIoException(() => change(globalPath));
    }

    /// <summary>
    /// A root folder has no parent, which is refused; a parent that already exists is left as it
    /// is.
    /// </summary>
    static bool CreateParentOf(string file) => Directory.GetParent(file) is { } parent
        ? Directory.CreateDirectory(parent.FullName).Exists
        : Refuse("Can't get parent directory of target path " + file);

    static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    static T? HandleIoException<T>(Func<T> operation)
    {
        // The filter takes every exception that is no IOException, and of the others a missing
        // file, a full disk, a sharing violation or a code of 0. Any other IOException, such as a
        // missing directory with code 3, goes on to the caller. The default result is null for
        // reads and false for changes.
        try
        {
            return operation();
        }
        catch (Exception error) when (error is FileNotFoundException or not IOException || IsDiskFull(error)
            || GetErrorCodeFromHresult(error.HResult) is 0 or SharingViolation)
        {
            Log.Error(error.Message);
            return default;
        }
    }

    /// <summary>
    /// Matches the name between a slash and ".apk", so "/app/split_one.apk" becomes
    /// "/app/base.apk". A name with a hyphen doesn't match and stays as it is.
    /// </summary>
    [GeneratedRegex(@"(?<=\/)([A-Za-z0-9_\.]*)(?=\.apk)")]
    private static partial Regex PackageName();
}
