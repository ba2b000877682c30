namespace Mittenvale.Engine;

/// <summary>Finds a sculpt's skin on a grid: a point in each cell that it passes, and a quad for each edge that it crosses.</summary>
sealed class SurfaceNet
{
    readonly Surface skin = new();
    readonly Sculpt sculpt;
    readonly float cell;
    readonly Vector3 origin;
    readonly int[] strides;
    readonly float[] distances;
    readonly int[] pointOfCell;

    SurfaceNet(Sculpt sculpt, float cell)
    {
        // A layer of cells is centred on the middle, so that a symmetrical sculpt gets a symmetrical skin.
        var reach = Vector3.Round(sculpt.Bounds.Size / 2 / cell) + new Vector3(2.5f);
        var counts = reach * 2 + Vector3.One;
        (this.sculpt, this.cell, origin) = (sculpt, cell, sculpt.Bounds.Center - reach * cell);
        strides = [1, (int)counts.X, (int)(counts.X * counts.Y)];
        distances = new float[strides[2] * (int)counts.Z];
        pointOfCell = new int[distances.Length];
        Array.Fill(pointOfCell, -1);
    }

    public static Surface Round(Sculpt sculpt, float cell)
    {
        var net = new SurfaceNet(sculpt, cell);
        net.Measure();
        net.Join();
        return net.skin;
    }

    Vector3 CornerAt(int index) => origin + new Vector3(index % strides[1], index % strides[2] / strides[1], index / strides[2]) * cell;

    void Measure()
    {
        for (int i = 0; i < distances.Length;)
        {
            // Far from the skin only the side matters, so the next few corners of the row need no measuring.
            float distance = sculpt.Distance(CornerAt(i));
            int run = Math.Clamp((int)(MathF.Abs(distance) / cell * 0.7f), 1, strides[1] - i % strides[1]);
            distances.AsSpan(i, run).Fill(distance);
            i += run;
        }
    }

    void Join()
    {
        for (int i = strides[2]; i < distances.Length - strides[2]; i++)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                if (distances[i] < 0 == distances[i + strides[axis]] < 0) continue;
                int u = strides[(axis + 1) % 3], v = strides[(axis + 2) % 3];
                if (distances[i] >= 0) (u, v) = (v, u);
                int a = PointIn(i), b = PointIn(i - u), c = PointIn(i - u - v), d = PointIn(i - v);
                skin.Indices.AddRange([a, b, c, a, c, d]);
            }
        }
    }

    int PointIn(int index)
    {
        if (pointOfCell[index] >= 0) return pointOfCell[index];
        var point = CornerAt(index) + new Vector3(cell / 2);
        var normal = sculpt.Normal(point, cell / 2);
        for (int step = 0; step < 2; step++) point -= normal * Math.Clamp(sculpt.Distance(point), -cell, cell);
        return pointOfCell[index] = skin.Add(point, normal);
    }
}
