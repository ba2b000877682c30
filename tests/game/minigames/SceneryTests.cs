/*
 * Checks single pieces of minigame scenery by their visible result: which sign is on, what the
 * ambient light is, where the wool and the road stretches end up. Three tests instantiate parts in
 * a bare TestRun and advance it with Step or Play; the wool test opens a whole game through
 * MiniGameRun and drags with the simulated hand. Each test builds and disposes its own run.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void The_yard_shows_the_chosen_sign_alone_or_the_first_for_a_choice_with_no_sign(int stored, int shown)
    {
        using var game = new TestRun();
        game.Run.Preferences.SetInt("YARD", stored);
        var yard = game.Instantiate("use: minigames/parts/yard-board");
        game.Step();

        var boards = yard.Get<YardBoard>().Boards;
        // Compares the whole row, so a second sign left on fails too: with 1 stored only index 1
        // may be on, while 2 and -1 both fall back to index 0.
        Assert.Equal(Enumerable.Range(0, boards.Count).Select(i => i == shown), boards.Select(board => board.IsOn));
    }

    [Fact]
    public void Even_light_takes_all_shade_from_the_light_that_counts()
    {
        using var game = new TestRun();
        var scene = game.Instantiate("""
            name: Shop
            children:
              - {name: Light, Lighting: {palette: sets/light/night}}
              - use: minigames/parts/even-light
            """);
        game.Step();

        Assert.Equal(Color.White, scene.FindBelow<Lighting>()!.Ambient);
    }

    [Fact]
    public void Wool_lifted_in_the_kittens_corner_keeps_its_grip_and_its_plane_and_rolls_home_for_nothing()
    {
        using var run = MiniGameRun.Rehearsing(nameof(ArrangeRoomGame));
        var corner = run.Open<ArrangeRoomGame>();
        run.Session.Wait(1);
        var wool = run.Find<RoomItemDrag>()!;
        // Puts the drag plane 0.3 away from the resting place, so that the X of the lifted wool
        // shows whether it moved onto the plane or merely stayed put.
        wool.DragXPos = wool.Object.Position.X + 0.3f;
        var home = wool.Object.Position;
        var grip = wool.Cam.ToScreen(wool.Object.PointToWorld(wool.Object.Get<BoxCollider>().Center)).AsVector2();

        run.Hand.Down(grip);
        run.Hand.SlideTo(grip + new Vector2(0, 150));
        var lifted = wool.Object.Position;
        run.Hand.SlideTo(grip);
        var backUnderTheFinger = wool.Object.Position;
        run.Hand.Up();
        run.Session.Wait(0.6f);

        Assert.NotEqual(home.Y, lifted.Y, 0.05f);
        Assert.Equal(wool.DragXPos.Value, lifted.X, 0.001f);
        Near.Equal(home with { X = wool.DragXPos.Value }, backUnderTheFinger, within: 0.01f);
        Near.Equal(home, wool.Object.Position, within: 0.001f);
        Assert.Equal((0, 0), (MiniGameRun.Hub.TotalCoins, corner.ItemCount));
    }

    [Fact]
    public void The_drive_goes_six_a_second_and_lays_each_stretch_it_passes_ahead_at_280_then_370_then_460()
    {
        using var game = new TestRun();
        var drive = game.Instantiate("use: minigames/parts/city-drive");
        var van = drive.FindBelow<CarCityGame>()!.Object;
        var stretches = drive.Children.Where(part => part.Name.StartsWith("Stretch")).ToArray();
        var start = van.Position.Z;

        game.Play(10);
        float afterTen = van.Position.Z - start, firstBeforeItIsPassed = stretches[0].LocalPosition.Z;
        // Fifty seconds at six a second make about 300 units, by which time all three stretches
        // have been laid again, 90 apart.
        game.Play(40);

        Assert.Equal(60, afterTen, 0.1f);
        Assert.Equal(10, firstBeforeItIsPassed);
        Assert.Equal([280, 370, 460], stretches.Select(stretch => stretch.LocalPosition.Z));
    }
}
