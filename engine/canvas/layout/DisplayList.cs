/*
 * Sorts the running canvases, then walks each tree depth first, so that children lie over their
 * parent and later siblings over earlier ones. Clip, sink and tint pass down by value, so a
 * branch's changes never reach its siblings. The lists are reused, so a returned span holds only
 * until the next Rebuild.
 */
using System.Runtime.InteropServices;

namespace Mittenvale.Engine;

/// <summary>Flattens the running canvases into one list, from back to front, and lays them out on the way.</summary>
sealed class DisplayList(Run run)
{
    readonly List<Canvas> canvases = [];
    readonly List<PlacedElement> elements = [];

    public ReadOnlySpan<PlacedElement> Rebuild()
    {
        canvases.Clear();
        foreach (var canvas in run.Running<Canvas>())
        {
            // A canvas moves down only past those it is below, so equals keep the order they came
            // in.
            int place = canvases.Count;
            while (place > 0 && canvas.IsBelow(canvases[place - 1])) place--;
            canvases.Insert(place, canvas);
        }

        elements.Clear();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var canvas in canvases) Visit(canvas.Object, Layout.AreaOf(canvas.Object), screen, sink: 0, Color.White);
        return CollectionsMarshal.AsSpan(elements);
    }

    void Visit(SceneObject member, Rect area, Rect clip, float sink, Color tint)
    {
        var toScreen = member.ToScreen;
        // A flattened member has no inverse for Contains, so its whole branch is left out.
        if (toScreen.GetDeterminant() == 0) return;
        if (member.Find<Button>() is { } button) (sink, tint) = (sink + button.SinkIn(area), tint * button.Tint);

        for (int i = 0; i < member.Components.Count; i++)
        {
            if (member.Components[i] is ICanvasElement element and Component { IsRunning: true })
                elements.Add(new PlacedElement(element, area, toScreen, clip, sink, tint));
        }

        // Narrowed after the list's own elements are added, so only its children are cut to its
        // area.
        if (member.Find<ScrollList>() is not null) clip = clip.Within(area.Transformed(toScreen));
        Layout.PlaceChildren(member, area);
        for (int i = 0; i < member.Children.Count; i++)
        {
            var child = member.Children[i];
            if (child.IsActive && !child.IgnoresParentPose) Visit(child, Layout.AreaOf(child, area), clip, sink, tint);
        }
    }
}
