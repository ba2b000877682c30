/*
 * Checks how objects become JSON and come back, as the types, attributes and visibility of their
 * fields decide. xUnit makes a new instance for each test case, so each has its own SDK run, which
 * fixes the types that a document may name and collects the log lines that some tests read. The
 * nested types are the material: Cat for the fields, the toys for type names, and the baskets for
 * a field whose value is kept in a tree beside the object.
 */
using System.Text;
using Dediviro;
using Dediviro.Config;
using Dediviro.Serialization;

namespace Mittenvale.Tests;

public sealed class JsonObjectTests : IDisposable
{
    const string BallName = "Mittenvale.Tests.JsonObjectTests+Ball, Mittenvale.Tests";

    /// <summary>
    /// StrayToy is missing from this list, and that alone makes it a toy which a document cannot
    /// name.
    /// </summary>
    readonly SdkRun sdk = new("{}", types: [typeof(Ball), typeof(Tripwire), typeof(Box<>)]);

    public enum Mood { Calm, Wild }

    public interface IToy;

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Fields_are_written_as_their_attributes_say_and_read_back()
    {
        // The line breaks are taken out before the comparison, so they may stand only between
        // entries. The delegate purr is absent although it is null like owner, which is written.
        const string Expected = $$"""
            {"lives":9,"called":"Socks","mood":1,"lastMood":"Wild","weight":0.1,"tiny":1E-07,"initial":9,"born":"2020-05-01T00:00:00",
            "nap":"01:30:00","toy":{"core_InstanceType":"{{BallName}}","size":3},
            "toys":[{"core_InstanceType":"{{BallName}}","size":4},null],
            "grid":[[1,2,3],[4,5,6]],"tricks":{"say \"meow\"":1},"byYear":{"2020":"x"},"owner":null,"secret":7}
            """;
        var cat = new Cat
        {
            lives = 9,
            name = "Socks",
            mood = Mood.Wild,
            lastMood = Mood.Wild,
            weight = 0.1f,
            tiny = 1e-7,
            initial = '\t',
            born = new DateTime(2020, 5, 1),
            nap = TimeSpan.FromMinutes(90),
            toy = new Ball { size = 3 },
            toys = [new Ball { size = 4 }, null],
            grid = new[,] { { 1, 2, 3 }, { 4, 5, 6 } },
            tricks = new() { ["say \"meow\""] = 1 },
            byYear = new() { [2020] = "x" },
            fleas = 12,
            Secret = 7,
        };

        string json = Json.SerializeToString(cat);

        Assert.Equal(Expected.ReplaceLineEndings(""), json);
        // Cat has no equality of its own, so a second text is compared in place of the objects.
        Assert.Equal(json, Json.SerializeToString(Json.DeserializeFromString<Cat>(json)));
    }

    [Fact]
    public void A_mixed_array_keeps_its_order()
    {
        var items = Json.DeserializeFromString<List<object>>("""[1,{"a":null},"x",[2]]""");

        // Without a declared type a number is kept as text: 1 comes back as "1", in the nested
        // list too.
        Assert.Equal("""["1",{"a":null},"x",["2"]]""", Json.SerializeToString(items));
    }

    [Fact]
    public void A_value_that_does_not_fit_is_logged_and_the_rest_is_read()
    {
        var cat = Json.DeserializeFromString<Cat>(
            """{"lives":"many","mood":"Sulky","toys":5,"owner":{},"toy":{},"name":"Socks","wings":2}""")!;

        // A failed parse leaves lives at 0, not at the 1 of its initializer, and name is still
        // read although it follows the misfits.
        Assert.Equal((0, Mood.Calm, "Socks"), (cat.lives, cat.mood, cat.name));
        Assert.NotNull(cat.toys);
        sdk.AssertLogged("Can't parse and match type for field: mood with value 'Sulky'");
    }

