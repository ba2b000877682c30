namespace Mittenvale.Game;

/// <summary>Lets the particles of its object burst, and then draws them to a target, as coins fly to the counter.</summary>
public sealed class PSAnim : Component
{
    ParticleSystem? ps;
    float psTime, sTime;

    public required SceneObject target { get; set; }

    /// <summary>Units a second.</summary>
    public float speed { get; set; } = 5;

    /// <summary>Seconds for which the particles fly freely.</summary>
    public float delay { get; set; }

    /// <summary>Whether the particles are being drawn in.</summary>
    public bool IsStart { get; private set; }

    public void Play()
    {
        StopRoutines();
        StartRoutine(Burst());
    }

    public void Stop() => ps?.Stop();

    protected override void OnStep()
    {
        if (!IsStart || ps is null) return;

        var goal = ps.Space == ParticleSpace.Local ? Object.PointToLocal(target.Position) : target.Position;
        float stride = speed * Time.Delta;
        foreach (ref var particle in ps.Particles)
        {
            var way = goal - particle.Position;
            if (way.Length() > stride) particle.Position += Vector3.Normalize(way) * stride;
            else (particle.Position, particle.Velocity) = (goal, Vector3.Zero);
        }
        IsStart = (sTime += Time.Delta) < psTime;
    }

    IEnumerator<Wait> Burst()
    {
        ps = Object.Get<ParticleSystem>();
        (psTime, sTime) = (ps.Lifetime.Most, 0);
        ps.Play();
        yield return Wait.Seconds(delay);
        (IsStart, sTime) = (true, 0);
    }
}
