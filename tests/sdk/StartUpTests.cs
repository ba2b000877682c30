/*
 * Tests how the core finds its services, orders them, starts and stops them, and what it does when
 * one is missing, ambiguous, slow or failing. Creating an SdkRun installs the core and sets off
 * its start, so the tests look at the static Core straight afterwards. The order of starts and
 * stops is read from the log through ServicesIn. The small services at the end supply the needs,
 * the cycle and the failures; a run sees just those handed to it as types.
 */
using Dediviro;
using Dediviro.Initialization;

namespace Mittenvale.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// ServicesIn finds nothing unless the lines about starting and stopping pass the log filter,
    /// so tests that use it need this configuration.
    /// </summary>
    const string Talkative = $"{{{SdkRun.LogEverything}}}";

    [ServiceIdentifyingType]
    interface IBowl : ICoreService;

    [Fact]
    public void Services_are_discovered_start_after_what_they_need_and_stop_in_reverse()
    {
        using var sdk = new SdkRun(Talkative, types: [typeof(Dinner), typeof(IBowl), typeof(Bowl)]);
        Assert.True(Core.IsInitialized);
        Assert.IsType<Bowl>(Core.GetService<IBowl>());
        string[] started = ServicesIn(sdk, "Initialize");

        // Intersect keeps the order of started, so each chain must be present in full and in this
        // order, though other services may start in between.
        Assert.All(
        [
            "LoggerConfigurator EngineHost Assets AndroidAdvertisingId",
            "LoggerConfigurator Input Advertisements",
            "LoggerConfigurator Activity Bowl Dinner",
            "ApplicationMetadata Consent Firebase FirebaseRemoteConfig",
        ], chain => Assert.Equal(chain.Split(' '), started.Intersect(chain.Split(' '))));
        // Bowl and Dinner are among the 13; the other 11 are the core's own, so a service added
        // there changes this number.
        Assert.Equal(13, started.Length);

        // Fetched while the input service is still there, to see afterwards that stopping the core
        // destroyed it.
        var eventSystem = Core.Input!.EventSystem!;
        Core.Deinitialize();
        sdk.Game.Step();
        Assert.Equal(started.Reverse(), ServicesIn(sdk, "Deinitialize"));
        Assert.True(eventSystem.IsDestroyed && Core.EngineHost is null && Core.GetService<IBowl>() is null);

        Core.Initialize();
        Assert.True(Core.IsInitialized && Core.EngineHost!.IsInitialized);
    }

    /// <summary>
    /// The needs are IBowl with no implementation, IBowl with two, and a circle. The circle shows
    /// that InitializeAfterServices and RequiredServices both count for the order: Hen comes after
    /// Egg, and Egg needs Hen.
    /// </summary>
    [Theory]
    [InlineData("Missing required services: 'Mittenvale.Tests.StartUpTests+IBowl'.", typeof(Dinner), typeof(IBowl))]
    [InlineData("+IBowl': 'Mittenvale.Tests.StartUpTests+Bowl', 'Mittenvale.Tests.StartUpTests+Saucer', \nCheck",
        typeof(Dinner), typeof(IBowl), typeof(Bowl), typeof(Saucer))]
    [InlineData("Cyclic dependency found on item 'Hen - ", typeof(Hen), typeof(Egg))]
    public void Nothing_starts_when_the_needs_cannot_be_met(string complaint, params Type[] types)
    {
        using var sdk = new SdkRun(Talkative, types: types);

        Assert.False(Core.IsInitialized || Core.IsInitializing);
        sdk.AssertLogged(complaint);
        Assert.Empty(ServicesIn(sdk, "Initialize"));
    }

    /// <summary>
    /// In the last row the configuration overrides the attribute on Sleeper: the core succeeds, yet
    /// the service itself stays uninitialized.
    /// </summary>
    [Theory]
    [InlineData(true, "", "succeeded")]
    [InlineData(false, "", "failed")]
    [InlineData(false, "Mittenvale.Tests.StartUpTests+Sleeper", "succeeded")]
    public void The_core_waits_for_a_slow_service_whose_failure_is_fatal_unless_ignored(bool wakes, string ignored, string outcome)
    {
        using var sdk = new SdkRun(
            $$"""{"servicesFacade": {"ignoredInitializationFailureTypes": ["{{ignored}}"]} }""", types: typeof(Sleeper));
        List<string> heard = [];
        Core.InitializationSucceeded += () => heard.Add("succeeded");
        Core.InitializationFailed += () => heard.Add("failed");
        // A second call during the start is dropped along with its callback, since heard ends with
        // the outcome alone.
        Core.Initialize(_ => heard.Add("a second start"));
        Assert.True(Core.IsInitializing);

        Core.GetService<Sleeper>()!.Wake!(wakes);

        Assert.Equal([outcome], heard);
        Assert.Equal(wakes, Core.GetService<Sleeper>()!.IsInitialized);
    }

    [Fact]
    public void A_service_that_throws_as_it_starts_has_failed_to_start()
    {
        using var sdk = new SdkRun(Talkative, types: typeof(Stumbler));

        Assert.False(Core.IsInitialized || Core.IsInitializing);
        sdk.AssertLogged("Core initialization failed. Service that failed to initialize is 'Mittenvale.Tests.StartUpTests+Stumbler'");
    }

    /// <summary>
    /// StringBuilder exists but is reported as not found, because a name is looked up among the
    /// types the core was given. Semaphore is found and then rejected for not being an
    /// IActivityService. In each failing row Activity stays null.
    /// </summary>
    [Theory]
    [InlineData("Dediviro.ActivityModule", null)]
    [InlineData("Dediviro.Nothing", "The reflected type Dediviro.Nothing was not found")]
    [InlineData("System.Text.StringBuilder", "The reflected type System.Text.StringBuilder was not found")]
    [InlineData("Dediviro.Semaphore", "'Dediviro.Semaphore' is not an implementation of 'Dediviro.IActivityService'")]
    public void The_configuration_may_choose_an_implementation_and_the_default_is_then_not_tried(string type, string? complaint)
    {
        using var sdk = new SdkRun($$"""
            {"servicesFacade": {"servicesConfig": {"activityModuleType": "{{type}}"} }, "diagnostics": {"throwExceptions": false} }
            """);

        Assert.Equal(complaint is null ? type : null, Core.Activity?.GetType().FullName);
        if (complaint is not null) sdk.AssertLogged(complaint);
    }

    [Fact]
    public void Errors_are_thrown_or_logged_as_the_diagnostics_say_just_now()
    {
        using var sdk = new SdkRun("""{"diagnostics": {"throwExceptions": "TRUE"} }""");
        List<bool> exits = [];
        // There was no Enter, so this Exit has nothing to release. The callback still gets false
        // before the exception leaves the call.
        Assert.Throws<InvalidOperationException>(() => Core.Activity!.Exit(callback: exits.Add));

        // The setting is read when the error occurs, so the change works without a restart. "TRUE"
        // counts as true whatever its case, while "yes" does not.
        Core.Config.AddOrUpdateProperty("diagnostics/throwExceptions", "yes");
        Core.Activity!.Exit(callback: exits.Add);

        Assert.Equal([false, true], exits);
        sdk.AssertLogged("Exception has not been thrown! Semaphore exception: Value is 0 when trying to release");
    }

    [Fact]
    public void Exits_from_the_activity_are_answered_by_the_last_one()
    {
        using var sdk = new SdkRun("{}");
        var activity = Core.Activity!;
        List<string> heard = [];
        activity.Enter(callback: _ => heard.Add("in"));
        activity.Enter(callback: _ => heard.Add("in"));
        // Two entries need two exits: this callback is held back until the second Exit, and
        // IsEntered is still true in between.
        activity.Exit(callback: _ => heard.Add("out"));
        heard.Add($"{activity.IsEntered}");
        activity.Exit(callback: _ => heard.Add("out"));

        Assert.Equal("in in True out out", string.Join(' ', heard));
    }

    /// <summary>
    /// Takes the last part of the type's name, without its quote and the word Service:
    /// "Mittenvale.Tests.StartUpTests+Bowl'" gives Bowl. The ordinal match at the start of the line
    /// keeps "Deinitialize" out of a search for "Initialize".
    /// </summary>
    static string[] ServicesIn(SdkRun sdk, string verb) =>
    [
        .. sdk.Lines.Where(line => line.StartsWith(verb + " service of type", StringComparison.Ordinal))
            .Select(line => line.Split('.', '+')[^1].TrimEnd('\'').Replace("Service", "")),
    ];

    abstract class Quiet : CoreService
    {
        protected override void Initialize() { }

        protected override void Deinitialize() { }
    }

    sealed class Bowl : Quiet, IBowl;

    sealed class Saucer : Quiet, IBowl;

    [RequiredModules(typeof(IBowl))]
    sealed class Dinner : Quiet;

    [InitializeAfterServices(typeof(Egg))]
    sealed class Hen : Quiet;

    [RequiredServices(typeof(Hen))]
    sealed class Egg : Quiet;

    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    sealed class Stumbler : Quiet
    {
        protected override void Initialize() => throw new InvalidOperationException("There is no bowl to stand on.");
    }

    /// <summary>
    /// Neither succeeds nor fails until a test calls Wake, which holds the core in its initializing
    /// state. Wake is null before the core has called Initialize.
    /// </summary>
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    sealed class Sleeper : AsyncCoreService
    {
        public Action<bool>? Wake { get; private set; }

        protected override void Initialize(Action<bool> callback) => Wake = callback;

        protected override void Deinitialize(Action callback) => callback();
    }
}
