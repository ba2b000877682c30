/*
 * Checks that stored choices decide what the cat wears and which coat it returns to after a colour
 * out. Preferences are written first, then the look or effect is instantiated in the test's own
 * run and played, and its children, scale or texture are read.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class LooksTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so preferences set in one never reach
    /// another.
    /// </summary>
    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_cat_puts_on_the_shoes_that_were_chosen(int shoe, bool hasSneakers, bool hasSlippers)
    {
        game.Run.Preferences.SetInt("Shoe", shoe);
        var shoes = Wear("wardrobe/looks/shoes");

        // Names tell the kinds apart: a paw without "sneaker" in its name counts as a slipper.
        // Choices 0 and 3 leave both kinds off.
        Assert.All(shoes.Children, paw => Assert.Equal(paw.Name.Contains("sneaker", StringComparison.OrdinalIgnoreCase)
            ? hasSneakers : hasSlippers, paw.IsActive));
        Assert.Equal(8, shoes.Children.Count);
    }

    [Theory]
    [InlineData(0, "Beach shirt")]
    [InlineData(1, "Swimsuit")]
    [InlineData(2, "Beach shirt")]
    public void The_cat_goes_to_the_pool_party_in_the_outfit_that_was_chosen(int choice, string outfit)
    {
        game.Run.Preferences.SetInt("CAT_PARTY_WEAR", choice);
        var partyWear = Wear("wardrobe/looks/party-wear");

        Assert.Equal([outfit], partyWear.Children.Where(wear => wear.IsActive).Select(wear => wear.Name));
    }

    [Theory]
    [InlineData(true, "cast/coats/tuxedo")]
    [InlineData(false, "cast/coats/ginger")]
    public void A_colour_out_swells_and_shrinks_once_and_brings_back_the_cats_own_coat(bool ownsTuxedo, string coat)
    {
        if (ownsTuxedo) game.Run.Preferences.SetInt("NI_Tuxedo", (int)ItemStatus.Owned);
        var puff = game.Instantiate("""
            CatColorOut: {catMat: cast/coats/player, catDTex: cast/coats/ginger, wardrobe: wardrobe/items}
            """);
        var material = puff.Get<CatColorOut>().CatMat;
        // White is neither of the coats expected later, so the change back can be seen.
        material.MainTexture = game.Run.Content.Load<Texture>("cast/coats/white");

        game.Play(0.9f);
        Assert.Equal("cast/coats/white", material.MainTexture.Name);
        // The times add up: still white at 0.9 seconds, own coat and double size at 3, normal size
        // again at 6.1.
        game.Play(2.1f);
        Assert.Equal(coat, material.MainTexture.Name);
        Assert.Equal(2f, puff.LocalScale.X, tolerance: 0.001f);
        game.Play(3.1f);
        Assert.Equal(1f, puff.LocalScale.X, tolerance: 0.001f);
    }

    SceneObject Wear(string look)
    {
        var cat = game.Instantiate($"use: cast/cat\nchildren: [{{use: {look}}}]");
        game.Step();
        // The look is the last child because it is added after the cat's own parts.
        return cat.Children[^1];
    }
}
