/*
 * Tests the JSON reader and writer as text, with System.Text.Json as the reference for what is
 * valid and equal. Generators build random documents, which are round-tripped, cut short or
 * mutated; tables of fixed texts then pin down what is forgiven and what is refused.
 * ParseWholeDocument is the strict way in and GetPropertyTreeFromJson the lenient one, so the two
 * must not be swapped between tests. The last test merges one property tree into another and
 * follows the events.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Dediviro;
using Dediviro.Serialization;

namespace Mittenvale.Tests;

public sealed class JsonTextTests : IDisposable
{
    static readonly Gen<string> Texts =
        Gen.Char["ab \"\\{}[]:,\n\t\0\u000b\u00e9\u2028\u732b"].Array[0, 6].Select(letters => new string(letters));

    /// <summary>
    /// Beyond depth 3 only scalars are on offer, which ends the recursion. The lambdas state their
    /// return type so that all the generators produce JsonNode?, with null as JSON's null. Equal
    /// keys are dropped first because ToDictionary throws on them.
    /// </summary>
    static readonly Gen<JsonNode?> Values = Gen.Recursive<JsonNode?>((depth, deeper) => Gen.OneOf<JsonNode?>(
    [
        Texts.Select(JsonNode? (text) => text),
        Gen.Double[-1e30, 1e30].Select(JsonNode? (number) => number),
        Gen.Int.Select(JsonNode? (number) => number),
        Gen.Bool.Select(JsonNode? (flag) => flag),
        Gen.Bool.Select(JsonNode? (_) => null),
        .. depth > 3 ? Array.Empty<Gen<JsonNode?>>() :
        [
            deeper.Array[0, 12].Select(JsonNode? (items) => new JsonArray(items)),
            Gen.Select(Texts, deeper).Array[0, 4]
                .Select(JsonNode? (pairs) => new JsonObject(pairs.DistinctBy(pair => pair.Item1).ToDictionary())),
        ],
    ]));

    /// <summary>
    /// The outermost value is always an array, which closes with its last character, so any shorter
    /// piece is incomplete. With a bare number this would fail: 1 is a whole document and also the
    /// start of 12.
    /// </summary>
    static readonly Gen<string> Documents = Gen.Select(Values.Array[0, 4], Gen.Bool,
        (items, isIndented) => new JsonArray(items).ToJsonString(new() { WriteIndented = isIndented }));

    readonly SdkRun sdk = new("{}");

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Generated_documents_round_trip() => Documents.Sample(text =>
    {
        var tree = JsonParser.ParseWholeDocument(text);
        foreach (bool isPretty in new[] { false, true })
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text), JsonNode.Parse(Json.GetJsonFromPropertyTree(tree, isPretty))));
    }, iter: 1000, threads: 1);

    [Fact]
    public void No_part_of_a_document_passes_for_a_whole_one() => Gen.Select(Documents, Gen.Int[0, int.MaxValue]).Sample((text, cut) =>
    {
        // The remainder runs from 0 to one less than the length, so the piece may be empty but is
        // never the whole text.
        Assert.Throws<InvalidJsonFormatException>(() => JsonParser.ParseWholeDocument(text[..(cut % text.Length)]));
    }, iter: 1000, threads: 1);

    [Fact]
    public void Mutated_documents_are_read_or_refused_and_never_crash_the_reader()
    {
        var edits = Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[0, 3], Gen.Char["{}[]\":,\\u0 e/"].Array[0, 2]).Array[1, 4];
        Gen.Select(Documents, edits).Sample((text, changes) =>
        {
            foreach (var (place, removed, inserted) in changes)
            {
                // The extra 1 lets an edit land behind the last character and keeps the divisor
                // above zero. For "[1]", place 3 appends, and a removal of 2 is clipped from 5
                // back to 3.
                int at = place % (text.Length + 1);
                text = text[..at] + new string(inserted) + text[Math.Min(at + removed, text.Length)..];
            }
            var error = Record.Exception(() => JsonNode.Parse(Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text))));
            // An edit can make two keys equal, so that complaint is accepted too. Output that is
            // not valid JSON fails here, because JsonNode.Parse throws an error of another type.
            Assert.True(error is null or InvalidJsonFormatException || error.Message.Contains("with the same key"), $"{text}\n{error}");
        }, iter: 5000, threads: 1);
    }

    /// <summary>
    /// Bare words and 01, which is no JSON number, become strings, while -0.5e+3 keeps its
    /// spelling. An object that is never closed is lost with its entries, and text after the
    /// closing brace is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[],"b":{}}""", """{"a":[],"b":{}}""")]
    [InlineData("""{"a":[1,{"b":2},"x",[true],null]}""", """{"a":[1,{"b":2},"x",[true],null]}""")]
    [InlineData("""{"a":"a\"b\u0041/\u2028\u000b"}""", """{"a":"a\"bA/\u2028\u000b"}""")]
    [InlineData("""{"a":abc,"b":01,"c":-0.5e+3 }""", """{"a":"abc","b":"01","c":-0.5e+3}""")]
    [InlineData("""{"a":1""", "{}")]
    [InlineData("""{"a":1} and more""", """{"a":1}""")]
    [InlineData("", "{}")]
    public void The_reader_is_forgiving(string text, string written) =>
        Assert.Equal(written, Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text)));

    [Theory]
    [InlineData("{:1}", "JSON error at '1' '{:1}': Read a ':' character, but there is no key before it.")]
    [InlineData("""{"a":b"}""", "currently parsing unenquoted value")]
    [InlineData("""{"a"1}""", "Read a '1' character, but because currently not parsing neither key, nor value")]
    [InlineData("""{"a":"\q"}""", "The incoming character 'q' (113) is not a valid escaped character!")]
    [InlineData("""{"a":"\u00zz"}""", "The incoming unicode sequence '0x00zz' can not be parsed")]
    [InlineData("""{"a":"\u00""", "unicode sequence")]
    [InlineData("""{"a":,"b":1}""", "no value")]
    [InlineData("""{"a":1,}""", "comma")]
    [InlineData("[1,]", "comma")]
    [InlineData("{\\n}", "backslash")]
    public void What_cannot_be_forgiven_is_named(string text, string problem) =>
        Assert.Contains(problem, Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text)).Message);

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test process, so the depth
    /// has to be refused by an exception.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_refused() =>
        Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(new string('[', 1_000_000)));

    [Fact]
    public void Pretty_text_has_a_line_for_each_entry_and_leaves_strings_alone() => Assert.Equal(
        "{\n\t\"a\": [\n\t\t1,\n\t\t\"x,\\\":{\"\n\t]\n}", JsonUtility.PrettyPrintJson("""{"a":[1,"x,\":{"]}"""));

    [Fact]
    public void A_merge_tells_listeners_when_it_is_complete_and_lets_only_null_replace_a_subtree()
    {
        var tree = Json.GetPropertyTreeFromJson("""{"k":1,"l":1,"kept":{"a":1},"gone":{"a":1}}""");
        List<string> heard = [];
        // The listener reads l while hearing of k. It sees "two", so both values are in place
        // before the first event is raised.
        tree.GetProperty("k")!.ValueChangedFrom += (now, before) => heard.Add($"{before} to {now} with l {tree.GetProperty("l")}");
        tree.ObjectChanged += () => heard.Add("changed");

        tree.Update(Json.GetPropertyTreeFromJson("""{"k":2,"l":"two","kept":3,"gone":null}"""));
        // The missing path is created with "default" and then set to "default!". Neither step
        // raises the root's ObjectChanged, as heard still has two entries.
        tree.GetProperty("kept/new/b", "default").Value += "!";

        Assert.Equal(["1 to 2 with l two", "changed"], heard);
        Assert.Equal("""{"k":2,"l":"two","gone":null,"kept":{"a":1,"new":{"b":"default!"}}}""", Json.GetJsonFromPropertyTree(tree));
    }
}
