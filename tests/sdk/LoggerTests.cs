/*
 * Tests which log lines reach the journal under the shipped filter, a patched one, rules by
 * category, and none. Each test starts its own run, logs through the static Log class and compares
 * the journal exactly, so one extra line fails it.
 */
using Dediviro;
using Dediviro.Config;
using Dediviro.Logging;

namespace Mittenvale.Tests;

public sealed class LoggerTests
{
    [Fact]
    public void The_shipped_filter_drops_information_unbuilt_until_a_patch_lets_it_through()
    {
        using var sdk = new SdkRun();
        // The message is a function that throws, so the test also fails if a dropped line is
        // built.
        Log.Info(() => throw new InvalidOperationException("A line that nobody shows was built."));
        Log.WarningFormat("{0}-{1}", 1, 2);
        Log.Error("{no format}");

        ConfigTools.ApplyPatch($"{{{SdkRun.LogEverything}}}", permanent: false);
        Log.Info("heard");

        Assert.Equal([new(JournalLevel.Warning, "1-2"), new(JournalLevel.Error, "{no format}"), new(JournalLevel.Info, "heard")],
            sdk.Game.Journal);
    }

    [Fact]
    public void The_deepest_rule_that_names_the_caller_decides()
    {
        // Of two rules for one category the first counts: 4 drops the information that 7 would let
        // through. Client is nested in this class, yet its rule names it directly after the
        // namespace.
        using var sdk = new SdkRun($$"""
            {"{{SdkRun.LoggerKey}}": {"releaseBuildFilterSettings": {"typeFilter": 7}, "customCategories": [
                {"category": "Mittenvale", "logTypeFilter": 4},
                {"category": "Mittenvale.Tests.Client", "logTypeFilter": 3, "minimumPriority": 5},
                {"category": "Mittenvale", "logTypeFilter": 7}]} }
            """);

        Log.Info("namespace info");
        Log.Error("namespace error");
        Client.Talk();

        Assert.Contains("contains duplicate categories:\nMittenvale\n", sdk.Lines[0]);
        Assert.Equal(["namespace error", "client at 5", "lambda at 5"], sdk.Lines[1..]);
    }

    [Fact]
    public void The_built_in_output_comes_back_when_the_last_config_that_disables_it_goes()
    {
        using var sdk = new SdkRun();
        var node = ConfigTools.LoadConfig().Read<Dediviro.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode>();
        Log.AddConfig(node);
        Assert.False(Log.CanDisplayLog(Severity.Info));

        // One removal is enough, because adding the loaded config again was refused and not
        // counted.
        Log.RemoveConfig(node);
        Log.Info("unfiltered");

        Assert.Equal(["You are trying to load already loaded config.", "unfiltered"], sdk.Lines);
    }

    static class Client
    {
        public static void Talk()
        {
            Log.Info("client at 4", priority: 4);
            Log.Info("client at 5", priority: 5);
            // The lambda is called by Array.ForEach but still falls under Client's rule.
            Array.ForEach([5u], priority => Log.InfoFormat(priority, "lambda at {0}", priority));
            Log.Error("client error", priority: 5);
        }
    }
}
