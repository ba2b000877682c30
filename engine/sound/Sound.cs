namespace Mittenvale.Engine;

/// <summary>
/// The recipe for an effect or a piece of music: voices that play notes together. The engine only checks it; whoever plays it
/// synthesises it. A file, or a field in place, may be a variant of another recipe: <c>{use: sounds/babble, with: {pitch: 5}}</c>.
/// </summary>
public sealed class Sound : IAsset<Sound>, IContentValue<Sound>
{
    const int DeepestUse = 8;

    Sound(string name, ContentNode recipe, ContentReader reader)
    {
        recipe.Allow("tempo", "bar", "transpose", "loudness", "reverb", "patterns", "voices");
        var (score, voices) = (new Score(recipe), recipe.Required("voices"));
        Name = name;
        Loudness = recipe.NumberWithin("loudness", -40, 6, fallback: 0);
        Reverb = recipe.NumberWithin("reverb", 0, 1, fallback: 0);
        Voices = [.. voices.Items.Select(voice => new Voice(voice, score, reader))];
        Seconds = Voices.Count > 0 ? Voices.Max(voice => voice.Seconds) : throw voices.Error("a sound needs a voice");
    }

    public string Name { get; }

    /// <summary>Decibels above the level to which every sound is brought, however many voices it has.</summary>
    public float Loudness { get; }

    /// <summary>How much of a small room is heard, from 0 to 1.</summary>
    public float Reverb { get; }

    public IReadOnlyList<Voice> Voices { get; }

    /// <summary>The written length, after which a loop begins again. The last notes ring on beyond it.</summary>
    public float Seconds { get; }

    public static Sound Load(ContentLibrary content, string name) => From(name, content.Document(name), content);

    public static Sound Read(ContentNode node, ContentReader reader) => node.IsText
        ? reader.Content.Load<Sound>(node)
        : reader.Content.Once(node.ToString(), () => From(node.ToString(), node, reader.Content));

    public override string ToString() => Name;

    /// <summary>What stands beside "use" and "with" replaces the same keys of the recipe that is used.</summary>
    static Sound From(string name, ContentNode written, ContentLibrary content)
    {
        var recipe = written.WithArguments(null);
        for (int depth = 0; recipe["use"] is { } use; depth++)
        {
            if (depth == DeepestUse) throw use.Error($"'{use.Text}' uses itself");
            recipe = content.Document(use).WithArguments(recipe["with"]).With(recipe.Without("use", "with"));
        }
        return new Sound(name, recipe, new ContentReader(content));
    }
}
