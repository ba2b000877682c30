/*
 * Checks the cat's clothes and the adopted kitten in scenes staged by the whole game. What the
 * player owns is put into the preferences before the start, and the scene that Perform builds must
 * then dress the cat by itself.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class WardrobeSceneTests
{
    /// <summary>
    /// Without clothes the cape alone is left off. The tuxedo is missing from both lists because it
    /// is a coat, which changes the material's texture and adds no garment.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "bow-tie", "hero-cape" })]
    [InlineData("clothes: false", new[] { "bow-tie" })]
    public void In_every_scene_the_cat_wears_its_coat_and_all_but_the_cape_where_clothes_are_not_wanted(string key, string[] worn)
    {
        using var game = new StoryGame(run =>
        {
            foreach (string item in new[] { "Bow Tie", "Tuxedo", "Hero Cape" }) run.Preferences.SetInt($"NI_{item}", (int)ItemStatus.Owned);
        });

        game.Perform("  - stay", $"{StoryGame.GardenWithJenny}\n{key}");
        var clothes = game.Run.Scenes.Active.Root.FindBelow<CatClothManager>()!;

        Assert.Equal(worn, clothes.Object.Children.Select(garment => garment.Name));
        Assert.Equal("cast/coats/tuxedo", clothes.CAT_MAT.MainTexture?.Name);
        Assert.Equal("cat", clothes.Object.Parent!.Name);
    }

    [Theory]
    [InlineData("{cat: left, jenny: right}", 1, 1)]
    [InlineData("{cat: left, jerry: right}", 0, 1)]
    public void The_adopted_kitten_rides_unless_the_scene_casts_him_even_when_the_cat_is_dressed_again(
        string cast, int riders, int jerrys)
    {
        using var game = new StoryGame(run => run.Preferences.SetString("ADOPT_JERRY", "YES"));

        game.Perform("  - stay", $"set: garden\ncast: {cast}");
        var root = game.Run.Scenes.Active.Root;
        // Dresses the cat a second time, which must not add another kitten. The short wait lets
        // the change settle.
        root.FindBelow<CatClothManager>()!.UpdateItems();
        game.Session.Wait(0.1f);

        // Case is ignored because the rider is named "Jerry" and the cast member "jerry". In both
        // cases there must be one kitten in all.
        var kittens = root.Tree().Where(member => member.Name.Equals("jerry", StringComparison.OrdinalIgnoreCase)).ToArray();
        Assert.Equal((riders, jerrys), (kittens.Count(jerry => jerry.Parent!.Name == "head"), kittens.Length));
    }
}
