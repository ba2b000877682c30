namespace Mittenvale.Engine;

/// <summary>
/// Bones at rest, each written as <c>name: {on: parent, at: [x, y, z]}</c> in the model's space, parents first. "ear_*" is
/// "ear_r" where it is written, on the positive side of x, and "ear_l" opposite.
/// </summary>
public sealed class Rig : IAsset<Rig>
{
    readonly List<Bone> bones = [];

    public IReadOnlyList<Bone> Bones => bones;

    public static Rig Load(ContentLibrary content, string name)
    {
        var (rig, reader) = (new Rig(), new ContentReader(content));
        foreach (var (key, bone) in content.Document(name).Entries)
        {
            bone.Allow("on", "at");
            foreach (bool isLeft in Sides(key.Text))
            {
                var at = reader.Read(bone, "at", Vector3.Zero) * new Vector3(isLeft ? -1 : 1, 1, 1);
                rig.bones.Add(new Bone(OnSide(key.Text, isLeft), bone["on"] is { } parent ? rig.IndexOf(parent, isLeft) : -1, at));
            }
        }
        return rig;
    }

    internal int IndexOf(ContentNode name, bool isLeft = false) =>
        bones.FindIndex(bone => bone.Name == OnSide(name.Text, isLeft)) is >= 0 and var index
            ? index
            : throw name.Error($"there is no bone '{name.Text}'");

    /// <summary>For each bone that a name stands for, whether it is the left one of a pair.</summary>
    internal static bool[] Sides(string name) => name.Contains('*') ? [false, true] : [false];

    internal static string OnSide(string name, bool isLeft) => name.Replace('*', isLeft ? 'l' : 'r');

    /// <param name="Parent">An index, or -1 for the root.</param>
    public sealed record Bone(string Name, int Parent, Vector3 At);
}
