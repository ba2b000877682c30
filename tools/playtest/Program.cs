/*
 * Parses the command line, runs the verb that it names, and exits with its result.
 */
using System.CommandLine;
using Mittenvale.Playtest;

RootCommand command = new("Plays and checks the content of Mittenvale Stories.")
{
    LintVerb.Create(), StoryVerb.Create(), GameVerb.Create(), MonkeyVerb.Create(), TextsVerb.Create(), BenchVerb.Create(),
};
return command.Parse(args).Invoke();
