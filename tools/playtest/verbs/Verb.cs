/*
 * Gives the playtest verbs a common frame, so that each supplies only its options, arguments and a
 * function from content to a Report. Create wraps that function in a command which opens the
 * content, runs it, writes the JSON if asked, and turns the errors it collected into console
 * output and an exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Mittenvale.StandIns;

namespace Mittenvale.Playtest;

/// <summary>What a verb found. Its properties are the report's keys.</summary>
abstract class Report
{
    /// <summary>
    /// Verbs add to this list, and its count alone decides between success and failure.
    /// </summary>
    public List<string> Errors { get; } = [];
}

/// <summary>What all verbs share: the content, the report and the exit code.</summary>
static class Verb
{
    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    public static Option<string?> Shots() => new("--shots") { Description = "Where to put pictures and contact sheets.", HelpName = "DIR" };

    public static Command Create(
        string name, string description, Option[] options, Func<ContentLibrary, ParseResult, Report> run, Argument[]? arguments = null)
    {
        Option<string?> reportFile = new("--report") { Description = "Where to write what was found, as JSON.", HelpName = "FILE" };
        Command command = new(name, description) { reportFile };
        foreach (var option in options) command.Add(option);
        foreach (var argument in arguments ?? []) command.Add(argument);
        command.SetAction(given =>
        {
            var report = run(MittenvaleStories.OpenContent(typeof(DesktopStandIns).Assembly), given);
            // Serializing as object makes the serializer use the report's runtime type; declared
            // as Report, only Errors would be written.
            if (given.GetValue(reportFile) is { } path) File.WriteAllText(path, JsonSerializer.Serialize<object>(report, Json));
            foreach (string error in report.Errors) Console.Error.WriteLine(error);
            Console.WriteLine(report.Errors.Count == 0 ? $"{name}: no errors." : $"{name}: {report.Errors.Count} errors.");
            // Caps the exit code at 1: no errors give 0, one or seven give 1.
            return Math.Min(report.Errors.Count, 1);
        });
        return command;
    }
}
