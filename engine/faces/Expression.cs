namespace Mittenvale.Engine;

/// <summary>What a face can do. Each is 0 in a blank face, and mostly goes to 1 or -1.</summary>
public enum Muscle
{
    /// <summary>Lowers the upper lids; 1 shuts the eyes.</summary>
    Lids,

    /// <summary>Lowers the lids towards the nose, or, when negative, away from it.</summary>
    LidTilt,

    /// <summary>Raises the lower lids.</summary>
    Squint,

    /// <summary>Bends shut eyes upwards, as in laughter.</summary>
    Arch,
    EyeSize,
    PupilSize,
    Tears,
    Brows,

    /// <summary>Lowers the brows towards the nose, or, when negative, raises them there.</summary>
    BrowTilt,

    /// <summary>Raises one brow and lowers the other.</summary>
    BrowSkew,
    Smile,
    Smirk,
    MouthOpen,
    MouthWidth,
    Blush,
}

/// <summary>How far each muscle of a face is pulled.</summary>
public sealed class Expression : IContentValue<Expression>
{
    readonly float[] pulls = new float[Enum.GetValues<Muscle>().Length];

    public float this[Muscle muscle] { get => pulls[(int)muscle]; internal set => pulls[(int)muscle] = value; }

    public static Expression Read(ContentNode node, ContentReader reader)
    {
        var expression = new Expression();
        foreach (var (muscle, pull) in node.Entries) expression[reader.Read<Muscle>(muscle)] = pull.Number;
        return expression;
    }

    internal void MoveToward(Expression target, float share)
    {
        for (int i = 0; i < pulls.Length; i++) pulls[i] = float.Lerp(pulls[i], target.pulls[i], share);
    }
}
