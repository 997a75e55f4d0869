/*
 * Pins down the JSON that JsonSerialiser writes and how it reads JSON back over an object's
 * constructor defaults. Record carries one field for each rule, and the tests compare its exact
 * text, probe single fields after a read, or feed it broken input. FromJson gives up at the first
 * field of the wrong shape with a FormatException, while FromJsonFieldByField keeps what it can
 * and reports the rest in a list.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Storage;

public class JsonSerialiserTests
{
    /// <summary>
    /// Sad is 3 but second in order, so the written "mood":3 shows that the value is used and not
    /// the position.
    /// </summary>
    public enum Mood { Happy = 0, Sad = 3 }

    [Serializable]
    public class Pair
    {
        public string fName = "";
        public int count;
        public Pair() { }
        public Pair(string n, int c) { fName = n; count = c; }
    }

    public class Plain { public int x = 1; } // not [Serializable]: never written as a nested field

    /// <summary>
    /// Neither this class nor Record is marked [Serializable], yet both have their fields written:
    /// the mark matters for the type of a nested field, not for the object handed in.
    /// </summary>
    public class Base { public int baseField = 1; }

    /// <summary>
    /// The order of the fields matters: the expected text in the first test follows it, so a
    /// written field added or moved here changes that text too.
    /// </summary>
    public class Record : Base
    {
        public bool flag = true;
        public float ratio = 0.1f;
        public double precise = 1.0 / 3.0;
        public long date = -8585000000000000000;
        public Mood mood = Mood.Sad;
        /// <summary>
        /// A null string is written as "" and the null list below as [], so null does not survive a
        /// round trip.
        /// </summary>
        public string? name = null;
        public List<int>? numbers = null;
        public bool[] flags = new bool[2];
        public Pair pair = new("cake", 2);
        public List<Pair> pairs = new() { new Pair("apple", 1) };
        public Vector3 where = new(1, 2, 3);
        public Plain plain = new();
        public Dictionary<string, int> map = new();
        [NonSerialized] public int skipped = 5;
        /// <summary>
        /// The attribute brings a private field into the JSON; the plain private, static and
        /// readonly fields and the property after it stay out.
        /// </summary>
        [SerializeField] int hidden = 9;
        int secret = 4;
        public static int shared = 3;
        public readonly int fixedValue = 8;
        public int Property { get; set; } = 6;

        public int Hidden => hidden;
        public int Secret => secret;
    }

    [Fact]
    public void WritesFieldsCompactlyInDeclarationOrderBaseFirst()
    {
        var json = JsonSerialiser.ToJson(new Record());
        Assert.Equal(
            "{\"baseField\":1,\"flag\":true,\"ratio\":0.1,\"precise\":0.3333333333333333,\"date\":-8585000000000000000,\"mood\":3,"
            + "\"name\":\"\",\"numbers\":[],\"flags\":[false,false],\"pair\":{\"fName\":\"cake\",\"count\":2},"
            + "\"pairs\":[{\"fName\":\"apple\",\"count\":1}],\"where\":{\"x\":1,\"y\":2,\"z\":3},\"hidden\":9}",
            json);
    }

    /// <summary>
    /// Each row holds the JSON, a probe for one value and the expected result. In the last row the
    /// JSON names three fields that must not be read, so their defaults stand: 4 + 5 + 8 = 17,
    /// where reading all three would give 2 + 1 + 1 = 4.
    /// </summary>
    public static TheoryData<string, Func<Record, object?>, object?> Reads => new()
    {
        { "{}", r => r.ratio, 0.1f },                                         // missing keys keep defaults
        { "{\"unknown\":5,\"flag\":false}", r => r.flag, false },            // unknown keys are ignored
        { "{\"mood\":0}", r => r.mood, Mood.Happy },                          // enums by number
        { "{\"ratio\":1.00000012}", r => r.ratio, 1.00000012f },              // floats read back bit for bit
        { "{\"name\":null}", r => r.name, "" },
        { "{\"numbers\":[3,4]}", r => string.Join(",", r.numbers!), "3,4" },
        { "{\"pairs\":[]}", r => r.pairs.Count, 0 },
        { "{\"pair\":{\"count\":7}}", r => r.pair.fName + r.pair.count, "cake7" }, // nested records merge too
        { "{\"hidden\":2}", r => r.Hidden, 2 },
        { "{\"secret\":2,\"skipped\":1,\"fixedValue\":1}", r => r.Secret + r.skipped + r.fixedValue, 17 },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReadsOverConstructorDefaults(string json, Func<Record, object?> probe, object? expected)
    {
        // The values are compared as objects, so a row's expected value needs the field's own
        // type: 0.1f, not 0.1.
        Assert.Equal(expected, probe(JsonSerialiser.FromJson<Record>(json)));
    }

    [Theory]
    [InlineData("{\"flag\":")]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"flag\":\"yes\"}")]
    [InlineData("{\"numbers\":{}}")]
    [InlineData("{\"baseField\":1.5}")]
    [InlineData("{\"pair\":3}")]
    public void MalformedOrWrongShapeThrowsFormatException(string json)
    {
        // Valid JSON of the wrong shape fails like broken text. A fraction for an int, as in
        // "baseField":1.5, is refused and not rounded.
        Assert.Throws<FormatException>(() => JsonSerialiser.FromJson<Record>(json));
    }

    [Theory]
    [InlineData("{\"flag\":\"yes\",\"ratio\":0.5}", "flag")]
    [InlineData("{\"numbers\":{},\"ratio\":0.5}", "numbers")]
    [InlineData("{\"baseField\":1.5,\"ratio\":0.5}", "baseField")]
    [InlineData("{\"pair\":3,\"ratio\":0.5}", "pair")]
    [InlineData("{\"pair\":{\"fName\":\"pie\",\"count\":\"many\"},\"ratio\":0.5}", "pair.count")]
    [InlineData("{\"pairs\":[1,{\"fName\":\"pie\",\"count\":2}],\"ratio\":0.5}", "pairs[0]")]
    [InlineData("{\"flags\":[true,7],\"ratio\":0.5}", "flags[1]")]
    public void FieldByFieldAFieldThatCannotBeReadKeepsItsDefaultAndIsNamed(string json, string named)
    {
        var problems = new List<string>();
        var r = JsonSerialiser.FromJsonFieldByField<Record>(json, problems);

        // Assert.Single both demands exactly one problem and returns it. The text starts with the
        // path of the field, with a dot for nesting and an index for elements, such as
        // "pair.count" or "pairs[0]".
        Assert.StartsWith(named + ":", Assert.Single(problems));
        // In each row ratio comes after the bad field, so 0.5 here shows that reading went on past
        // the problem.
        Assert.Equal(0.5f, r.ratio);
        var fresh = new Record();
        if (named != "flag") Assert.Equal(fresh.flag, r.flag);
        if (named == "pair.count") Assert.Equal(("pie", 2), (r.pair.fName, r.pair.count)); // the count the record was made with
        // A bad list element is dropped, so two elements in the JSON leave one in the list.
        if (named == "pairs[0]") Assert.Equal(new[] { "pie" }, r.pairs.Select(p => p.fName));
        // A bad array element keeps its place and gets the element type's default: [true,7]
        // becomes true, false.
        if (named == "flags[1]") Assert.Equal(new[] { true, false }, r.flags);
    }

    [Theory]
    [InlineData("{\"flag\":")]
    [InlineData("[1]")]
    public void FieldByFieldTextThatIsNoObjectStillThrows(string json)
    {
        // With no object there are no fields to save one by one, so this is thrown and not added
        // to the list.
        Assert.Throws<FormatException>(() => JsonSerialiser.FromJsonFieldByField<Record>(json, new List<string>()));
    }

    [Fact]
    public void RoundTripKeepsEveryValue()
    {
        var r = new Record { ratio = MathF.PI, precise = Math.E, mood = Mood.Happy, name = "Ёжик", numbers = new() { -1 } };
        r.pairs.Add(new Pair("pie", 3));
        var back = JsonSerialiser.FromJson<Record>(JsonSerialiser.ToJson(r));
        // Record defines no equality, so the two texts stand in for comparing the objects. A loss
        // in writing could look the same on both sides, which is why ratio is also compared bit by
        // bit.
        Assert.Equal(JsonSerialiser.ToJson(r), JsonSerialiser.ToJson(back));
        Assert.Equal(BitConverter.SingleToInt32Bits(MathF.PI), BitConverter.SingleToInt32Bits(back.ratio));
        Assert.Equal("Ёжик", back.name);
    }

    [Fact]
    public void NumbersIgnoreTheMachineLanguage()
    {
        var before = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a serialiser that followed the culture would give
            // 0,1. The culture belongs to the thread, and the finally block puts it back for
            // whatever runs there next.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Contains("\"ratio\":0.1", JsonSerialiser.ToJson(new Record()));
            Assert.Equal(0.5f, JsonSerialiser.FromJson<Record>("{\"ratio\":0.5}").ratio);
        }
        finally { Thread.CurrentThread.CurrentCulture = before; }
    }
}
