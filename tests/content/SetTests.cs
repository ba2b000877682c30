/*
 * Checks the shipped sets, props and palettes. The names come from the YAML files in the content
 * folders, so a new file is tested without a change here.
 */
namespace Mittenvale.Tests;

public sealed class SetTests : IDisposable
{
    const int MostTriangles = 26_000;

    static readonly string[] CommonMarks = ["centre", "left", "right", "offstage-left", "offstage-right"];

    readonly TestRun game = new();

    // Rain and smoke go over any set, and are not sets themselves.
    public static TheoryData<string> Sets => [.. NamesIn("sets").Where(name => name is not ("sets/rain" or "sets/smoke"))];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Sets))]
    public void A_set_has_a_light_and_the_common_marks_and_is_cheap_enough_to_draw(string name)
    {
        var set = game.Instantiate($"{{use: {name}, with: {{light: sets/light/night}}}}");
        var models = set.Tree().SelectMany(member => member.Components).OfType<MeshRenderer>().Select(renderer => renderer.Model);

        // The set must hold the very palette that was asked for, not one that looks like it.
        Assert.Same(TestContent.Shipped.Load<Palette>("sets/light/night"), set.FindChild("Light")!.Get<Lighting>().Palette);
        // Only missing marks fail; a set may have more of its own.
        Assert.Empty(CommonMarks.Except(set.FindChild("Marks")!.Children.Select(mark => mark.Name)));
        // The lower bound catches a set that draws nothing.
        Assert.InRange(models.Sum(model => model.Geometry.Mesh.Indices.Length / 3), 1, MostTriangles);
    }

    [Fact]
    public void Every_prop_and_palette_loads()
    {
        Assert.All(NamesIn("props"), name => TestContent.Shipped.Load<Model>(name));
        Assert.All(NamesIn("sets/light"), name => TestContent.Shipped.Load<Palette>(name));
    }

    /// <summary>
    /// Subfolders are not searched, so the palettes in "sets/light" are not taken for sets.
    /// </summary>
    static IEnumerable<string> NamesIn(string folder) => Directory.GetFiles(Path.Combine(TestContent.Shipped.Root, folder), "*.yaml")
        .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}");
}
