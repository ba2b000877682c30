/*
 * Checks the SDK's small helpers against exact results: counting identifiers, text case,
 * right-to-left letters, files and the object pool. The identifier, text and pool tests call the
 * helpers directly. The file test needs a live SdkRun around it, whose logged lines show why a
 * request was refused.
 */
using Dediviro;
using Dediviro.Pooling;

namespace Mittenvale.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// The digits run 0-9, A-Z, a-z, and null starts the count. In "Az" the last digit wraps to 0
    /// and carries A to B; "zz" carries out of both places and grows to "000".
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("9", "A")]
    [InlineData("Az", "B0")]
    [InlineData("zz", "000")]
    public void Identifiers_count_up_in_base_62(string? previous, string next) => Assert.Equal(next, SimpleGuid.NextGuid(previous));

    [Fact]
    public void Identifiers_of_a_fixed_length_run_out() =>
        Assert.Throws<InvalidOperationException>(() => SimpleGuid.NextGuidOfLength("zz", 2));

    /// <summary>
    /// In the first text the outer spaces go and the two inner ones stay, but the space between the
    /// closing full stops is dropped.
    /// </summary>
    [Theory]
    [InlineData(TextCaseFormat.SentenceCase, "  the cat sat.  ON THE MAT. . ", "The cat sat.  On the mat..")]
    [InlineData(TextCaseFormat.TitleCase, "the CAT sat", "The Cat Sat")]
    public void Text_changes_its_case(TextCaseFormat format, string text, string cased) =>
        Assert.Equal(cased, TextUtility.ToCase(text, format));

    /// <summary>
    /// U+10900 takes two chars, so it is found only if surrogate pairs are read as one character.
    /// </summary>
    [Theory]
    [InlineData("cat \u05D7\u05EA\u05D5\u05DC", true)]
    [InlineData("\U0001F408\U00010900", true)]
    [InlineData("cat \U0001F408", false)]
    public void Letters_that_run_from_right_to_left_are_found(string text, bool isFound) =>
        Assert.Equal(isFound, TextUtility.IsAnyCharacterRightToLeft(text));

    [Fact]
    public void Files_are_never_moved_onto_others_nor_written_among_the_shipped_ones()
    {
        const TargetDirectory Root = TargetDirectory.Cache;
        using var sdk = new SdkRun("{}");
        FileUtility.WriteTextFile("a/one", Root, "1");
        FileUtility.WriteTextFile("two", Root, "2");

        // The write is tried only because the move returns false, so the refusals are logged in
        // this order.
        Assert.False(FileUtility.MoveFile("a/one", "two", Root) || FileUtility.WriteTextFile("x", TargetDirectory.StreamingAssets, ""));
        Assert.True(FileUtility.MoveFile("a/one", "b/one", Root));

        Assert.Equal([null, "1", "2"], new[] { "a/one", "b/one", "two" }.Select(path => FileUtility.ReadTextFile(path, Root)));
        Assert.Equal(["Cannot move file to the occupied path.", "You can't write to Streaming assets in runtime!"], sdk.Lines[^2..]);
    }

    [Fact]
    public void A_pool_reuses_what_is_released_up_to_its_limit()
    {
        List<object> destroyed = [];
        var pool = new ObjectPool<object>(() => new object(), destroyed.Add, initialSize: 1) { MaximumInactiveElements = 1 };
        var (first, second) = (pool.Get(), pool.Get());
        pool.Release(first);
        // Releasing the same object again must change nothing; the limit of one is then reached,
        // and the second object is destroyed.
        pool.Release(first);
        pool.Release(second);

        Assert.Equal([second], destroyed);
        Assert.Equal((1, 0), (pool.Count, pool.Active));
        Assert.Same(first, pool.Get());
    }
}
