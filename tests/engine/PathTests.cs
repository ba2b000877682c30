/*
 * Checks that SmoothPath measures distance evenly in world units, handles distances beyond its
 * ends and follows its object. Make places a path from YAML, and the tests compare PointAt,
 * RotationAt and ClosestDistance with positions worked out by hand.
 */
namespace Mittenvale.Tests;

public sealed class PathTests : IDisposable
{
    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PathEnd.Stop, 13, 10, 1)]
    [InlineData(PathEnd.Stop, -3, 0, 1)]
    [InlineData(PathEnd.Loop, 13, 3, 1)]
    [InlineData(PathEnd.Loop, -3, 7, 1)]
    [InlineData(PathEnd.Reverse, 13, 7, -1)]
    [InlineData(PathEnd.Reverse, 23, 3, 1)]
    public void Past_its_end_a_path_stops_loops_or_turns_round(PathEnd end, float distance, float x, float facing)
    {
        // The turn maps Z to X and the scale makes 5 units 10 long. At 13, Loop gives 13 - 10 = 3
        // and Reverse 10 - 3 = 7 facing back. The repeated point must add no length and upset no
        // direction.
        var path = Make("at: [0, 1, 0], turn: 90, scale: 2", "points: [[0, 0, 0], [0, 0, 1], [0, 0, 1], [0, 0, 5]]");

        Near.Equal(new Vector3(x, 1, 0), path.PointAt(distance, end));
        Near.Equal(Vector3.UnitX * facing, Vector3.Transform(Vector3.UnitZ, path.RotationAt(distance, end)));
    }

    [Fact]
    public void A_closed_path_passes_through_its_points_and_is_walked_evenly_and_without_corners()
    {
        var path = Make("name: Round", "isClosed: true, points: [[0, 0, 0], [6, 0, 0], [7, 1, 3], [0, 0, 4]]");
        foreach (var point in path.Points) Near.Equal(point, path.PointAt(path.ClosestDistance(point)));

        // Runs one unit past the length so that the seam of the loop is crossed as well.
        for (float distance = 0; distance < path.Length + 1; distance += 0.05f)
        {
            var stride = path.PointAt(distance + 0.05f, PathEnd.Loop) - path.PointAt(distance, PathEnd.Loop);
            Assert.Equal(0.05f, stride.Length(), 1e-3f);
            Near.Equal(Vector3.Normalize(stride), Vector3.Transform(Vector3.UnitZ, path.RotationAt(distance, PathEnd.Loop)), within: 0.1f);
        }
    }

    [Fact]
    public void A_path_follows_its_object_and_tells_of_a_new_shape()
    {
        var path = Make("name: Run", "points: [[0, 0, 0], [4, 0, 0]]");
        float closest = path.ClosestDistance(new Vector3(3, 1, 0));
        path.Changed += () => closest = path.ClosestDistance(new Vector3(3, 1, 0));

        path.Object.Position = Vector3.UnitX;
        // Moving the object does not raise Changed: closest stays 3 and gives x = 4, whereas a
        // fresh search would have given 2.
        Near.Equal(new Vector3(4, 0, 0), path.PointAt(closest));

        path.Points = [new(-4, 0, 0), new(4, 0, 0)];
        // The path now spans x = -3 to 5 in the world, so x = 3 lies 6 along it.
        Assert.Equal(6, closest, 1e-3f);
    }

    SmoothPath Make(string pose, string fields) => game.Instantiate($$"""{ {{pose}}, SmoothPath: { {{fields}} } }""").Get<SmoothPath>();
}
