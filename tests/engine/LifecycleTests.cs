/*
 * Checks the order of component hooks, how faults are contained and how scenes are replaced.
 * Witness writes the name of each hook it receives into a list, and the tests compare that list
 * with the expected sequence. Hooks depend on the run's steps, so the tests change objects, step,
 * and then look at what was noted.
 */
namespace Mittenvale.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly TestRun game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Hooks_wait_for_the_object_to_become_active_and_only_some_repeat()
    {
        // The child is on itself but sits under a parent that is off, so not even its created hook
        // may run.
        var parent = new SceneObject("Parent", isOn: false);
        new SceneObject("Child", parent).Add(new Witness(calls));
        game.Step();
        Assert.Empty(calls);

        parent.SwitchOn();
        game.Step();
        parent.SwitchOff();
        parent.SwitchOn();
        // Destroying takes effect late: the object still gets one more step and late step before
        // its last two hooks. Start is missing after the second enabling because it runs once.
        parent.Destroy();
        game.Step(2);

        Assert.Equal("created enabled start step late disabled enabled step late disabled-for-good destroyed", string.Join(' ', calls));
    }

    [Fact]
    public void An_object_that_switches_itself_off_when_created_is_never_enabled()
    {
        new SceneObject("List").Add(new Witness(calls) { WhenCreated = self => self.Object.SwitchOff() });
        game.Step();

        Assert.Equal(["created"], calls);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_step_goes_on()
    {
        // This witness notes into a list of its own, so the "step" found in calls can come only
        // from the second object.
        new SceneObject("Broken").Add(new Witness([]) { WhenStepped = () => throw new InvalidOperationException("hairball") });
        new SceneObject("Sound").Add(new Witness(calls));
        game.Step();

        Assert.Contains("hairball", Assert.Single(game.TakeFaults()));
        Assert.Contains("step", calls);
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_step_and_spares_persistent_objects()
    {
        var scenes = game.Run.Scenes;
        var hub = new Witness([]) { WhenCreated = self => self.Object.MakePersistent() };
        scenes.Register("boot", root => new SceneObject("Hub", root).Add(hub));
        scenes.Register("home", root => new SceneObject("Cat", root).Add(new Witness(calls)), isListed: false);
        game.Run.Start("boot");
        var prop = new SceneObject("Prop");
        // Subscribing after the boot scene has started keeps that scene's own load out of the
        // list.
        scenes.Loaded += scene => calls.Add($"loaded {scene.Name} at {scene.Position}");

        var load = scenes.Load("home");
        Assert.False(prop.IsDestroyed || load.IsDone);
        game.Step();

        Assert.True(prop.IsDestroyed && load.IsDone);
        // The new scene's objects are created and enabled before Loaded is raised, and they get no
        // start or step within that step. An unlisted scene has position -1.
        Assert.Equal(["created", "enabled", "loaded home at -1"], calls);
        Assert.Equal(["Hub", "Cat"], game.Run.Running<Witness>().ToList().Select(witness => witness.Object.Name));
    }

    [Fact]
    public void A_light_that_blinks_allocates_nothing_once_settled()
    {
        var light = new SceneObject("Light");
        new SceneObject("Glow", light).Add(new Glow());
        // The blinker sits outside the light, so it goes on stepping while the light is off. Glow
        // is there so that a component is enabled and disabled by the blinking.
        new SceneObject("Lamp").Add(new Blinker { Light = light });

        Assert.Equal(0, game.BytesAllocatedOnceSettled());
    }

    sealed class Blinker : Component
    {
        public required SceneObject Light { get; init; }

        protected override void OnStep() => Light.Switch(!Light.IsOn);
    }

    sealed class Glow : Component;

    sealed class Witness(List<string> calls) : Component
    {
        public Action<Witness>? WhenCreated { get; init; }
        public Action? WhenStepped { get; init; }

        protected override void OnCreated() => Note("created", () => WhenCreated?.Invoke(this));
        protected override void OnEnabled() => Note("enabled");
        protected override void OnStart() => Note("start");
        protected override void OnStep() => Note("step", WhenStepped);
        protected override void OnLateStep() => Note("late");
        /// <summary>
        /// IsDestroyed is already true when the disabling comes from destruction, which tells the
        /// two cases apart.
        /// </summary>
        protected override void OnDisabled() => Note(IsDestroyed ? "disabled-for-good" : "disabled");
        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook, Action? then = null)
        {
            // Noted before the action runs, so an action that throws or switches the object off
            // still leaves its entry.
            calls.Add(hook);
            then?.Invoke();
        }
    }
}
