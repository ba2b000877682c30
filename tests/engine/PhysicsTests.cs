/*
 * Checks picking, trigger entries and the movement of bodies among colliders. Scenes are built
 * from YAML snippets and advanced by steps, after which the tests read hit points, positions or
 * the shared entries list. Listening adds a Listener that writes down whom its object met, in the
 * order the hooks come. Bodies are steered by setting their velocity, while plain objects are
 * moved by setting their position.
 */
namespace Mittenvale.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly TestRun game = new();
    readonly List<string> entries = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The camera looks along Z from the origin, so each depth is that of the front face. In the
    /// second row the box is 4 deep and its centre moves to z = 4, which gives 4 - 2 = 2. The
    /// sphere of radius 1 is hit 0.6 off its middle, at 5 - 0.8 = 4.2. A depth of 9.5 means the
    /// prop was passed over and the wall was hit.
    /// </summary>
    [Theory]
    [InlineData("{at: [0, 0, 5], BoxCollider: {isTrigger: true}}", 4.5f)]
    [InlineData("{at: [0, 0, 5], turn: 90, scale: [4, 1, 1], BoxCollider: {center: [0.25, 0, 0]}}", 2)]
    [InlineData("{at: [0, 0, 5], turn: 45, BoxCollider: {}}", 4.293f)]
    [InlineData("{at: [0.6, 0, 5], scale: 2, SphereCollider: {}}", 4.2f)]
    [InlineData("{at: [0.6, 0.6, 5], turn: [0, 0, 45], BoxCollider: {}}", 9.5f)] // only its corner-to-corner bounds are in the way
    [InlineData("{at: [0, 0, 5], BoxCollider: {enabled: false}}", 9.5f)]
    [InlineData("{at: [0, 0, 5], scale: 0, BoxCollider: {}}", 9.5f)]
    [InlineData("{at: [0, 0, -5], SphereCollider: {}}", 9.5f)]
    [InlineData("{BoxCollider: {}}", 9.5f)]
    public void A_tap_picks_the_nearest_collider_in_front_of_the_camera(string prop, float depth)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var wall = game.Instantiate("{at: [0, 0, 10], BoxCollider: {}}");
        var picked = game.Instantiate(prop);

        var hit = camera.Pick(Screen.Center)!.Value;
        Near.Equal(Vector3.UnitZ * depth, hit.Point);
        Assert.Same(depth == 9.5f ? wall : picked, hit.Object);
        // The corner of the screen looks past both objects, which must give null rather than the
        // nearest one.
        Assert.Null(camera.Pick(Vector2.Zero));
    }

    /// <summary>
    /// A move of 1.9 is checked along its way, so running through the thin line counts. A jump of 6
    /// is taken as being put elsewhere and meets nothing in between.
    /// </summary>
    [Theory]
    [InlineData("0 3 3.1 3.1 2.9", 1)] // lingers
    [InlineData("0 3 4.5 3", 2)] // leaves and comes back
    [InlineData("0 3 30 3", 2)] // is put far away and back
    [InlineData("2.1 4", 1)] // runs through within one step
    [InlineData("0 6 0", 0)] // is put on the other side
    public void Both_objects_hear_of_each_entry_once(string places, int count)
    {
        // Both shapes reach 0.2 to either side, so the same places hold for both.
        foreach (string shape in new[] { "BoxCollider: {size: 0.4}", "SphereCollider: {radius: 0.2}" })
        {
            var line = Listening("{name: Line, at: [3, 0, 0], BoxCollider: {size: [0.01, 2, 2], isTrigger: true}}");
            var cat = Listening($"{{name: Cat, {shape}}}");
            foreach (string x in places.Split(' '))
            {
                cat.Position = Vector3.UnitX * float.Parse(x);
                game.Step();
            }

            Assert.Equal(Enumerable.Repeat<string[]>(["Line met Cat", "Cat met Line"], count).SelectMany(pair => pair), entries);
            entries.Clear();
            line.Destroy();
            cat.Destroy();
            // Lets the destruction finish before the next shape takes the same places.
            game.Step();
        }
    }

    [Fact]
    public void A_collider_that_is_switched_off_hears_no_more_and_enters_anew_when_it_is_back()
    {
        // The cat touches three colliders at once. The floor is no trigger and is not reported,
        // and switching off on meeting Home must keep the entry with Car from being delivered.
        // Once back on, it meets Home afresh.
        var cat = Listening("{name: Cat, SphereCollider: {}}", then: self => self.SwitchOff());
        game.Instantiate("{name: Floor, BoxCollider: {}}");
        game.Instantiate("{name: Home, SphereCollider: {isTrigger: true}}");
        game.Instantiate("{name: Car, SphereCollider: {isTrigger: true}}");
        game.Step(2);
        cat.SwitchOn();
        game.Step(2);

        Assert.Equal(["Cat met Home", "Cat met Home"], entries);
    }

    [Theory]
    [InlineData("BoxCollider")]
    [InlineData("SphereCollider")]
    public void A_steered_cat_stays_on_the_floor_and_slides_along_a_sofa(string collider)
    {
        // The floor's top is at 0, and the turned sofa's near face is at 2 - 0.5 = 1.5. A cat half
        // a unit wide to each side therefore stops at x = 1, while 120 steps at speed 2 still take
        // it to z = 4. The trigger in its way must not hold it up.
        game.Instantiate("{at: [0, -0.5, 0], BoxCollider: {size: [40, 1, 40]}}");
        game.Instantiate("{at: [2, 1, 0], turn: 90, BoxCollider: {size: [40, 2, 1]}}");
        game.Instantiate("{at: [1, 0.5, 2], BoxCollider: {isTrigger: true}}");
        var cat = game.Instantiate($"{{Body: {{}}, {collider}: {{center: [0, 0.5, 0]}}}}").Get<Body>();
        for (int step = 0; step < 120; step++)
        {
            // Set anew before each step, because the sofa and the floor act on the velocity during
            // it.
            cat.Velocity = new Vector3(3, 0, 2);
            game.Step();
        }

        Near.Equal(new Vector3(1, 0, 4), cat.Object.Position, within: 0.01f);
    }

    [Fact]
    public void A_cat_that_lets_go_falls_far_onto_a_thin_floor_and_comes_to_rest()
    {
        game.Instantiate("{BoxCollider: {size: [99, 0.02, 99]}}");
        var cat = game.Instantiate("{at: [0, 40, 0], Body: {isKinematic: true, velocity: [0, 5, 5]}, SphereCollider: {radius: 0.1}}");
        game.Play(1);
        // While it is kinematic, neither its velocity nor gravity moves the body.
        Assert.Equal(new Vector3(0, 40, 0), cat.Position);

        cat.Get<Body>().IsKinematic = false;
        game.Play(5);

        // The floor's top at 0.01 plus the radius of 0.1. Falling 40 units within five seconds
        // covers far more than the floor's thickness in a step, so the landing has to be found
        // along the way.
        Assert.Equal(0.11f, cat.Position.Y, 1e-3f);
        Assert.InRange(cat.Position.Z, 17, 19);
        Near.Equal(Vector3.Zero, cat.Get<Body>().Velocity);
    }

    [Fact]
    public void Moving_traffic_allocates_nothing()
    {
        var cars = new SceneObject("Cars");
        for (int i = 0; i < 200; i++) new SceneObject("Car", cars) { Position = new(i, 0, 0) }.Add(new BoxCollider { IsTrigger = true });
        // The tween moves the parent, so all 200 colliders change place in every step without
        // being set themselves.
        cars.MoveZTo(5, 1).Yoyo().Forever();
        game.Instantiate("{at: [0, 9, 0], BoxCollider: {}}");
        game.Instantiate("{at: [0, 10, 0], Body: {}, SphereCollider: {}}");

        Assert.Equal(0, game.BytesAllocatedOnceSettled());
    }

    SceneObject Listening(string yaml, Action<SceneObject>? then = null) => game.Instantiate(yaml).Add(new Listener(entries, then)).Object;

    sealed class Listener(List<string> entries, Action<SceneObject>? then) : Component
    {
        protected override void OnTriggerEntered(Collider other)
        {
            entries.Add($"{Object.Name} met {other.Object.Name}");
            then?.Invoke(Object);
        }
    }
}
