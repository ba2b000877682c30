namespace Mittenvale.Game;

/// <summary>Makes the cast and the props that a screenplay or a mini-game declares, and puts them in their first places.</summary>
static class Entrances
{
    const string Player = "cat", Jerry = "jerry";

    static readonly string[] Directions = ["at", "facing", "act", "mood", "hidden"];

    public static void SetOut(Take take, ContentNode document)
    {
        Enter(take, document["cast"], "cast");
        Enter(take, document["props"], "props");
    }

    /// <summary>A game's props wait unseen until its script shows them. One that the scene has already is used as it is.</summary>
    public static void BringOn(Take take, ContentNode? props)
    {
        foreach (var (name, entry) in props?.Entries ?? [])
        {
            var prop = take.Stage.FindFigure(name.Text) ?? Make(take, name, Spelled(entry), "props", isHidden: true);
            if (take.Knows(prop)) continue;
            take[prop] = new Blocking(Vector3.Zero, prop.Body.LocalAngles.Y) { IsShown = false };
            if (Spelled(entry)["at"] is { } at) MotionSteps.PutAt(take, prop, take.Place(at));
        }
    }

    static void Enter(Take take, ContentNode? declared, string folder)
    {
        var entries = declared?.Entries.Select(entry => (Name: entry.Key, Entry: Spelled(entry.Value))).ToArray() ?? [];
        foreach (var (name, entry) in entries)
        {
            var figure = Make(take, name, entry, folder, take.Stage.Reader.Read(entry, "hidden", false));
            figure.Body.LocalPosition = entry["at"] is { } at ? take.Place(at) : Vector3.Zero;
            take[figure] = new Blocking(figure.Body.LocalPosition, figure.Body.LocalAngles.Y) { IsShown = figure.Body.IsOn };
            if (name.Text == Player) Dress(take, figure, castsJerry: entries.Any(other => other.Name.Text == Jerry));
        }
        foreach (var (name, entry) in entries) Pose(take, take.Stage.Figure(name), entry);
    }

    /// <summary>
    /// The player's cat wears what it owns in every scene, but for the cape where the screenplay says "clothes: false". The
    /// adopted kitten rides on its head, unless the scene casts him to speak and act on his own.
    /// </summary>
    static void Dress(Take take, Figure cat, bool castsJerry)
    {
        var clothes = take.Stage.Content.Load<Prefab>("wardrobe/clothes").Instantiate(cat.Body).Get<CatClothManager>();
        clothes.IsSceneNeedCloth = take.Stage.Reader.Read(take.Stage.Screenplay.Document, "clothes", true);
        clothes.IsJerryRiding = !castsJerry;
    }

    static Figure Make(Take take, ContentNode name, ContentNode entry, string folder, bool isHidden)
    {
        var figure = take.Stage.AddFigure(name, folder, entry.Without(Directions));
        figure.Body.Switch(!isHidden);
        return figure;
    }

    static void Pose(Take take, Figure figure, ContentNode entry)
    {
        if (entry["facing"] is not null || figure.Face is not null)
        {
            float yaw = entry["facing"] is { } way ? MotionSteps.YawFor(take, figure, way) : MotionSteps.RestingYaw(take, figure);
            take[figure] = take[figure] with { Yaw = yaw, KeepsFacing = entry["facing"] is not null };
            figure.Body.LocalAngles = Vector3.UnitY * yaw;
        }
        if (entry["act"] is { } act) ActingSteps.Begin(take, figure, act);
        if (entry["mood"] is { } mood) ActingSteps.Feel(take, figure, mood);
    }

    /// <summary>An entry may be just a place.</summary>
    static ContentNode Spelled(ContentNode entry) => entry.IsMap || entry is { IsText: true, Text: "" } ? entry : entry.Under("at");
}
