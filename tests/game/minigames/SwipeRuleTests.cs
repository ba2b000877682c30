using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class SwipeRuleTests
{
    [Theory]
    [InlineData(true, 300f)] // pressed and released while read: the way between them
    [InlineData(false, null)] // already down when the reading began: no swipe
    public void A_swipe_is_a_press_and_its_release_both_seen(bool isPressSeen, float? wayRight)
    {
        using var game = new TestRun();
        var swipe = new Swipe();
        game.Run.Input.Press(new Vector2(100, 500));
        game.Step();
        if (isPressSeen) swipe.Read();

        game.Run.Input.Release(new Vector2(400, 500));
        game.Step();

        Assert.Equal(wayRight, swipe.Read()?.X);
    }
}