    /// <summary>
    /// A name has to belong to a type known to the run, and that type has to fit the wanted one. In
    /// the third row the outer name and its argument are both old ones and give Box&lt;Ball&gt;,
    /// while a foreign argument spoils the same outer name. A refusal gives null for IToy, but for
    /// object the text is still read, as a dictionary.
    /// </summary>
    [Theory]
    [InlineData(BallName, typeof(IToy), typeof(Ball))]
    [InlineData("Old.Yarn, Old.Assembly", typeof(IToy), typeof(Ball))]
    [InlineData("Old.Crate`1[[Old.Yarn, Old.Assembly]], Old.Assembly", typeof(IToy), typeof(Box<Ball>))]
    [InlineData("Mittenvale.Tests.JsonObjectTests+Tripwire", typeof(IToy), null)] // ours, but no toy
    [InlineData("Mittenvale.Tests.JsonObjectTests+StrayToy, Mittenvale.Tests", typeof(IToy), null)] // a toy, but not ours
    [InlineData("Old.Crate`1[[System.Diagnostics.Process, System.Diagnostics.Process]]", typeof(IToy), null)]
    [InlineData("System.Text.StringBuilder", typeof(object), typeof(Dictionary<string, object>))]
    [InlineData("[[`,", typeof(IToy), null)]
    public void A_type_name_from_outside_makes_only_our_own_types_where_they_fit(string name, Type wanted, Type? made) =>
        Assert.Equal(made, Json.DeserializeFromString(wanted, $$"""{"core_InstanceType":"{{name}}"}""")?.GetType());

    [Fact]
    public void A_dictionary_whose_keys_cannot_be_names_is_written_as_null()
    {
        Assert.Equal("null", Json.SerializeToString(new Dictionary<StringBuilder, int> { [new()] = 1 }));
        sdk.AssertLogged("Type StringBuilder can't be used as a key in serialized dictionary!");
    }

    [Fact]
    public void A_generic_field_is_written_from_the_providers_tree_in_the_new_form_or_the_old()
    {
        var (basket, older) = (new Basket(), new Basket());
        GenericData.FillGenericDataForObject(basket, new Basket { content = new Ball { size = 5 } }, basket.GenericData);
        // Nothing sets content on older, so its value comes from the converted tree. There the
        // child size finds its value 5 through the propertyGuid "1" that both nodes share.
        older.GenericData.Update(LegacyGenericDataConverter.ConvertLegacyGenericDataToContainer(new OldBasket(
            [new() { path = "content", type = "type", value = BallName, children = [new() { name = "size", propertyGuid = "1" }] }],
            [new() { propertyGuid = "1", type = "System.Int32", value = "5" }])));

        Assert.All([basket, older], written =>
            Assert.Equal(5, Assert.IsType<Ball>(Json.DeserializeFromString<Basket>(Json.SerializeToString(written))!.content).size));
    }

    public sealed class Cat
    {
        public int lives = 1;
        [SerializeToJsonAs("called")] public string? name;
        public Mood mood;
        [SerializeToJsonAsString] public Mood lastMood;
        public float weight;
        public double tiny;
        public char initial;
        public DateTime born;
        public TimeSpan nap;
        public IToy? toy;
        public List<IToy?> toys = [];
        public int[,]? grid;
        public Dictionary<string, int>? tricks;
        public Dictionary<int, string>? byYear;
        public string? owner;
        [DontSerializeToJson] public int fleas;
        public Action? purr;
        /// <summary>
        /// The attribute brings this private field into the text; the public property over it does
        /// not appear there.
        /// </summary>
        [SerializeToJson] int secret;

        public int Secret { get => secret; set => secret = value; }
    }

    [FormerlyKnownAs("Old.Yarn")]
    public sealed class Ball : IToy
    {
        public int size;
    }

    [FormerlyKnownAs("Old.Crate")]
    public sealed class Box<T> : IToy;

    public sealed class Basket : SerializedConfigNode
    {
        [GenericObject] public IToy? content;

        public override string Key => "basket";
    }

    sealed record OldBasket(List<GenericObjectNode> RootGenericObjects, List<GenericObjectNode> GenericObjects)
        : ILegacyGenericDataProvider;

    sealed class StrayToy : IToy;

    sealed class Tripwire
    {
        /// <summary>
        /// The run knows this type, so its refusal rests on its not being an IToy, which must be
        /// found out before this constructor is called.
        /// </summary>
        public Tripwire() => Assert.Fail("A type was constructed before it was checked.");
    }
}
