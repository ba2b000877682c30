namespace Mittenvale.Engine;

/// <summary>
/// Reads a timeline from a prefab. An entry without "at" is at 0, and one without "for" takes no time.
/// <code>
/// - {at: 0, frame: Camera, from: [0, 1, -4], toward: [0, 0.5, 0], fieldOfView: 30}
/// - {at: 1, move: Cat, to: [2, 0, 0], for: 1.5, ease: linear, arc: 0.6}    # also: turn, scale
/// - {at: 1, animate: Cat, clip: jump, for: 1.5}
/// - {at: 3, activate: Game, for: 2}
/// - {at: 5, switch: Bowl, on: false}
/// - {at: 5, signal: Story.CallNewScene}
/// </code>
/// </summary>
static class TimelineReader
{
    static readonly Dictionary<string, string[]> KeysByVerb = new()
    {
        ["signal"] = [],
        ["switch"] = ["on"],
        ["activate"] = ["for"],
        ["move"] = ["to", "for", "ease", "arc"],
        ["turn"] = ["to", "for", "ease"],
        ["scale"] = ["to", "for", "ease"],
        ["frame"] = ["from", "toward", "fieldOfView", "for", "ease"],
        ["animate"] = ["clip", "for"],
    };

    public static Timeline Read(ContentNode list, ContentReader reader) =>
        list.Items.Aggregate(new Timeline(), (timeline, entry) => Add(timeline, entry, reader));

    static Timeline Add(Timeline timeline, ContentNode entry, ContentReader reader)
    {
        string verb = VerbOf(entry);
        float at = Seconds("at") ?? 0, seconds = Seconds("for") ?? 0;
        var ease = reader.Read(entry, "ease", verb == "frame" ? Ease.InOutSine : Ease.Soft);
        return verb switch
        {
            "signal" => timeline.Signal(at, Get<Action>(verb)),
            "switch" => timeline.Switch(at, Get<SceneObject>(verb), Get<bool>("on")),
            "activate" => timeline.Activate(at, Get<SceneObject>(verb), Get<float>("for")),
            "move" => timeline.Move(at, Get<SceneObject>(verb), Get<Vector3>("to"), seconds, ease, reader.Read(entry, "arc", 0f)),
            "turn" => timeline.Turn(at, Get<SceneObject>(verb), reader.ReadAngles(entry.Required("to")), seconds, ease),
            "scale" => timeline.Scale(at, Get<SceneObject>(verb), Get<Vector3>("to"), seconds, ease),
            "frame" => timeline.Frame(at, Get<Camera>(verb), Shot(), seconds, ease),
            _ => timeline.Animate(at, Get<Animator>(verb), Get<Animator>(verb).Clips.Named(entry.Required("clip")).Name, Seconds("for")),
        };

        T Get<T>(string key) => reader.Read<T>(entry.Required(key));

        Shot Shot() => new(Get<Vector3>("from"), Get<Vector3>("toward"), Get<float>("fieldOfView"));

        float? Seconds(string key) =>
            entry[key] is { Number: < 0 } node ? throw node.Error($"'{key}' cannot be negative") : entry[key]?.Number;
    }

    static string VerbOf(ContentNode entry)
    {
        string? verb = entry.Entries.Select(field => field.Key.Text).FirstOrDefault(KeysByVerb.ContainsKey);
        entry.Allow(verb is null ? ["at", .. KeysByVerb.Keys] : ["at", verb, .. KeysByVerb[verb]]);
        return verb ?? throw entry.Error($"expected one of {string.Join(", ", KeysByVerb.Keys)} here");
    }
}
