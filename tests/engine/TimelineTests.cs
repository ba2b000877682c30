/*
 * Checks that a TimelinePlayer runs signals, moves, shots, animations and activations at the right
 * time, also when it is paused, redirected, sped up or set to another time. The constructor builds
 * a small stage from the clips below: a cat with a paw, a camera and a mini game that pauses the
 * story when it opens. Tests build a Timeline, hand it to the player and step the game. Note
 * records callbacks in `calls`, which Heard joins into one string, and Paw shows the pose that the
 * current clip produces.
 */
namespace Mittenvale.Tests;

public sealed class TimelineTests : IDisposable
{
    /// <summary>
    /// Walk, sit and jump each move the paw along a different axis, so its position tells which one
    /// is posing it and how far along it is. Idle has no pose and is the clip to rest in.
    /// </summary>
    const string Clips = """
        resting: [idle]
        clips:
          idle: {ending: loop}
          walk: {ending: loop, pose: {paw.move.x: [0, 1]}}
          sit: {ending: hold, pose: {paw.move.z: [0, 1]}}
          jump: {pose: {paw.move.y: [0, 4]}}
        """;

    readonly TemporaryFolder folder = new();
    readonly List<string> calls = [];
    readonly TestRun game;
    readonly TimelinePlayer player;
    readonly Animator cat;
    readonly Camera camera;
    readonly SceneObject miniGame;

    public TimelineTests()
    {
        game = new TestRun(TestContent.Of(folder, ("clips.yaml", Clips)));
        player = new SceneObject("Story").Add<TimelinePlayer>();
        cat = game.Instantiate("{Animator: {clips: clips}, children: [{name: paw}]}").Get<Animator>();
        camera = new SceneObject("Camera").Add<Camera>();
        // Created switched off, so that adding Opening does not fire it; the callback needs the
        // player made above.
        miniGame = new SceneObject("Game", isOn: false);
        miniGame.Add(new Opening(Note("opened", player.Pause)));
    }

    string Heard => string.Join(' ', calls);
    /// <summary>
    /// Relies on the paw being the cat's first child.
    /// </summary>
    Vector3 Paw => cat.Object.Children[0].LocalPosition;

