namespace Mittenvale.Engine;

/// <summary>Makes an object below its own for each bone of a rig, and tells meshes how those have moved.</summary>
public sealed class Skeleton : Component
{
    SceneObject[] bones = [];
    Vector3[] sizes = [];
    Matrix4x4[] joints = [], pose = [];

    [MakesObjects]
    public required Rig Rig
    {
        get;
        init
        {
            field = value;
            int count = value.Bones.Count;
            (bones, joints, pose) = (new SceneObject[count], new Matrix4x4[count], new Matrix4x4[count]);
            foreach (var (i, bone) in value.Bones.Index())
                bones[i] = new SceneObject(bone.Name, bone.Parent < 0 ? Object : bones[bone.Parent]);
            Proportions = null;
        }
    }

    /// <summary>
    /// Scales the flesh of single bones, by name, and moves the joints beyond them to suit: a kitten's big head, a baron's long
    /// legs. The feet stay on the ground.
    /// </summary>
    public ContentNode? Proportions
    {
        init
        {
            sizes = [.. bones.Select(_ => Vector3.One)];
            foreach (var (name, size) in value?.Entries ?? [])
                foreach (bool isLeft in Rig.Sides(name.Text))
                    sizes[Rig.IndexOf(name, isLeft)] = new ContentReader(Run.Content).Read<Vector3>(size);
            PlaceJoints();
        }
    }

    public SceneObject Bone(int index) => bones[index];

    /// <summary>How much the flesh about one of its bones is scaled, by its proportions.</summary>
    public Vector3 SizeOf(SceneObject bone) => sizes[Array.IndexOf(bones, bone)];

    /// <summary>For each bone, what takes a point of the rest pose to where it now is, in the space of the skeleton's object.</summary>
    internal ReadOnlySpan<Matrix4x4> Pose()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var rest = Rig.Bones[i];
            joints[i] = rest.Parent < 0 ? bones[i].ToParent : bones[i].ToParent * joints[rest.Parent];
            pose[i] = Matrix4x4.CreateTranslation(-rest.At) * Matrix4x4.CreateScale(sizes[i]) * joints[i];
        }
        return pose;
    }

    void PlaceJoints()
    {
        foreach (var (i, bone) in Rig.Bones.Index())
            bones[i].LocalPosition = bone.Parent < 0 ? bone.At : (bone.At - Rig.Bones[bone.Parent].At) * sizes[bone.Parent];

        var (foot, lowest) = Rig.Bones.Index().Where(entry => entry.Item.Parent >= 0).MinBy(entry => entry.Item.At.Y);
        if (lowest is null) return;
        float soleHeight = Vector3.Transform(lowest.At with { Y = 0 }, Pose()[foot]).Y;
        foreach (var hips in bones[0].Children) hips.LocalPosition -= Vector3.UnitY * soleHeight;
    }
}
