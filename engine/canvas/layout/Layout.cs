namespace Mittenvale.Engine;

/// <summary>Where the objects of a canvas are, and how large.</summary>
public static class Layout
{
    extension(SceneObject member)
    {
        /// <summary>The part of the screen that an object on a canvas spans, covered or not.</summary>
        public Rect ScreenArea => AreaOf(member).Transformed(member.ToScreen);

        internal Matrix3x2 ToScreen
        {
            get
            {
                var world = member.ToWorld;
                return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
            }
        }
    }

    /// <summary>An object's rectangle in its own space.</summary>
    internal static Rect AreaOf(SceneObject member) => member.Parent is { } parent && member.Find<Canvas>() is null
        ? AreaOf(member, AreaOf(parent))
        : Rect.Around(Vector2.Zero, Screen.Size);

    internal static Rect AreaOf(SceneObject member, Rect parentArea)
    {
        var room = member.Parent!.Find<Grid>()?.Cell ?? parentArea.Size;
        return member.Find<Box>()?.AreaIn(room) ?? Rect.Around(Vector2.Zero, room);
    }

    internal static void PlaceChildren(SceneObject parent, Rect area)
    {
        if (parent.Children.Count == 0) return;
        var grid = parent.Find<Grid>();
        var scrolled = area.Moved(new Vector2(0, parent.Find<ScrollList>()?.Offset ?? 0));
        for (int i = 0, cell = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (child.IgnoresParentPose) continue;
            var room = grid?.CellAt(child.IsOn ? cell++ : cell, scrolled) ?? scrolled;
            child.Anchor = new Vector3(child.Find<Box>()?.AnchorIn(room) ?? room.Center, 0);
        }
    }
}
