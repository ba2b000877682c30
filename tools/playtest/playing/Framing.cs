namespace Mittenvale.Playtest;

/// <summary>Whether the audience can see who is speaking: a face off the screen, or under the bubble of its own line, is lost.</summary>
static class Framing
{
    /// <summary>So much of the screen's edge, as a share of its height, hides a face: a nose alone does not count as seen.</summary>
    const float Margin = 0.03f;

    /// <summary>The cosine beyond which a speaker is seen more from behind than from the side.</summary>
    const float BackTurned = -0.35f;

    public static string? Fault(Run run)
    {
        foreach (var bubble in run.Running<SpeechBubble>())
        {
            if (bubble.Line is not { Speaker: { IsRunning: true } face } line || Camera.OnScreen(run) is not { } camera) continue;
            var seen = camera.ToScreen(face.Object.Position);
            var screen = new Rect(Vector2.Zero, Screen.Size);
            float margin = Margin * Screen.Height;
            var inside = new Rect(screen.Min + new Vector2(margin), screen.Max - new Vector2(margin));
            if (seen.Z <= 0 || !inside.Contains(seen.AsVector2()))
                return $"'{line.Dialogue}' is said by {face.Object.Parent?.Name ?? "someone"} out of the picture";
            if (bubble.BubbleI.Object.ScreenArea.Contains(seen.AsVector2()))
                return $"'{line.Dialogue}' hides the face of {face.Object.Parent?.Name ?? "its speaker"}";
            if (face.Object.Parent is { } speaker && IsTurnedAway(speaker, camera))
                return $"'{line.Dialogue}' is said by {speaker.Name} with its back to the camera";
        }
        return null;
    }

    /// <summary>Whether the speaker faces away from the camera, so that the audience sees the back of its head.</summary>
    static bool IsTurnedAway(SceneObject speaker, Camera camera)
    {
        var facing = Vector3.Transform(Vector3.UnitZ, speaker.Rotation) with { Y = 0 };
        var toCamera = (camera.Object.Position - speaker.Position) with { Y = 0 };
        return facing != Vector3.Zero && toCamera != Vector3.Zero
            && Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(toCamera)) < BackTurned;
    }
}
