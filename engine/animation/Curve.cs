namespace Mittenvale.Engine;

/// <summary>
/// A value over the length of a clip, from 0 to 1. Content writes it as a constant, as a list of evenly spaced keys, as a map
/// from moments to keys, or as a sine: <c>{wave: 25, around: 10, times: 2, phase: 0.25}</c>.
/// </summary>
public sealed class Curve : IContentValue<Curve>
{
    const int Intervals = 120;

    readonly float[] samples = new float[Intervals + 1];

    Curve(Func<float, float> valueAt)
    {
        for (int i = 0; i <= Intervals; i++) samples[i] = valueAt((float)i / Intervals);
    }

    public float At(float progress)
    {
        float position = Math.Clamp(progress, 0, 1) * Intervals;
        int before = Math.Min((int)position, Intervals - 1);
        return float.Lerp(samples[before], samples[before + 1], position - before);
    }

    public static Curve Read(ContentNode node, ContentReader reader)
    {
        if (node.IsText) return Through([new Vector2(0, node.Number)]);
        if (node.IsMap && node["wave"] is not null) return Wave(node, reader);

        Vector2[] keys = node.IsList
            ? [.. node.Items.Select((item, i) => new Vector2(i / MathF.Max(node.Items.Count - 1, 1), item.Number))]
            : [.. node.Entries.Select(entry => new Vector2(entry.Key.Number, entry.Value.Number)).OrderBy(key => key.X)];
        return keys.Length > 0 ? Through(keys) : throw node.Error("a curve needs a key");
    }

    static Curve Wave(ContentNode node, ContentReader reader)
    {
        node.Allow("wave", "around", "times", "phase");
        float swing = node.Required("wave").Number, middle = reader.Read(node, "around", 0f);
        float times = reader.Read(node, "times", 1f), phase = reader.Read(node, "phase", 0f);
        return new Curve(progress => middle + swing * MathF.Sin((progress * times + phase) * MathF.Tau));
    }

    /// <summary>A smooth line that comes to rest wherever it turns round, and so never overshoots a key.</summary>
    static Curve Through(Vector2[] keys)
    {
        return new Curve(progress =>
        {
            int next = Array.FindIndex(keys, key => key.X > progress);
            if (next <= 0) return keys[next == 0 ? 0 : ^1].Y;

            var (from, to) = (keys[next - 1], keys[next]);
            float span = to.X - from.X, t = (progress - from.X) / span;
            float eased = float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t));
            return eased + span * t * (1 - t) * (Slope(next - 1) * (1 - t) - Slope(next) * t);
        });

        float Slope(int key)
        {
            if (key == 0 || key == keys.Length - 1) return 0;
            var (before, after) = (keys[key] - keys[key - 1], keys[key + 1] - keys[key]);
            return before.Y * after.Y > 0 ? 2 / (before.X / before.Y + after.X / after.Y) : 0;
        }
    }
}