    public void Dispose()
    {
        // The game goes before the folder that its content was loaded from.
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_pausing_signal_keeps_the_time_and_holds_back_all_behind_it_until_the_turn_after_resuming()
    {
        // Entries are added out of order on purpose: they run by time, and those at the same time
        // in the order they were added. The times 0.505 and 0.51 fall within one step, from 30/60
        // to 31/60, so pausing has to cut that step short.
        player.Play(new Timeline()
            .Signal(0.51f, Note("late"))
            .Signal(0, Note("first"))
            .Signal(0.505f, Note("pause", player.Pause))
            .Move(0.505f, cat.Object, Vector3.One)
            .Signal(0.505f, Note("behind")));
        Assert.Empty(calls);

        game.Play(1);
        player.Resume();
        // Resume runs nothing by itself: the time is still exactly 0.505, and the move and signal
        // behind the pause are still waiting.
        Assert.Equal(("first pause", 0.505f, Vector3.Zero), (Heard, player.Time, cat.Object.Position));

        game.Step();
        Assert.Equal(("first pause behind late", Vector3.One), (Heard, cat.Object.Position));

        // Play without a timeline does not start an ended one over, so the count stays at four.
        player.Play();
        game.Play(1);
        Assert.True(player.HasEnded && calls.Count == 4);
    }

    /// <summary>
    /// Every redirection but the throw drops "behind", which shares its moment. The new course
    /// starts a step later, and a jump to 5 calls the signal at 5 but not the one at 3 that it
    /// leaps over. A throwing signal is recorded as a fault and the story goes on.
    /// </summary>
    [Theory]
    [InlineData("replace", "", "branch")]
    [InlineData("jump", "", "there")]
    [InlineData("stop", "", "")]
    [InlineData("switch off", "", "")]
    [InlineData("throw", "behind", "behind")]
    public void A_signal_may_turn_the_story_elsewhere(string how, string inThatStep, string afterTheNext)
    {
        Action redirect = how switch
        {
            "replace" => () => player.Play(new Timeline().Signal(0, Note("branch"))),
            "jump" => () => player.Time = 5,
            "stop" => player.Stop,
            "switch off" => player.Object.SwitchOff,
            _ => () => throw new InvalidOperationException("hairball"),
        };
        player.Play(new Timeline().Signal(1, redirect).Signal(1, Note("behind")).Signal(3, Note("skipped")).Signal(5, Note("there")));

        game.Play(1);
        Assert.Equal(inThatStep, Heard);
        game.Step();
        Assert.Equal(afterTheNext, Heard);
        Assert.Equal(how == "throw" ? 1 : 0, game.TakeFaults().Length);
    }

    [Fact]
    public void A_speed_holds_from_the_moment_of_its_signal_until_the_next_timeline()
    {
        var timeline = new Timeline().Signal(0.01f, () => player.Speed = 0.5f).Signal(9, Note("end"));
        player.Play(timeline);
        // Has to follow Play, which sets the speed back to 1.
        player.Speed = 3;
        Time.Scale = 2;
        game.Play(1);
        // At scale 2 the second holds 2 s of game time. Reaching 0.01 at speed 3 uses 0.01 / 3 of
        // it, and the rest runs at half speed, which gives about 1.0083.
        Assert.Equal(0.01f + (2 - 0.01f / 3) * 0.5f, player.Time, 1e-4f);

        player.Play(timeline);
        Assert.Equal((1, 0), (player.Speed, player.Time));
    }

    [Fact]
    public void A_mini_game_that_opens_holds_the_story_and_is_not_fought_by_any_track()
    {
        player.Play(new Timeline()
            .Move(0, cat.Object, Vector3.UnitX, seconds: 1)
            .Frame(0, camera, new Shot(-Vector3.UnitZ, Vector3.Zero, 30))
            .Activate(1, miniGame, seconds: 5)
            .Signal(1, Note("behind"))
            .Move(4, cat.Object, new Vector3(9, 0, 0), seconds: 1, arc: 2));
        game.Play(2);
        Assert.Equal(("opened", 1), (Heard, player.Time));

        (cat.Object.Position, camera.FieldOfView) = (new Vector3(5, 0, 0), 8);
        miniGame.SwitchOff();
        player.Resume();
        game.Play(3.5f);

        // The second move starts from where the mini game left the cat, not from the end of the
        // first move. At 4.5 it is half way from 5 to 9, so X is 7, and the arc of 2 is at its
        // top.
        Near.Equal(new Vector3(7, 2, 0), cat.Object.Position);
        // Time 5 still lies in the mini game's span from 1 to 6, yet setting it must not open the
        // game again, which would add a second "opened".
        player.Time = 5;
        Assert.Equal("opened behind", Heard);
    }

    [Theory]
    [InlineData(0.5f, "idle")]
    [InlineData(2.5f, "walk")]
    [InlineData(3.5f, "jump")]
    [InlineData(6, "sit")]
    public void Setting_the_time_from_either_side_shows_what_playing_up_to_it_would(float time, string clip)
    {
        var bowl = new SceneObject("Bowl");
        player.Play(new Timeline()
            .Frame(0, camera, new Shot(new(0, 1, -5), Vector3.Zero, 40))
            .Move(1, cat.Object, new(4, 0, 0), seconds: 2).Animate(1, cat, "walk", seconds: 2)
            .Frame(2, camera, new Shot(new(4, 1, -2), new(4, 0, 0), 20), seconds: 2)
            .Activate(2, bowl, seconds: 3)
            .Move(3, cat.Object, new(4, 1, 2), seconds: 1, arc: 1).Turn(3, cat.Object, new(0, 90, 0), seconds: 1).Animate(3, cat, "jump")
            .Animate(4, cat, "sit")
            .Signal(7, Note("skipped")));
        game.Play(time);
        var played = Picture();

        // Approaches the time once from before the first entry and once from beyond the last, so
        // that entries have to be undone as well as applied. Passing 7 on the way to 8 must not
        // call the signal there.
        foreach (float elsewhere in new[] { 0, 8 })
        {
            player.Time = elsewhere;
            player.Time = time;
            foreach (var (expected, actual) in played.Zip(Picture())) Near.Equal(expected, actual);
            Assert.True(cat.IsPlaying(clip));
        }
        Assert.Empty(calls);

        Vector3[] Picture() =>
        [
            cat.Object.Position, cat.Object.Forward, camera.Object.Position, camera.Object.Forward,
            new(camera.FieldOfView), new(bowl.IsOn ? 1 : 0),
        ];
    }

    [Fact]
    public void A_retry_opens_no_game_that_lies_before_its_checkpoint_and_speaks_the_line_that_is_on_it()
    {
        player.Play(new Timeline()
            .Activate(1, miniGame, seconds: 1)
            .Frame(3, camera, new Shot(Vector3.One, Vector3.Zero, 30))
            .Signal(3, Note("line")));
        player.Time = 3;
        // Setting the time applies the shot at once but leaves the signal at 3 for the next step.
        // Had the mini game, over since 2, been opened, "opened" would be heard here.
        Assert.Equal(("", 30), (Heard, camera.FieldOfView));

        game.Step();
        Assert.Equal("line", Heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_timeline_that_is_held_up_at_once_still_shows_its_first_shot(bool isPaused, float timeScale)
    {
        // The signal is added first and shares time 0 with the shot. Without passing time it must
        // wait, but it may not keep the shot from showing.
        player.Play(new Timeline().Signal(0, Note("line")).Frame(0, camera, new Shot(Vector3.One, Vector3.Zero, 30)));
        if (isPaused) player.Pause();
        Time.Scale = timeScale;
        game.Step();

        Assert.Equal(("", 30), (Heard, camera.FieldOfView));
    }

    [Fact]
    public void While_the_story_waits_a_loop_plays_on_and_a_jump_hangs_in_the_air_and_neither_outlives_its_timeline()
    {
        player.Play(new Timeline().Animate(0, cat, "jump", seconds: 2).Signal(1, player.Pause));
        game.Play(3);
        // The story stops at 1, half way through the jump's two seconds, so the paw hangs at half
        // of 4 although two more seconds pass.
        Near.Equal(new Vector3(0, 2, 0), Paw);

        player.Play(new Timeline().Animate(0, cat, "walk", seconds: 2).Signal(0.1f, player.Pause));
        game.Play(0.5f);
        // The story stops at 0.1, but the looping walk goes on for the whole half second and
        // carries the paw to 0.5.
        Near.Equal(new Vector3(0.5f, 0, 0), Paw);

        player.Play(new Timeline());
        Assert.True(cat.IsPlaying("idle"));
    }

    [Fact]
    public void A_prefab_may_hold_a_timeline()
    {
        var scene = game.Instantiate("""
            TimelinePlayer:
              autoPlay:
                - {frame: Lens, from: [0, 0, -4], toward: 0, fieldOfView: 30}
                - {at: 1, move: Kitten, to: [2, 0, 0], for: 1, ease: out-back}
                - {at: 1, animate: Kitten, clip: sit}
                - {at: 2, signal: Lens.SwitchOff}
            children:
              - {name: Kitten, Animator: {clips: clips}, children: [{name: paw}]}
              - {name: Lens, Camera: {}}
            """);
        game.Play(2);

        var (kitten, lens) = (scene.Children[0], scene.Children[1]);
        // Names in the entries refer to the prefab's own children, and out-back must still land
        // exactly on its goal after overshooting.
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(0, 0, -4), false), (kitten.Position, lens.Position, lens.IsOn));
        Assert.True(kitten.Get<Animator>().IsPlaying("sit"));
    }

    [Theory]
    [InlineData("{signal: Meow}", "there is no handler 'Meow'")]
    [InlineData("{animate: ., clip: fly}", "there is no clip 'fly'")]
    [InlineData("{at: 1, mvoe: paw}", "'mvoe' is not one of")]
    [InlineData("{turn: paw, to: 90, arc: 1}", "'arc' is not one of")]
    [InlineData("{activate: paw, for: -1}", "'for' cannot be negative")]
    public void A_mistake_in_a_timeline_is_reported_with_its_line(string entry, string problem)
    {
        // The entry has to stay on the third line, which the expected message names. With two
        // dollar signs, single braces are plain YAML and double ones insert the entry.
        string yaml = $$"""
            TimelinePlayer:
              autoPlay:
                - {{entry}}
            Animator: {clips: clips}
            children: [{name: paw}]
            """;

        Assert.StartsWith($"test.yaml:3: {problem}", Assert.Throws<ContentException>(() => game.Instantiate(yaml)).Message);
    }

    [Fact]
    public void A_playing_timeline_allocates_nothing()
    {
        var timeline = new Timeline().Frame(0, camera, new Shot(Vector3.One, Vector3.Zero, 30), seconds: 9);
        // Something begins every half second up to 8.5, so starting entries is measured as well as
        // running them. All of it is built before the measurement.
        for (float at = 0; at < 9; at += 0.5f)
            timeline.Signal(at, () => { }).Move(at, cat.Object, new Vector3(at), 0.5f).Animate(at, cat, "jump", 0.5f);
        player.Play(timeline);

        Assert.Equal(0, game.BytesAllocatedOnceSettled());
    }

    Action Note(string call, Action? then = null) => () =>
    {
        // Recorded before the follow-up runs, so the name is kept even if that throws.
        calls.Add(call);
        then?.Invoke();
    };

    sealed class Opening(Action opened) : Component
    {
        protected override void OnEnabled() => opened();
    }
}
