/*
 * Checks how YAML content becomes objects: references, parameters, overrides and the reporting of
 * mistakes. The first test reads a prefab from a temporary folder, and the others work on inline
 * text. Dish is the component the snippets fill in; it has a required reference, a list of
 * references and an action, and it records what it held when it was created.
 */
namespace Mittenvale.Tests;

public sealed class PrefabTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Names_resolve_to_the_nearest_object_before_any_hook_runs_and_a_copy_can_override_its_original()
    {
        using var game = new TestRun(TestContent.Of(folder, ("dish.yaml", """
            params: {portions: 1}
            Dish: {portions: $portions, spot: Spot, color: ff000080, whenEmpty: [Refill(5), Spot.SwitchOff]}
            children: [{name: Spot, at: [0, 0, 1]}]
            """)));

        // The second copy has no name and so takes that of its file, "dish". Its neighbour Left is
        // found outside the copy, while Spot is looked up within each copy.
        var kitchen = game.Instantiate("""
            children:
              - {use: dish, name: Left, active: false}
              - {use: dish, with: {portions: 3}, at: [2, 0, 0], turn: 90, Dish: {color: 00ff00, neighbors: [Left]}}
            """);

        var (left, right) = (kitchen.FindChild("Left")!.Get<Dish>(), kitchen.FindChild("dish")!.Get<Dish>());
        // Left is inactive, so its created hook has not run and the record stays 0 although
        // Portions is already 1. Right shows that the fields are filled before the hook.
        Assert.Equal((0, 3), (left.PortionsWhenCreated, right.PortionsWhenCreated));
        Assert.Equal(new Color(0, 1, 0), right.Color);
        Assert.Equal([left], right.Neighbors);
        // Turned by 90, the spot's offset of 1 along Z points along X, so 2 + 1 = 3.
        Near.Equal(new Vector3(3, 0, 0), right.Spot.Position);

        right.WhenEmpty!();
        // The action bound in one copy must leave the other copy's portions and spot alone.
        Assert.Equal((1, 5, true, false), (left.Portions, right.Portions, left.Spot.IsOn, right.Spot.IsOn));
    }

    /// <summary>
    /// Rows that test another field give "spot: ." so that the required reference is met and their
    /// own mistake is the one reported.
    /// </summary>
    [Theory]
    [InlineData("Dihs: {}", "'Dihs'")]
    [InlineData("Dish: {spot: ., portoins: 2}", "'portoins'")]
    [InlineData("Dish: {spot: ., portions: two}", "'two'")]
    [InlineData("Dish: {spot: ., color: reddish}", "'reddish'")]
    [InlineData("Dish: {spot: Nowhere}", "'Nowhere'")]
    [InlineData("Dish: {spot: ., neighbors: [Table]}", "'Table' has no Dish")]
    [InlineData("Dish: {spot: ., whenEmpty: Refil(2)}", "'Refil(2)'")]
    [InlineData("Dish: {portions: 2}", "needs 'Spot'")]
    [InlineData("position: [1, 2, 3]", "'position'")]
    [InlineData("at: [1, 2, 3, 4]", "3 numbers")]
    [InlineData("use: props/nothing", "'props/nothing.yaml'")]
    [InlineData("{use: cast/feline/actor, with: {horns: 2}}", "'horns'")]
    [InlineData("{name: A, name: B}", "'name' is given twice")]
    [InlineData("at: [1, 2}", "flow sequence")]
    [InlineData("MeshRenderer: {model: {shapes: [{blob: 1}]}}", "'blob'")]
    [InlineData("MeshRenderer: {model: {rig: cast/feline/bones, shapes: [{ball: 1, bone: wing}]}}", "'wing'")]
    [InlineData("MeshRenderer: {model: props/bowl, material: {mainTexture: cast/coats/plaid}}", "plaid")]
    public void A_mistake_is_reported_with_its_file_its_line_and_the_offending_name(string child, string offender)
    {
        using var game = new TestRun();

        var error = Assert.Throws<ContentException>(() => game.Instantiate($"name: Table\nchildren:\n  - {child}"));

        // The child stands on the third line of the text, and the place reported is there even
        // when the name at fault belongs to a prefab or model it uses.
        Assert.Matches(@"^test\.yaml:3: ", error.Message);
        Assert.Contains(offender, error.Message);
        // A failed build must leave no half-made objects in the scene.
        Assert.Empty(game.Run.Scenes.Active.Root.Children);
    }

    [Fact]
    public void A_parameter_can_stand_for_a_key_so_that_a_script_names_whom_it_is_about()
    {
        var template = ContentNode.Parse("game.yaml", """
            params: {who: marmalade, clip: sit}
            script: [{act: {$who: $clip, cat: wave}}]
            """);

        // The argument replaces the default for who, clip keeps its own, and params is gone from
        // the result.
        var earls = template.WithArguments(ContentNode.Parse("scene.yaml", "{who: earl}"));

        Assert.Equal("{script: [{act: {earl: sit, cat: wave}}]}", earls.ToString());
        var error = Assert.Throws<ContentException>(() => template.WithArguments(ContentNode.Parse("scene.yaml", "{who: [a, b]}")));
        // A list cannot serve as a key, and the error points to the file that gave the argument,
        // not to the template.
        Assert.StartsWith("scene.yaml:1: expected a single value", error.Message);
    }

    sealed class Dish : Component
    {
        public required SceneObject Spot { get; init; }
        public int Portions { get; set; }
        public Color Color { get; init; }
        public List<Dish> Neighbors { get; init; } = [];
        public Action? WhenEmpty { get; init; }
        public int PortionsWhenCreated { get; private set; }

        public void Refill(int portions) => Portions = portions;

        protected override void OnCreated() => PortionsWhenCreated = Portions;
    }
}
