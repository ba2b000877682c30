namespace Mittenvale.Engine;

/// <summary>Reads where a shape stands, which may be in many places.</summary>
static class Placements
{
    public static readonly string[] Keys = ["at", "turn", "scale", "repeat", "places", "mirror"];

    /// <summary>
    /// "at", "turn" and "scale" place it. "repeat" then adds copies, each a further "at", "turn" and "scale" on from the last;
    /// "places" puts all that in each of a list of places; and "mirror" adds it all again on the other side of x.
    /// </summary>
    public static IEnumerable<Matrix4x4> Of(ContentNode shape, ContentReader reader)
    {
        IEnumerable<Matrix4x4> all = [One(shape, reader)];
        if (shape["repeat"]?.Allow("count", "at", "turn", "scale") is { } repeat)
            all = Each(all, Powers(One(repeat, reader), reader.Read<int>(repeat.Required("count"))));
        if (shape["places"] is { } places) all = Each(all, places.Items.Select(place => Place(place, reader)));
        if (reader.Read(shape, "mirror", false)) all = Each(all, [Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1)]);
        return all;
    }

    static Matrix4x4 Place(ContentNode place, ContentReader reader) =>
        place.IsList ? Matrix4x4.CreateTranslation(reader.Read<Vector3>(place)) : One(place.Allow("at", "turn", "scale"), reader);

    static Matrix4x4 One(ContentNode place, ContentReader reader) =>
        Matrix4x4.CreateScale(reader.Read(place, "scale", Vector3.One))
        * Matrix4x4.CreateFromQuaternion(Rotations.FromAngles(place["turn"] is { } turn ? reader.ReadAngles(turn) : Vector3.Zero))
        * Matrix4x4.CreateTranslation(reader.Read(place, "at", Vector3.Zero));

    static IEnumerable<Matrix4x4> Powers(Matrix4x4 step, int count)
    {
        for (var power = Matrix4x4.Identity; count > 0; count--, power *= step) yield return power;
    }

    static IEnumerable<Matrix4x4> Each(IEnumerable<Matrix4x4> inner, IEnumerable<Matrix4x4> outer) =>
        outer.SelectMany(second => inner.Select(first => first * second));
}
