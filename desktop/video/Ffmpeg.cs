using System.Text;
using FFMpegCore;
using FFMpegCore.Arguments;
using FFMpegCore.Enums;
using FFMpegCore.Pipes;

namespace Mittenvale.Desktop;

/// <summary>
/// Decodes an MP4 file with the machine's ffmpeg into raw frames of a picture's size, at the player's rate and without sound.
/// The file comes from outside, so ffmpeg reads it alone: as MP4 whatever it holds, through the file protocol only, and from a
/// path that it can take neither for an option nor for an address.
/// </summary>
sealed class Ffmpeg(string folder)
{
    static string ProgramName => OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";

    readonly FFOptions options = new() { BinaryFolder = folder, LogLevel = FFMpegLogLevel.Error };

    /// <summary>None if no folder on the search path has it.</summary>
    public static Ffmpeg? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(folder => File.Exists(Path.Combine(folder, ProgramName))) is { } found ? new Ffmpeg(found) : null;

    /// <summary>Ends when the file does; throws if ffmpeg fails. Cancelling kills ffmpeg.</summary>
    public Task DecodeAsync(string absolutePath, int width, int height, FrameQueue frames, CancellationToken cancel) =>
        FFMpegArguments
            .FromInput(new OneFile(absolutePath), input => input.ForceFormat("mp4").WithCustomArgument("-protocol_whitelist file"))
            .OutputToPipe(new StreamPipeSink((output, stopped) => ReadFrames(output, frames, stopped, cancel)), output => output
                .WithCustomArgument("-map 0:v:0")
                .DisableAudio()
                .DisableSubtitles()
                .DisableData()
                .WithCustomArgument("-vf " + Fitting(width, height))
                .ForceFormat("rawvideo")
                .WithCustomArgument("-pix_fmt rgba"))
            .CancellableThrough(cancel, TimeSpan.Zero)
            .ProcessAsynchronously(throwOnError: true, options);

    /// <summary>
    /// Thirty frames a second, as large as they fit with their aspect kept, in the middle of clear pixels. Video has no
    /// transparency of its own, so its colours are already premultiplied.
    /// </summary>
    static string Fitting(int width, int height) =>
        $"fps={IVideoStream.FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=decrease," +
        $"format=rgba,pad={width}:{height}:-1:-1:color=black@0";

    static async Task ReadFrames(Stream output, FrameQueue frames, CancellationToken stopped, CancellationToken cancel)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(stopped, cancel);
        while (true)
        {
            var frame = frames.Rent();
            if (await output.ReadAtLeastAsync(frame, frame.Length, throwOnEndOfStream: false, either.Token) < frame.Length)
            {
                frames.GiveBack(frame);
                return;
            }
            await frames.AddAsync(frame, either.Token);
        }
    }

    /// <summary>
    /// "file:" and the absolute path, as one argument. The arguments reach ffmpeg as one line that is split again the way a C
    /// runtime splits a command line, so quotes inside it, and the backslashes before them, are escaped.
    /// </summary>
    sealed class OneFile(string absolutePath) : IInputArgument
    {
        public string Text => "-i " + Quoted("file:" + absolutePath);

        public void Pre(FFOptions options) { }

        public Task During(CancellationToken cancel) => Task.CompletedTask;

        public void Post() { }

        static string Quoted(string argument)
        {
            var quoted = new StringBuilder("\"");
            int backslashes = 0;
            foreach (char letter in argument)
            {
                if (letter == '\\')
                {
                    backslashes++;
                    continue;
                }
                quoted.Append('\\', letter == '"' ? 2 * backslashes + 1 : backslashes).Append(letter);
                backslashes = 0;
            }
            return quoted.Append('\\', 2 * backslashes).Append('"').ToString();
        }
    }
}
