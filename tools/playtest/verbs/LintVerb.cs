/*
 * Offers Lint.Check as the lint command, with no options of its own.
 */
using System.CommandLine;

namespace Mittenvale.Playtest;

static class LintVerb
{
    public static Command Create() =>
        Verb.Create("lint", "Loads all content and says what is wrong with it.", [], (content, _) => Lint.Check(content));
}
