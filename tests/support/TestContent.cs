using System.Reflection;
using Mittenvale.Game;
using Mittenvale.StandIns;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

static class TestContent
{
    static readonly Assembly[] Code =
        [typeof(MittenvaleStories).Assembly, typeof(AdsSdk).Assembly, typeof(DesktopStandIns).Assembly, typeof(TestContent).Assembly];

    /// <summary>The game's own content, which may here also name the tests' components.</summary>
    public static ContentLibrary Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"), Code);

    /// <summary>A library of just these files.</summary>
    public static ContentLibrary Of(TemporaryFolder folder, params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files) folder.Write(path, text);
        return new ContentLibrary(folder.Root, Code);
    }
}
