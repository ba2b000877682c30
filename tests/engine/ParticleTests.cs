/*
 * Checks particle systems by playing them for a set time and reading their live particles. Playing
 * builds a system from YAML settings that starts as soon as it is enabled. Expected counts and
 * places follow from rate, speed and time, with small tolerances where the motion is summed up
 * step by step.
 */
namespace Mittenvale.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("burst: 7", 7)]
    [InlineData("rate: 10, duration: 0.55", 5)]
    [InlineData("burst: 3, rate: 1, loop: true", 11)]
    [InlineData("burst: 50, maxCount: 20", 20)]
    public void Bursts_and_rates_emit_for_a_round_or_round_after_round(string settings, int alive)
    {
        var system = Playing($"{settings}, lifetime: 10");
        // A rate of 10 over 0.55 seconds gives 5 whole particles. The looping row reaches 11 in
        // 2.5 seconds from three bursts of 3 and two by rate.
        game.Play(2.5f);
        Assert.Equal(alive, system.Particles.Length);

        // Stopping ends the emission but not the particles, which live out their 10 seconds.
        system.Stop();
        game.Play(1);
        Assert.Equal(alive, system.Particles.Length);
        game.Play(10);
        Assert.Equal(0, system.Particles.Length);
    }

    [Theory]
    [InlineData("world", 0)]
    [InlineData("local", 5)]
    public void A_sideways_jet_falls_to_the_floor_and_follows_its_object_only_in_local_space(string space, float z)
    {
        var system = Playing($"burst: 1, lifetime: 2, speed: 3, gravity: 2, emitter: {{shape: cone}}, space: {space}");
        system.Object.LocalAngles = new Vector3(0, 0, -90);
        // The particle must be out before the object moves, or both spaces would give the same
        // place.
        game.Step();
        system.Object.Position = new Vector3(0, 0, 5);
        game.Play(1);

        // Turned by -90, the upward cone points along X, so one second at speed 3 gives x = 3.
        // Gravity 2 pulls it down by 2 / 2 = 1. The later move to z = 5 carries it along only in
        // local space.
        Assert.InRange(Vector3.Distance(new Vector3(3, -1, z), Vector3.Transform(system.Particles[0].Position, system.ToWorld)), 0, 0.05f);
    }

    [Fact]
    public void A_particle_keeps_its_colour_and_the_place_it_was_put_while_it_shrinks_and_fades()
    {
        var system = Playing("burst: 1, size: 4, palette: [ff0000], sizeOverLife: [1, 0], opacityOverLife: [1, 0]");
        game.Step();
        (system.StartColor, system.Particles[0].Position) = (Color.Black, Vector3.One);
        game.Play(0.5f);

        var particle = system.Particles[0];
        Assert.Equal((Vector3.One, Vector3.UnitX), (particle.Position, particle.Color.Rgb));
        Assert.Equal(2, particle.Size, 0.01f);
        Assert.Equal(0.5f, particle.Color.A, 0.01f);
    }

    [Fact]
    public void Confetti_in_real_time_flies_while_the_game_stands_still_and_allocates_nothing()
    {
        var frozen = Playing("burst: 5");
        var confetti = Playing("""
            rate: 90, loop: true, time: real, speed: [1, 2], tumble: [200, 500], flutter: 1, drag: 1, palette: [ff0000, 0000ff],
              emitter: {shape: sphere, radius: 1, isFlat: true}
            """);
        Time.Scale = 0;
        // Two seconds of warming up let the buffers reach their full size before allocations are
        // counted.
        game.Play(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Play(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(0, frozen.Particles.Length);
        Assert.InRange(confetti.Particles.Length, 85, 95);
        Assert.All(confetti.Particles.ToArray(), particle => Assert.Equal(0, particle.Position.Z));

        confetti.Object.SwitchOff();
        // Switching off clears the particles at once, unlike Stop.
        Assert.Equal(0, confetti.Particles.Length);
    }

    ParticleSystem Playing(string settings) =>
        game.Instantiate($"ParticleSystem: {{playWhenEnabled: true, {settings}}}").Get<ParticleSystem>();
}
