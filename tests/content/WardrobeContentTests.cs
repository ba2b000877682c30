namespace Mittenvale.Tests;

public sealed class WardrobeContentTests : IDisposable
{
    /// <summary>How far a garment may stand out from the fur: a hat's crown, a cape's hem.</summary>
    const float Reach = 0.15f;

    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Garments() => [.. Directory.GetFiles(Path.Combine(TestContent.Shipped.Root, "wardrobe", "garments"))
        .Select(file => $"wardrobe/garments/{Path.GetFileNameWithoutExtension(file)}")];

    /// <summary>A garment that took the wrong bone, or none, drifts off the cat as soon as it moves.</summary>
    [Theory]
    [MemberData(nameof(Garments))]
    public void A_garment_stays_on_the_cat_in_every_clip(string garment)
    {
        var cat = game.Instantiate("use: cast/cat");
        var body = cat.FindChild("Body")!.Get<MeshRenderer>();
        var worn = game.Run.Content.Load<Prefab>(garment).Instantiate(cat).Get<MeshRenderer>();
        worn.Skeleton = body.Skeleton;
        var animator = cat.Get<Animator>();
        _ = (worn.Model.Geometry, body.Model.Geometry);

        foreach (var clip in animator.Clips.All)
        {
            for (float progress = 0; progress <= 1; progress += 0.25f)
            {
                animator.Drive(clip.Name, clip.Seconds * progress, fade: 0);
                game.Step();
                var (outer, around) = (worn.CurrentMesh()!.Bounds, body.CurrentMesh()!.Bounds.Grown(Reach));
                Assert.True(around.Contains(outer.Min) && around.Contains(outer.Max),
                    $"{garment} leaves the cat in '{clip.Name}' at {progress}: {outer} is not within {around}.");
            }
            animator.Stop(clip.Name, fade: 0);
        }
    }
}
