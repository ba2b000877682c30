using Dediviro;
using Mittenvale.Desktop;
using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

/// <summary>A test's run with the SDK's core and the desktop's stand-ins in it. The core starts on first use, or with the run.</summary>
sealed class SdkRun : IDisposable
{
    /// <summary>The entry of a configuration that lets every line through to the journal.</summary>
    public const string LogEverything = $$"""
        "{{LoggerKey}}": {"releaseBuildFilterSettings": {"typeFilter": 7} }
        """;

    const string ConfigPath = "resources/Core/config.json";

    public const string LoggerKey = "Dediviro.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode, Mittenvale.Sdk.Core";

    readonly TemporaryFolder? content;

    /// <param name="config">The shipped configuration and content, unless given.</param>
    /// <param name="data">Give the same folder to two runs in turn to restart the game.</param>
    /// <param name="types">What discovery sees beside the core's own types.</param>
    /// <param name="publisher">A server in place of the local publisher, which its requests wait for no longer than this.</param>
    public SdkRun(
        string? config = null, TemporaryFolder? data = null, (Uri Address, TimeSpan Patience)? publisher = null, params Type[] types)
    {
        content = config is null ? null : new TemporaryFolder();
        Game = new TestRun(content is null ? null : WithStandIns(TestContent.Of(content, (ConfigPath, config!))), data?.Root);
        DesktopStandIns.Install(Run, publisher: publisher?.Address, patience: publisher?.Patience);
        Run.Provide<IImageDecoder>(new SkiaImageDecoder());
        CoreSdk.Install(Run, typeof(CoreSdk).Assembly.GetTypes().Concat(types));
    }

    public TestRun Game { get; }
    public Run Run => Game.Run;
    public string[] Lines => [.. Game.Journal.Select(entry => entry.Text)];

    public SdkRun Start()
    {
        Run.Scenes.Register("empty", _ => { });
        Run.Start("empty");
        Game.Step();
        return this;
    }

    public bool HasLogged(string part) => Lines.Any(line => line.Contains(part));

    public void AssertLogged(string part) => Assert.True(HasLogged(part), $"'{part}' is not among:\n{string.Join('\n', Lines)}");

    public T Await<T>(Task<T> task)
    {
        Game.StepUntil(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>The stand-ins' screens and pictures, such as the ads' frames and the sister games' creatives, are as shipped.</summary>
    static ContentLibrary WithStandIns(ContentLibrary content)
    {
        foreach (string folder in new[] { "standins", "screens", "sprites" })
            Directory.CreateSymbolicLink(Path.Combine(content.Root, folder), Path.Combine(TestContent.Shipped.Root, folder));
        return content;
    }

    public void Dispose()
    {
        content?.Dispose();
        Game.Dispose();
    }
}
