/*
 * Plays small clips on an animator with a left and a right wing and checks where the wings are
 * after a given time. The clips come from Clips, written to a temporary folder, and are started in
 * two ways: Play takes a clip's name, while SetBool and SetTrigger take the name of a cue.
 */
namespace Mittenvale.Tests;

public sealed class AnimatorTests : IDisposable
{
    const string Clips = """
        resting: [idle]
        cues: {Run: run, Death: fall, Jump: jump}
        clips:
          idle: {ending: loop}
          run: {ending: loop, pose: {wing_*.move.x: 2}}
          fall: {ending: hold, pose: {wing_r.move.y: [0, -1]}}
          jump: {pose: {wing_r.move.y: [0, 3, 0]}}
          flip: {pose: {wing_r.x: [0, 360]}}
          flap: {layer: gesture, pose: {wing_r.move.x: 10}}
        """;

    readonly TemporaryFolder folder = new();
    readonly TestRun game;
    readonly Animator animator;
    readonly SceneObject left, right;

    public AnimatorTests()
    {
        game = new TestRun(TestContent.Of(folder, ("clips.yaml", Clips)));
        animator = game.Instantiate("{Animator: {clips: clips}, children: [{name: wing_l}, {name: wing_r}]}").Get<Animator>();
        (left, right) = (animator.Object.Children[0], animator.Object.Children[1]);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Clips_fade_into_each_other_mirror_their_pairs_and_add_up_across_layers()
    {
        animator.Play("run", fade: 1);
        game.Play(0.5f);
        // Halfway through the fade the wing has half of the pose's 2. The pattern wing_* gives the
        // left wing the same move mirrored.
        Near.Equal(Vector3.UnitX, right.LocalPosition);
        Near.Equal(-Vector3.UnitX, left.LocalPosition);

        animator.Play("flap");
        game.Play(0.5f);
        // The run has faded in fully and gives 2, to which the gesture layer adds 10. A second
        // later the gesture is over and just the 2 remain.
        Near.Equal(Vector3.UnitX * 12, right.LocalPosition);
        game.Play(1);
        Near.Equal(Vector3.UnitX * 2, right.LocalPosition);
    }

    [Theory]
    [InlineData("Game", 0)]
    [InlineData("Real", 1)]
    public void Under_an_interruption_only_an_animator_in_real_time_plays_on(string clock, float moved)
    {
        var other = game.Instantiate($"{{Animator: {{clips: clips, clock: {clock}}}, children: [{{name: wing_r}}]}}").Get<Animator>();
        using (game.Run.Interrupt())
        {
            other.Play("run", fade: 1);
            game.Play(0.5f);
        }
        Near.Equal(Vector3.UnitX * moved, other.Object.Children[0].LocalPosition);
    }

    [Fact]
    public void After_a_jump_or_a_fall_the_runner_goes_back_to_running_while_its_flag_is_up()
    {
        animator.SetBool("Run", true);
        animator.SetTrigger("Jump");
        game.Play(1.1f);
        Assert.True(animator.IsPlaying("run"));

        animator.SetBool("Death", true);
        game.Play(5);
        // Fall holds its last value, -1, and nothing is left of run's 2 along x.
        Near.Equal(-Vector3.UnitY, right.LocalPosition);

        animator.SetBool("Death", false);
        Assert.True(animator.IsPlaying("run"));
        animator.SetBool("Run", false);
        Assert.True(animator.IsPlaying("idle"));
    }

    [Fact]
    public void A_somersault_is_not_unwound_as_it_fades_out()
    {
        animator.Play("flip");
        game.Play(1.1f);

        // The flip ends at 360 degrees, the same as 0. Fading that number down to 0 would turn the
        // wing backwards, through 180 on the way.
        Near.Equal(Vector3.UnitZ, right.Forward, within: 0.05f);
    }
}
