/*
 * Fixes the text form that JsonCodec gives to values, how forgiving its reader is, and which
 * faults it refuses with which exception. The table of forms is checked in three directions under
 * a culture with a decimal comma: to text, to bytes, and from text back to the same text. Sample
 * and Negated are the types under test, one for the choice of fields and one for a type that
 * supplies its own conversion. Stored saves depend on these forms, so a changed expectation here
 * means a changed file format.
 */
using System.Globalization;
using CsCheck;

namespace Varo.Tests.Core;

public sealed class JsonCodecTests
{
    /// <summary>
    /// Floats keep seven significant digits, so 12345678 becomes 1.234568E+07, and 0.00001 is where
    /// the exponent form begins. Negative zero loses its sign. A char is written as its number, an
    /// enum by name or, when it has none, by its number in quotes. Dictionary keys that are numbers
    /// stay unquoted, which standard JSON would not allow.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { 1.75f, "1.75" },
        { 0.0001f, "0.0001" },
        { 0.00001f, "1E-05" },
        { 12345678f, "1.234568E+07" },
        { 123.456789f, "123.4568" },
        { new[] { float.NaN, float.NegativeInfinity, -0f }, "[NaN,-Infinity,0]" },
        { 1.0 / 3.0, "0.333333333333333" },
        { 1.50m, "1.50" },
        { long.MinValue, "-9223372036854775808" },
        { ulong.MaxValue, "18446744073709551615" },
        { 'A', "65" },
        { "a\"/\\\n\u0001é😀", "\"a\\\"\\/\\\\\\n\u0001\\u00E9\\uD83D\\uDE00\"" },
        { new[] { GameMode.TimeAttack, (GameMode)9 }, """["TimeAttack","9"]""" },
        { new DateTime(2024, 3, 9, 17, 5, 2), "\"2024-03-09 17:05:02\"" },
        { new Vector2(1.5f, 2f), "[1.5,2]" },
        { new Vector2Serializable(new Vector2(1.5f, 2f)), """{"x":1.5,"y":2}""" },
        { new Colour(1f, 0.5f, 0f), "[1,0.5,0,1]" },
        { System.Drawing.Color.FromArgb(0x80, 1, 2, 0xFE), "\"#800102FE\"" },
        { new UInt128(0xAB, 1), "\"00000000000000AB0000000000000001\"" },
        { new List<byte[]?> { new byte[] { 0, 255 }, Array.Empty<byte>(), null }, "[[0,255],[],null]" },
        { new byte[] { 7 }, "[7]" },
        { new byte[] { 255, 99, 100, 9, 0, 0 }, "[255,99,100,9,0,0]" },
        { new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, "[[1,2,3],[4,5,6]]" },
        { new HashSet<int> { 3, 4 }, "[3,4]" },
        { new Dictionary<int, bool> { [7] = true, [-1] = false }, "{7:true,-1:false}" },
        { new Sample(), """{"_hidden":7,"name":"kept","inner":null}""" },
    };

    /// <summary>
    /// Discovery enumeration is off, so the runner need not serialise values such as matrices and
    /// nested lists in order to list the cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms), DisableDiscoveryEnumeration = true)]
    public void Values_have_one_form_in_any_culture_and_read_back(object value, string text) => WithDecimalCommas(() =>
    {
        Assert.Equal(text, JsonCodec.Serialize(value));
        Assert.Equal(text, JsonCodecWrapper.BytesToString(JsonCodec.SerializeToBytes(value)));
        // The second text is compared rather than the values, because arrays, lists and Sample
        // have no equality by content.
        Assert.Equal(text, JsonCodec.Serialize(JsonCodec.Deserialize(text, value.GetType())));
    });

    /// <summary>
    /// A field that the text lacks keeps its initial value, 7 or "kept". The reader accepts a plus
    /// sign, a trailing comma in an object and text after the end, takes the last of two equal
    /// keys, and skips unknown keys whole. Names are case-sensitive, so "Name" counts as unknown.
    /// </summary>
    [Theory]
    [InlineData("{}", 7, "kept")]
    [InlineData(" {\n\"_hidden\" : +3 , } trailing", 3, "kept")]
    [InlineData("""{"_hidden":1,"_hidden":-2147483648,"name":null}""", int.MinValue, null)]
    [InlineData("""{"Name":"x","extra":[{"a":[tRUE,null,1e3],5:"]"}],"_hidden":2}""", 2, "kept")]
    [InlineData("""{"name":"\u00e9\q\x"}""", 7, "é\0")]
    public void Reading_is_lenient_where_stored_texts_need_it(string text, int hidden, string? name) => Fresh.Run(() =>
    {
        Sample sample = JsonCodec.Deserialize<Sample>(text)!;
        Assert.Equal((hidden, name), (sample.Hidden, sample.name));
    });

    /// <summary>
    /// The last column is only the start of the message, and an empty one leaves just the exception
    /// type to be checked. Assert.Throws wants exactly that type, not a derived one. A trailing
    /// comma, accepted in an object, is refused in a list.
    /// </summary>
    [Theory]
    [InlineData("2147483648", typeof(int), typeof(OverflowException), "index = 10 text = \"83648\"")]
    [InlineData("18446744073709551616", typeof(ulong), typeof(OverflowException), "")]
    [InlineData("[256]", typeof(byte[]), typeof(OverflowException), "")]
    [InlineData("-1", typeof(uint), typeof(FormatException), "")]
    [InlineData("[007]", typeof(int[]), typeof(FormatException), "index = 3 text = \"[007]\"")]
    [InlineData("[1.5]", typeof(int[]), typeof(FormatException), "")]
    [InlineData("[1,]", typeof(List<int>), typeof(FormatException), "")]
    [InlineData("[1,2]", typeof(Vector3), typeof(FormatException), "failed read char ','. index = 5")]
    [InlineData("[[1],[2,3]]", typeof(int[,]), typeof(FormatException), "")]
    [InlineData("{1:1,1:2}", typeof(Dictionary<int, int>), typeof(ArgumentException), "")]
    [InlineData("\"race\"", typeof(GameMode), typeof(ArgumentException), "")]
    [InlineData("{name:1}", typeof(SkinPair), typeof(FormatException), "")]
    public void A_faulty_text_is_refused(string text, Type type, Type error, string message) => Fresh.Run(() =>
        Assert.StartsWith(message, Assert.Throws(error, () => JsonCodec.Deserialize(text, Type.GetType(type.AssemblyQualifiedName!)!)).Message));

    [Theory]
    [InlineData("[")]
    [InlineData("{\"inner\":")]
    public void Deep_nesting_is_an_error_and_not_a_stack_overflow(string level) => Fresh.Run(() =>
    {
        // The brackets sit under an unknown key, so they test the skipping of values, while the
        // "inner" levels test the building of nested Samples. A stack overflow would end the whole
        // test process, so the reader has to stop by depth.
        string text = (level == "[" ? "{\"unknown\":" : "") + string.Concat(Enumerable.Repeat(level, 500_000));
        Assert.Throws<FormatException>(() => JsonCodec.Deserialize<Sample>(text));
    });

    [Fact]
    public void A_type_may_bring_its_own_form() => Fresh.Run(() =>
    {
        // 4 is written as -4 and read back as -(-4) = 4. If only one direction used the type's own
        // form, the sign would come out wrong.
        Assert.Equal("[-4]", JsonCodec.Serialize(new[] { new Negated(4) }));
        Assert.Equal([new Negated(4)], JsonCodec.Deserialize<Negated[]>("[-4]")!);
    });

    [Fact]
    public void Any_text_survives_the_trip() => Fresh.Run(() =>
        Gen.String.Sample(text => JsonCodec.Deserialize<string>(JsonCodec.Serialize(text)) == text, iter: 2000, threads: 1));

    private static void WithDecimalCommas(Action test)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // A culture made by the constructor can be changed, unlike InvariantCulture. Both the
        // comma and the unusual minus sign would show up in any number formatted with the current
        // culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        try
        {
            test();
        }
        finally
        {
            // Restored even when the test throws, or later code in this context would run with the
            // odd culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The expected form in the table shows which members count: private fields do, while a
    /// [NonSerialized] field, a property and a list of an interface type do not.
    /// </summary>
    public sealed class Sample
    {
        public List<IDisposable> unwritable = [];
        /// <summary>
        /// Although private and readonly, the field is written out and also replaced on reading, as
        /// the cases with 3 and 2 show.
        /// </summary>
        private readonly int _hidden = 7;

        [NonSerialized]
        public int unsaved = 1;

        public string? name = "kept";
        public Sample? inner;

        public int Hidden => _hidden;
    }

    /// <summary>
    /// Only its two static methods tie this type to the codec, so their names and signatures must
    /// stay as they are.
    /// </summary>
    public sealed record Negated(int Value)
    {
        public static void ToJson(StringBuilder builder, object value) => builder.Append(-((Negated)value).Value);

        public static object FromJson(Type type, JsonCodec.JsonParser parser) => new Negated(-parser.ReadInt32());
    }
}
