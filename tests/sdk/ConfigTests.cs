/*
 * Checks how ConfigTools loads the shipped configuration, lays a patch over it, takes the patch
 * back and stores it for the next start. Creating an SdkRun is enough here, so no test calls Start
 * or steps the game. A permanent patch is kept in files whose names begin with last, in the data
 * folder; a second run over the same folder therefore shows what a restart makes of it. The tests
 * read the outcome through CatNode or by a path into the tree.
 */
using Dediviro.Config;

namespace Mittenvale.Tests;

public sealed class ConfigTests : IDisposable
{
    /// <summary>
    /// Nine lives differ from the seven that CatNode has by itself, so a test can tell a shipped
    /// value from a default.
    /// </summary>
    const string Shipped = $$"""{"cat": {"lives": 9, "bowl": {"size": 1}, "toys": ["ball"]}, {{SdkRun.LogEverything}}}""";

    readonly TemporaryFolder data = new();

    static CatNode Cat => ConfigTools.LoadConfig().Read<CatNode>();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_build_knows_the_digest_of_the_shipped_configuration()
    {
        using var sdk = new SdkRun();
        ConfigTools.LoadConfig();

        Assert.True(ConfigTools.IsHashValid);
    }

    [Fact]
    public void A_patch_changes_the_object_that_was_handed_out_and_tells_it()
    {
        using var sdk = new SdkRun(Shipped);
        // Both objects are taken before the patch and read after it, so the patch has to change
        // them in place, the nested bowl included. Several changed fields give one notice, and the
        // unknown wings is logged without holding back the rest.
        var (cat, bowl, notices) = (Cat, Cat.bowl, 0);
        cat.UpdatedExternally += () => notices++;

        ConfigTools.ApplyPatch("""{"cat": {"lives": 8, "bowl": {"size": 2}, "toys": ["yarn", "mouse"], "wings": 2}}""", permanent: false);

        Assert.Equal((8, 2, "yarn mouse", 1), (cat.lives, bowl!.size, string.Join(' ', cat.toys!), notices));
        sdk.AssertLogged("Could not find field `wings`");
        Assert.False(File.Exists(sdk.Run.Data.PathOf("lastPatch.json")));
    }

    /// <summary>
    /// The value is read after the second patch. In the first row lives goes from 9 to 1 and back
    /// to 9, as the second patch does not mention it. In the third row the second patch removes
    /// cat, so the path leads nowhere and gives null. In the last row the entry dog/a is still
    /// found, with the text null as its value.
    /// </summary>
    [Theory]
    [InlineData("""{"cat": {"lives": 1}, "y": 2}""", """{"y": 3}""", "cat/lives", "9")]
    [InlineData("""{"cat": {"bowl": null}}""", "{}", "cat/bowl/size", "1")]
    [InlineData("""{"cat": {"bowl": {"size": 5}}}""", """{"cat": null}""", "cat/bowl/size", null)]
    [InlineData("""{"dog": {"a": 1}}""", """{"dog": {"b": 2}}""", "dog/a", "null")]
    public void Each_patch_undoes_the_one_before(string first, string second, string path, string? afterSecond)
    {
        using var sdk = new SdkRun(Shipped, data);
        ConfigTools.ApplyPatch(first, permanent: true);
        ConfigTools.ApplyPatch(second, permanent: true);
        Assert.Equal(afterSecond, ConfigTools.LoadConfig().GetProperty(path)?.Value);

        // Touches neither cat nor dog, so everything must be as shipped again, and dog must be
        // gone as a whole.
        ConfigTools.ApplyPatch("""{"z": 1}""", permanent: true);

        Assert.Equal((9, 1), (Cat.lives, Cat.bowl?.size));
        Assert.Null(ConfigTools.LoadConfig().GetPropertyTree("dog"));
    }

