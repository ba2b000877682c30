/*
 * Turns the program's arguments into Settings and hands them to the game. Each option brings its
 * own check, which adds an error to the parse result instead of throwing. Only arguments without
 * errors reach the play callback, whose result becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Mittenvale.Desktop;

/// <param name="WindowSize">Chosen to suit the display, unless given.</param>
/// <param name="Publisher">The publisher's services, in place of the local ones.</param>
sealed record Settings(string DataFolder, PixelSize? WindowSize, Uri? Publisher = null);

static class CommandLine
{
    const int SmallestSide = 90, LargestSide = 8192;

    /// <summary>Plays with the settings that the arguments give, or prints the usage. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<Settings, int> play)
    {
        // DoNotVerify gives the path even if the folder does not exist yet. Without it the answer
        // would be empty, and the data would go to a path relative to the working folder.
        Option<string> dataFolder = new("--data-dir")
        {
            Description = "Where progress, settings and the log are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "MittenvaleStories"),
        };
        // The default brings no tokens, so this catches only an empty name that was typed.
        dataFolder.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" }]) result.AddError("--data-dir needs a folder.");
        });
        Option<PixelSize?> size = new("--size") { Description = "The window's size.", HelpName = "540x960", CustomParser = ParseSize };

        Option<Uri?> publisher = new("--publisher")
        {
            Description = "The publisher's services, in place of those that the game serves itself.",
            HelpName = "URL",
            CustomParser = ParsePublisher,
        };

        RootCommand command = new("Mittenvale Stories: a story about a cat.") { dataFolder, size, publisher };
        command.SetAction(result =>
            play(new Settings(result.GetRequiredValue(dataFolder), result.GetValue(size), result.GetValue(publisher))));
        return command.Parse(arguments).Invoke();
    }

    static Uri? ParsePublisher(ArgumentResult result)
    {
        if (Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        result.AddError("--publisher takes a web address, such as http://127.0.0.1:8080/.");
        return null;
    }

    static PixelSize? ParseSize(ArgumentResult result)
    {
        // "540x960" splits into 540 and 960, and both are in range. "540" has too few parts, and
        // in "540x9000" the height is too large.
        if (result.Tokens[0].Value.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
            return new PixelSize(width, height);

        result.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 540x960.");
        return null;

        static int? Side(string text) => int.TryParse(text, out int side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
