namespace Mittenvale.Tests;

public sealed class WardrobeContentTests : IDisposable
{
    /// <summary>How far a garment may stand out from the fur: a hat's crown, a cape's hem.</summary>
    const float Reach = 0.15f;

    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Outfits() =>
    [
        .. Directory.GetFiles(Path.Combine(TestContent.Shipped.Root, "wardrobe", "garments"))
            .Select(file => $"wardrobe/garments/{Path.GetFileNameWithoutExtension(file)}"),
        "wardrobe/looks/party-wear",
        "wardrobe/looks/shoes",
    ];

    /// <summary>A garment that took the wrong bone, or none, drifts off the cat as soon as it moves.</summary>
    [Theory]
    [MemberData(nameof(Outfits))]
    public void What_the_cat_wears_stays_on_it_in_every_clip(string outfit)
    {
        var cat = game.Instantiate("use: cast/cat");
        var body = cat.FindChild("Body")!.Get<MeshRenderer>();
        var worn = game.Run.Content.Load<Prefab>(outfit).Instantiate(cat).Tree().SelectMany(part => part.Components)
            .OfType<MeshRenderer>().ToArray();
        foreach (var garment in worn)
        {
            // The cloth manager hands a garment the skeleton; a look finds the cat's for itself.
            if (outfit.Contains("garments")) garment.Skeleton = body.Skeleton;
            Assert.Same(body.Skeleton, garment.Skeleton);
            _ = garment.Model.Geometry;
        }
        _ = body.Model.Geometry;

        var animator = cat.Get<Animator>();
        foreach (var clip in animator.Clips.All)
        {
            for (float progress = 0; progress <= 1; progress += 0.25f)
            {
                animator.Drive(clip.Name, clip.Seconds * progress, fade: 0);
                game.Step();
                var around = body.CurrentMesh()!.Bounds.Grown(Reach);
                foreach (var outer in worn.Select(garment => garment.CurrentMesh()!.Bounds))
                    Assert.True(around.Contains(outer.Min) && around.Contains(outer.Max),
                        $"{outfit} leaves the cat in '{clip.Name}' at {progress}: {outer} is not within {around}.");
            }
            animator.Stop(clip.Name, fade: 0);
        }
    }
}
