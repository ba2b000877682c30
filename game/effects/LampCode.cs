namespace Mittenvale.Game;

/// <summary>
/// Flashes a light in long and short meows, the way the alley's cats call to each other across the roofs, and spells its
/// message over and over for as long as it is on. A long flash is three beats, a short one is one; a space parts letters
/// and a slash parts words.
/// </summary>
public sealed class LampCode : Component
{
    const int Long = 3, Short = 1, BetweenFlashes = 1, BetweenLetters = 3, BetweenWords = 7, BeforeRepeating = 12;

    (bool IsLit, float Until)[] flashes = [];
    float started;

    /// <summary>What is lit during a flash.</summary>
    public required SceneObject Light { get; init; }

    /// <summary>Dashes and dots, such as "... .-/-.-".</summary>
    public required string Message { get; init; }

    public float Beat { get; init; } = 0.22f;

    protected override void OnCreated() => flashes = Spell(Message);

    protected override void OnEnabled() => started = Time.Now;

    protected override void OnDisabled() => Light.Switch(false);

    protected override void OnStep()
    {
        float beat = (Time.Now - started) / Beat % flashes[^1].Until;
        int now = 0;
        while (flashes[now].Until <= beat) now++;
        if (Light.IsOn != flashes[now].IsLit) Light.Switch(flashes[now].IsLit);
    }

    /// <returns>Each stretch of light or dark, with the beat at which it ends.</returns>
    public static (bool IsLit, float Until)[] Spell(string message)
    {
        var flashes = new List<(bool, float)>();
        float beat = 0;
        void Add(bool isLit, int beats) => flashes.Add((isLit, beat += beats));
        foreach (char sign in message)
        {
            switch (sign)
            {
                case '-' or '.':
                    Add(true, sign == '-' ? Long : Short);
                    Add(false, BetweenFlashes);
                    break;
                case ' ': Add(false, BetweenLetters - BetweenFlashes); break;
                case '/': Add(false, BetweenWords - BetweenFlashes); break;
                default: throw new ArgumentException($"'{sign}' is neither a long nor a short flash", nameof(message));
            }
        }
        Add(false, BeforeRepeating);
        return [.. flashes];
    }
}
