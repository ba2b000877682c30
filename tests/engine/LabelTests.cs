/*
 * Checks how a Label types, breaks, shrinks and colours its text. Most tests go through Show,
 * which swaps in SquareLetters as the text metrics and sizes the box in whole letters, so expected
 * results can be counted by hand. Typeset then gives the glyphs, the scale and the overflow flag
 * to compare.
 */
using System.Text;

namespace Mittenvale.Tests;

public sealed class LabelTests : IDisposable
{
    const float TypeSize = 100;

    readonly TestRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Typing_spends_no_time_on_tags_and_leaves_no_limit_behind()
    {
        var label = game.Instantiate("{Canvas: {}, Label: {}}").Get<Label>();

        // At 6 a second, 1.05 seconds give 6.3 and so 6 visible characters; the tag's own letters
        // must not count. The 12 characters left without tags are all out after 2.05 seconds.
        label.Type("<color=yellow>Mee</color>ow, meow!", Pace.PerSecond(6));
        game.Play(1.05f);
        Assert.Equal(6, label.VisibleCharacters);

        game.Play(1);
        label.Text = "A longer text than the typed one";
        Assert.True(label.VisibleCharacters >= label.Length);
    }

    [Theory]
    [InlineData("a cat in a hat", "a cat|in a|hat")]
    [InlineData("one\ntwo", "one|two")]
    [InlineData("tip-top", "tip-|top")]
    [InlineData("a chat ! b", "a|chat !|b")]
    [InlineData("ab « c »", "ab|« c »")]
    [InlineData("我是一只小猫咪", "我是一只小猫|咪")]
    [InlineData("我是一只小猫。好", "我是一只小|猫。好")]
    [InlineData("これはねこ「タマ」", "これはねこ|「タマ」")]
    [InlineData("나는 고양이입니다", "나는|고양이입니다")]
    public void Lines_break_by_each_languages_rules(string text, string lines)
    {
        // Six letters fit on a line. In "a chat ! b" the mark may not be parted from its word, so
        // "chat !" moves down whole although "a chat" alone would fit.
        var typeset = Show(text, columns: 6, rows: 9).Typeset;

        // Glyphs of one line share a Y, so grouping by it gives the lines back.
        var found = typeset.Glyphs.ToArray().GroupBy(glyph => glyph.Position.Y, glyph => glyph.Character);
        Assert.Equal(lines, string.Join('|', found.Select(line => string.Concat(line).Trim())));
        Assert.Equal(1, typeset.Scale);
    }

    [Theory]
    [InlineData("cat", 1, false)]
    [InlineData("whiskers", 0.75f, false)]
    [InlineData("Katzenfutterdose", 0.5f, true)]
    public void Type_shrinks_rather_than_cut_a_word_and_tells_when_that_is_not_enough(string text, float scale, bool overflows)
    {
        // The 8 letters of "whiskers" fit 6 columns at 6 / 8 = 0.75. The 16 of the long word would
        // need 0.375, but the scale stops at 0.5 and overflow is reported.
        var typeset = Show(text, columns: 6, rows: 4).Typeset;

        Assert.Equal((scale, overflows), (typeset.Scale, typeset.Overflows));
    }

    [Fact]
    public void Tags_are_applied_and_not_typed_whether_closed_or_not()
    {
        var label = Show("</color>a<color=#ff0000>b<color=white><b>c</b></color>d<i><color=nope>", columns: 30, rows: 1);
        var glyphs = label.Typeset.Glyphs.ToArray();
        var red = new Color(1, 0, 0);

        Assert.Equal("abcd<i><color=nope>", string.Concat(glyphs.Select(glyph => glyph.Character)));
        // Closing white brings back the red around it, and a colour of null means no tag applies.
        Assert.Equal([(null, false), (red, false), (Color.White, true), (red, false)], glyphs[..4].Select(at => (at.Color, at.IsBold)));
    }

    [Fact]
    public void A_text_is_set_again_when_its_box_or_the_language_changes_but_not_while_it_is_typed()
    {
        var label = Show("a cat", columns: 6, rows: 1);
        var first = label.Typeset;
        label.VisibleCharacters = 2;
        Assert.Same(first, label.Typeset);

        // Five letters in four columns give 4 / 5 = 0.8.
        label.Object.Get<Box>().Size = new Vector2(4, 1) * TypeSize;
        Assert.Equal(0.8f, label.Typeset.Scale);
        game.Run.Canvases.Language = "ja";
        Assert.Equal("ja", label.Typeset.Language);
    }

    Label Show(string text, int columns, int rows)
    {
        game.Run.Provide<ITextMetrics>(new SquareLetters());
        var holder = new SceneObject("Text");
        holder.Add(new Box { Size = new Vector2(columns, rows) * TypeSize });
        return holder.Add(new Label { Text = text, Size = TypeSize, Align = new Alignment(0, 1) });
    }

    sealed class SquareLetters : ITextMetrics
    {
        public float AdvanceOf(Rune character, string language) => 1;
    }
}
