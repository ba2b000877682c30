/*
 * Tests CatClothManager on a cat of its own, without the story. Own and Offer write an item's
 * status into the preferences, and Dress then puts the cat with its clothes into the run and steps
 * once, so the items must be set before Dress is called. Garments and Jerrys read back what the
 * cat ended up with.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class WardrobeTests : IDisposable
{
    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cat_wears_what_it_owns_in_the_wardrobes_order_bent_by_its_own_skeleton()
    {
        // Named in another order than the one expected below, so the result has to follow the
        // wardrobe's order. The scarf is merely offered and stays off.
        Own("Detective Hat", "Bow Tie", "Sailor Jumper");
        Offer("Striped Scarf");
        var (cat, clothes) = Dress();

        Assert.Equal(["bow-tie", "sailor-jumper", "detective-hat"], Garments(clothes));
        var skeleton = cat.FindChild("Body")!.Get<MeshRenderer>().Skeleton;
        // The garments must hold the body's own skeleton object, not an equal one, or they would
        // not bend with the cat.
        Assert.All(clothes.Object.Children, garment => Assert.Same(skeleton, garment.Get<MeshRenderer>().Skeleton));
    }

    [Theory]
    [InlineData(true, "cast/coats/tuxedo")]
    [InlineData(false, "cast/coats/ginger")]
    public void An_owned_coat_goes_onto_the_cats_material(bool isOwned, string coat)
    {
        if (isOwned) Own("Tuxedo");
        var (_, clothes) = Dress();

        Assert.Equal(coat, clothes.CAT_MAT.MainTexture?.Name);
        // A coat is just a texture on the cat, so no garment appears for it.
        Assert.Empty(clothes.Object.Children);
    }

    [Fact]
    public void Only_the_last_owned_of_the_things_worn_on_the_head_is_worn()
    {
        Own("Detective Hat", "Crown", "Sunglasses");
        var (_, clothes) = Dress();

        // The hat and the crown share a place and the crown comes later in the wardrobe, so the
        // hat gives way. The sunglasses do not count as worn on the head.
        Assert.Equal(["sunglasses", "crown"], Garments(clothes));
    }

    [Fact]
    public void Dressing_again_takes_everything_off_first()
    {
        Own("Bow Tie", "Hero Cape");
        Saved.HasAdoptedJerry = true;
        var (cat, clothes) = Dress();

        // Two updates without a step between them, on top of the dressing already done: any
        // garment or kitten left on would show up double.
        clothes.UpdateItems();
        clothes.UpdateItems();
        game.Step();

        Assert.Equal(["bow-tie", "hero-cape"], Garments(clothes));
        Assert.Single(Jerrys(cat));
    }

    [Fact]
    public void A_cat_not_yet_on_stage_is_dressed_once_when_it_comes_on()
    {
        Own("Bow Tie");
        var cat = game.Instantiate("use: cast/cat\nactive: false\nchildren: [{use: wardrobe/clothes}]");
        var clothes = cat.FindBelow<CatClothManager>()!;

        // Updated while the cat is still inactive. Switching it on must not dress it a second
        // time.
        clothes.UpdateItems();
        cat.SwitchOn();
        game.Step();

        Assert.Equal(["bow-tie"], Garments(clothes));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_kitten_rides_on_the_cats_head_once_it_is_adopted(bool isAdopted, int riders)
    {
        Saved.HasAdoptedJerry = isAdopted;
        var (cat, _) = Dress();

        Assert.Equal(riders, Jerrys(cat).Count(jerry => jerry.Parent!.Name == "head"));
    }

    [Fact]
    public void For_a_swim_the_cat_takes_off_its_jumper_and_for_the_paint_everything()
    {
        Own("Bow Tie", "Sailor Jumper", "Crown");
        Saved.HasAdoptedJerry = true;
        var (cat, clothes) = Dress();

        // Takes off the jumper and leaves the bow tie and the crown.
        clothes.RemoveCloth();
        game.Step();
        Assert.Equal(["bow-tie", "crown"], Garments(clothes));

        clothes.RemoveAll();
        game.Step();
        // The kitten goes along with the clothes, although it sits on the cat's head and not among
        // the garments.
        Assert.Equal((0, 0), (clothes.Object.Children.Count, Jerrys(cat).Count()));
    }

    void Own(params string[] items)
    {
        foreach (string item in items) game.Run.Preferences.SetInt($"NI_{item}", (int)ItemStatus.Owned);
    }

    void Offer(string item) => game.Run.Preferences.SetInt($"NI_{item}", (int)ItemStatus.Offered);

    (SceneObject Cat, CatClothManager Clothes) Dress()
    {
        var cat = game.Instantiate("use: cast/cat\nchildren: [{use: wardrobe/clothes}]");
        // One step lets the new cat get dressed before anything is read from it.
        game.Step();
        return (cat, cat.FindBelow<CatClothManager>()!);
    }

    static IEnumerable<string> Garments(CatClothManager clothes) => clothes.Object.Children.Select(garment => garment.Name);

    /// <summary>
    /// Looks through the whole cat, so a kitten left anywhere on it is found, not just one on the
    /// head.
    /// </summary>
    static IEnumerable<SceneObject> Jerrys(SceneObject cat) => cat.Tree().Where(member => member.Name == "Jerry");
}
