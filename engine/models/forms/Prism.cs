namespace Mittenvale.Engine;

/// <summary>An outline in x and y, given a depth along z. All of it must be in sight of its middle, as in a star or a heart.</summary>
sealed class Prism(Vector2[] outline, float depth) : Form
{
    public override void Tessellate(Surface surface, int sides)
    {
        Vector2[] loop = [.. outline, outline[0]];
        if (loop.Zip(loop[1..], Vector2.Cross).Sum() < 0) Array.Reverse(loop);

        var wall = Lathe.Shaded(loop).ToArray();
        surface.AddGrid(wall.Length, 2, (i, end) => (new Vector3(wall[i].Point, (end - 0.5f) * depth), new Vector3(wall[i].Normal, 0)));

        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        foreach (float side in (float[])[-1, 1])
        {
            var normal = Vector3.UnitZ * side;
            int hub = surface.Add(new Vector3(middle, side * depth / 2), normal);
            foreach (var point in outline) surface.Add(new Vector3(point, side * depth / 2), normal);
            for (int i = 0; i < outline.Length; i++) surface.AddTriangle(hub, hub + 1 + i, hub + 1 + (i + 1) % outline.Length);
        }
    }
}
