/*
 * Fills a shelf past its budget with one playing and three silent recordings, then asks for them
 * again: the same task back means that a recording was kept, another one that it was let go.
 */
using Mittenvale.Desktop;

namespace Mittenvale.Tests;

public sealed class RecordingShelfTests
{
    [Fact]
    public async Task Silent_recordings_beyond_the_budget_are_let_go_the_least_recently_wanted_first_and_a_playing_one_never()
    {
        var (bell, coin, hop, thud) = (Sound("bell"), Sound("coin"), Sound("hop"), Sound("thud"));
        Task<Recording>? playing = null;
        // The budget is the size of one thud. The condition reads playing when it is called, so
        // the bell counts as playing once that is assigned.
        var shelf = new RecordingShelf(error => throw error, synthesis => synthesis == playing, Synthesizer.Render(thud).Bytes);

        playing = shelf.Get(bell);
        Task<Recording>[] heard = [shelf.Get(coin), shelf.Get(hop), shelf.Get(thud)];
        await Task.WhenAll(heard);

        // Wanted again, the last of them fills the budget, and the two before it are let go.
        Assert.Same(heard[2], shelf.Get(thud));
        Assert.Same(playing, shelf.Get(bell));
        Assert.NotSame(heard[0], shelf.Get(coin));
        Assert.NotSame(heard[1], shelf.Get(hop));
    }

    static Sound Sound(string name) => TestContent.Shipped.Load<Sound>($"sounds/{name}");
}
