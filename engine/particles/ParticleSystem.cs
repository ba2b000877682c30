namespace Mittenvale.Engine;

public enum ParticleSpace
{
    /// <summary>Particles stay behind when their object moves.</summary>
    World,

    /// <summary>Particles move, turn and grow with their object.</summary>
    Local,
}

/// <summary>
/// Emits small sprites and moves them: confetti, sparkles, spray, coins. Below a canvas they are part of the interface, and
/// elsewhere of the scene. Switching it off clears it.
/// </summary>
public sealed class ParticleSystem : Component, ICanvasElement
{
    /// <summary>Radians a second.</summary>
    const float FlutterRate = 5;

    Particle[] pool = [];
    Random chance = null!;
    int count;
    float elapsed, owed;

    /// <summary>How many are emitted at once, at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>How many are emitted in each second of a round.</summary>
    public float Rate { get; set; }

    /// <summary>The seconds of a round.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public bool PlayWhenEnabled { get; set; }

    /// <summary>While this many are alive, no more are emitted.</summary>
    public int MaxCount { get; init; } = 200;

    public Emitter Emitter { get; set; } = new();
    public ParticleSpace Space { get; init; }
    public TimeBase Time { get; set; }

    public Interval Lifetime { get; set; } = new(1, 1);
    public Interval Speed { get; set; }
    public Interval Size { get; set; } = new(1, 1);

    /// <summary>Degrees at birth.</summary>
    public Interval Angle { get; set; }

    /// <summary>Degrees a second, as a wheel turns.</summary>
    public Interval Spin { get; set; }

    /// <summary>Degrees a second, as a tossed coin turns.</summary>
    public Interval Tumble { get; set; }

    /// <summary>Each particle takes one of these, times <see cref="StartColor"/>.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [];

    /// <summary>Particles may also take any colour between two neighbours in the palette.</summary>
    public bool BlendsPalette { get; set; }

    /// <summary>A change leaves the live particles as they are.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Units a second, each second, towards the world's floor.</summary>
    public float Gravity { get; set; }

    /// <summary>How thick the air is: at 1, a particle loses about two thirds of its speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The greatest speed at which a particle sways from side to side, as falling paper does.</summary>
    public float Flutter { get; set; }

    public Curve? SizeOverLife { get; set; }
    public Curve? OpacityOverLife { get; set; }

    /// <summary>Without one, a particle is a soft disc.</summary>
    public Texture? Sprite { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>The live particles, oldest first. Good until the next step.</summary>
    public Span<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>From the space of the particles' positions and sizes to the world's.</summary>
    public Matrix4x4 ToWorld => Space == ParticleSpace.Local ? Object.ToWorld : Matrix4x4.Identity;

    /// <summary>Begins a round, later in this step or in the next. Particles that are alive stay so.</summary>
    public void Play() => (IsEmitting, elapsed, owed) = (IsRunning, 0, Burst);

    /// <summary>Emits no more, and lets the live particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => count = 0;

    protected override void OnCreated() => (pool, chance) = (new Particle[MaxCount], new Random(Run.Random.Next()));

    protected override void OnEnabled()
    {
        if (PlayWhenEnabled) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    internal void Simulate()
    {
        float delta = Run.Clocks.Delta(Time);
        if (delta == 0) return;
        if (count > 0) Move(delta);
        if (IsEmitting) Emit(delta);
        foreach (ref var particle in Particles) Dress(ref particle);
    }

    void Move(float delta)
    {
        var fromWorld = Space == ParticleSpace.Local ? Quaternion.Inverse(Object.Rotation) : Quaternion.Identity;
        var fall = Vector3.Transform(-Vector3.UnitY, fromWorld) * Gravity * delta;
        var sway = Vector3.Transform(Vector3.UnitX, fromWorld) * Flutter;
        float kept = MathF.Exp(-Drag * delta);

        int survivors = 0;
        foreach (ref var particle in Particles)
        {
            if ((particle.Age += delta) >= particle.Lifetime) continue;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += (particle.Velocity + sway * MathF.Sin(particle.Phase + particle.Age * FlutterRate)) * delta;
            particle.Angle += particle.Spin * delta;
            pool[survivors++] = particle;
        }
        count = survivors;
    }

    void Emit(float delta)
    {
        owed += Rate * (Loop ? delta : MathF.Min(delta, Duration - elapsed));
        for (int due = (int)owed; due > 0 && count < pool.Length; due--) pool[count++] = NewParticle();
        owed %= 1;

        if ((elapsed += delta) < Duration) return;
        (IsEmitting, elapsed, owed) = (Loop, elapsed - Duration, owed + Burst);
    }

    Particle NewParticle()
    {
        var (place, direction) = Emitter.Draw(chance);
        if (Space == ParticleSpace.World) (place, direction) = (Object.PointToWorld(place), Vector3.Transform(direction, Object.Rotation));
        return new Particle
        {
            Position = place,
            Velocity = direction * Speed.Draw(chance),
            Lifetime = MathF.Max(Lifetime.Draw(chance), Clocks.StepSeconds),
            StartSize = Size.Draw(chance),
            StartColor = StartColor * DrawColor(),
            Angle = Angle.Draw(chance),
            Spin = Spin.Draw(chance),
            Tumble = Tumble.Draw(chance),
            Phase = chance.NextSingle() * MathF.Tau,
        };
    }

    Color DrawColor()
    {
        if (Palette.Count == 0) return Color.White;
        if (!BlendsPalette || Palette.Count == 1) return Palette[chance.Next(Palette.Count)];
        int first = chance.Next(Palette.Count - 1);
        return Color.Lerp(Palette[first], Palette[first + 1], chance.NextSingle());
    }

    void Dress(ref Particle particle)
    {
        float life = particle.Age / particle.Lifetime, tumbled = particle.Phase + float.DegreesToRadians(particle.Tumble) * particle.Age;
        particle.Size = particle.StartSize * (SizeOverLife?.At(life) ?? 1);
        particle.Color = particle.StartColor with { A = particle.StartColor.A * (OpacityOverLife?.At(life) ?? 1) };
        particle.Squash = particle.Tumble == 0 ? 1 : MathF.Abs(MathF.Cos(tumbled));
    }
}