    /// <summary>
    /// The rows lack a closing brace, repeat a key, have a brace too many, and hold nothing but
    /// blanks.
    /// </summary>
    [Theory]
    [InlineData("""{"cat": {"lives": 1}""")]
    [InlineData("""{"cat": {"lives": 1, "lives": 2}}""")]
    [InlineData("""{"cat": {"lives": 1}}}""")]
    [InlineData("   ")]
    public void A_damaged_patch_is_refused_and_not_stored(string patch)
    {
        using var sdk = new SdkRun(Shipped, data);
        ConfigTools.ApplyPatch(patch, permanent: true);

        sdk.AssertLogged("Unable to apply patch. Invalid json format.");
        Assert.Equal(9, Cat.lives);
        Assert.Empty(Directory.GetFiles(data.Root, "last*"));
    }

    [Theory]
    [InlineData("lastPatch.json", """{"cat": {"lives": 1}""")]
    [InlineData("lastPatch.json", "{:")]
    [InlineData("lastPatch.json", "")]
    [InlineData("preferences.json", """{"Core_PatchedConfigHash": "of another build"}""")]
    public void A_stored_patch_that_is_damaged_or_from_another_build_is_dropped_and_the_core_starts(string file, string content)
    {
        const string Patch = """{"cat": {"lives": 1}}""";
        // The first run stores a good patch and ends before one of its files is overwritten, so
        // the second run meets the damage at its start.
        using (new SdkRun(Shipped, data)) ConfigTools.ApplyPatch(Patch, permanent: true);
        data.Write(file, content);

        using var sdk = new SdkRun(Shipped, data);
        Assert.True(Core.IsInitialized);
        Assert.Equal(9, Cat.lives);
        Assert.Empty(Directory.GetFiles(data.Root, "last*"));

        // The same patch is accepted again, which shows that the dropped one is no longer held to
        // be the current one.
        ConfigTools.ApplyPatch(Patch, permanent: true);
        Assert.Equal(1, Cat.lives);
    }

    [Fact]
    public void A_stored_patch_under_which_the_core_cannot_start_spoils_one_start_only()
    {
        // Names a host type that does not exist. The run that stores the patch has already started
        // and is not harmed; the next one fails, and the one after it must start without the
        // patch.
        const string Patch = """{"servicesFacade": {"servicesConfig": {"engineHostServiceType": "No.Such.Host"}}}""";
        using (new SdkRun(Shipped, data)) ConfigTools.ApplyPatch(Patch, permanent: true);

        using (new SdkRun(Shipped, data)) Assert.False(Core.IsInitialized);
        using (new SdkRun(Shipped, data)) Assert.True(Core.IsInitialized);
    }

    [Fact]
    public void The_same_patch_is_not_applied_twice_and_none_without_the_counter_patch_which_the_next_start_does_without()
    {
        using (var sdk = new SdkRun(Shipped, data))
        {
            ConfigTools.ApplyPatch("""{"cat": {"lives": 1}}""", permanent: true);
            ConfigTools.ApplyPatch("""{"cat": {"lives": 1}}""", permanent: true);
            sdk.AssertLogged("New patch is identical to currently applied one");

            // An emptied counter patch leaves no way to undo the current patch, so the new one is
            // refused and lives stays 1. The next start drops the stored patch as well and is back
            // at 9.
            data.Write("lastCounterPatch.json", "");
            ConfigTools.ApplyPatch("""{"cat": {"lives": 2}}""", permanent: true);
            sdk.AssertLogged("merge won't happen!");
            Assert.Equal(1, Cat.lives);
        }

        using var restarted = new SdkRun(Shipped, data);
        Assert.Equal(9, Cat.lives);
    }

    [Theory]
    [InlineData("", "Local config not found")]
    [InlineData("{:", "Corrupted config file. Check config.json.")]
    public void Without_a_usable_configuration_every_node_has_its_defaults(string text, string complaint)
    {
        using var sdk = new SdkRun(text);

        Assert.Equal(7, Cat.lives);
        Assert.Single(sdk.Lines, complaint);
    }

    /// <summary>
    /// The key picks the tree cat, and the fields bear the names used in the JSON text. The initial
    /// value of lives is what remains when the configuration gives none.
    /// </summary>
    public sealed class CatNode : ConfigNode
    {
        public int lives = 7;
        public Bowl? bowl;
        public List<string>? toys;

        public override string Key => "cat";
    }

    public sealed class Bowl
    {
        public int size;
    }
}
