/*
 * Checks the meshes built from model descriptions: their volume, the changes a single renderer
 * makes, and how long built geometry is shared. Renderer turns a snippet of YAML into a
 * MeshRenderer, whose Model gives the shared geometry and whose CurrentMesh gives the mesh as that
 * renderer shows it.
 */
using System.Runtime.CompilerServices;

namespace Mittenvale.Tests;

public sealed class ModelTests : IDisposable
{
    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    // A hole, or a triangle that faces inwards, shows as a wrong volume.
    [Theory]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: 2, bevel: 0.5", 6.88)]
    [InlineData("ball: [1, 2, 0.5]", 4.19)]
    [InlineData("limb: 1, to: [1, 2, 2]", 13.61)]
    [InlineData("cylinder: [1, 2]", 6.28)]
    [InlineData("cone: [1, 3]", 3.14)]
    [InlineData("ring: [2, 0.5]", 9.87)]
    [InlineData("prism: [[0, 0], [0, 2], [2, 0]], depth: 2", 4)]
    [InlineData("box: 1, repeat: {count: 3, at: [2, 0, 0]}, mirror: true", 6)]
    [InlineData("sculpt: [{ball: 1}, {ball: 1, at: [3, 0, 0]}], triangles: 1500", 8.38)]
    [InlineData("sculpt: [{ball: 1}], carve: [{box: 4, at: [0, -2, 0]}], triangles: 1000, mirror: true", 4.19)]
    public void Every_form_is_a_closed_solid_of_the_right_size(string shape, float volume)
    {
        // The shape is moved off the origin and turned because the sum below is independent of
        // place only for a closed surface.
        var mesh = Renderer($"{{shapes: [{{{shape}, at: [5, 6, 7], turn: [10, 20, 30], sides: 48}}]}}").Model.Geometry.Mesh;

        // Each triangle forms a tetrahedron with the origin, whose signed volume is a sixth of the
        // triple product. Parts outside the solid cancel out.
        float measured = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        // Flat facets cut a little off round forms, hence the 3 percent.
        Assert.InRange(measured, volume * 0.97, volume * 1.03);
    }

    [Fact]
    public void A_blend_shape_and_painted_vertices_change_one_renderer_and_not_its_model()
    {
        var pedal = Renderer("{params: {height: 1}, blendShapes: [{height: 3}], shapes: [{box: [1, $height, 1]}]}");
        // A weight of 50 is halfway from height 1 to height 3, which gives 2.
        pedal.BlendWeights[0] = 50;
        pedal.VertexColors.Fill(Color.Black);

        var (shown, rest) = (pedal.CurrentMesh()!, pedal.Model.Geometry.Mesh);

        Assert.Equal((2, Color.Black), (shown.Bounds.Size.Y, shown.Vertices[0].Color));
        Assert.Equal((1, Color.White), (rest.Bounds.Size.Y, rest.Vertices[0].Color));
    }

    [Fact]
    public void A_model_is_built_once_while_it_is_shown_and_again_once_nothing_shows_it()
    {
        // Done in a method that is not inlined, so that no local of it keeps the renderer
        // reachable during the collection below.
        var (model, built) = ShownAndThenDestroyed();

        ForgetWhatIsNotHeld();
        // The test still holds the old geometry here, so holding it does not count as showing it.
        Assert.NotSame(built, model.Geometry);
        Assert.Equal(built.Mesh.Vertices, model.Geometry.Mesh.Vertices);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    (Model, Geometry) ShownAndThenDestroyed()
    {
        var renderer = Renderer("{shapes: [{ball: 1.5}]}");
        var built = renderer.Model.Geometry;
        ForgetWhatIsNotHeld();
        Assert.Same(built, renderer.Model.Geometry);

        renderer.Object.Destroy();
        game.Step();
        return (renderer.Model, built);
    }

    static void ForgetWhatIsNotHeld()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what the finalizers of the first have let go.
        GC.Collect();
    }

    MeshRenderer Renderer(string model) => game.Instantiate($"MeshRenderer: {{model: {model}}}").Get<MeshRenderer>();
}
