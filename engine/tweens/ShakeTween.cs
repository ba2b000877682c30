namespace Mittenvale.Engine;

/// <summary>Rocks an object from side to side, and leaves it as it found it.</summary>
sealed class ShakeTween : Tween
{
    readonly SceneObject shaken;

    /// <summary>The angles at which it turns round, between no turn at either end.</summary>
    readonly Vector3[] swings;
    Quaternion rest;

    public ShakeTween(SceneObject shaken, float seconds, float strength, int vibrato, float randomness, bool fades)
        : base(shaken, new TweenedProperty(shaken, nameof(shaken.Rotation)), seconds)
    {
        this.shaken = shaken;
        Eased(Ease.Linear);

        int count = Math.Max((int)(vibrato * seconds), 2);
        swings = new Vector3[count + 2];
        for (int i = 0; i < count; i++)
        {
            // The swings stray from a roll about z, which is the one turn that shows on the canvas too.
            var axis = Vector3.Transform(Vector3.UnitZ, Rotations.FromAngles(new Vector3(Stray(), Stray(), 0)));
            swings[i + 1] = axis * (i % 2 == 0 ? strength : -strength) * (fades ? 1 - (float)i / count : 1);
        }

        float Stray() => (shaken.Run.Random.NextSingle() - 0.5f) * randomness;
    }

    private protected override bool ComesBack => true;

    private protected override float TakeStart()
    {
        rest = shaken.LocalRotation;
        return 0;
    }

    private protected override void Show(float amount)
    {
        float position = amount * (swings.Length - 1);
        int before = Math.Clamp((int)position, 0, swings.Length - 2);
        var angles = Vector3.Lerp(swings[before], swings[before + 1], Ease.InOutSine.At(position - before));
        shaken.LocalRotation = rest * Rotations.FromAngles(angles);
    }
}
