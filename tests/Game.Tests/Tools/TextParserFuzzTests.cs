/*
 * Feeds generated text to the vector, colour and number readers, and generated vectors through Str
 * and back. LongForm.Fuzz drives both tests. Read sets what a vector or colour reader may do,
 * while the scalar readers are called without it because they must not throw.
 */
using System.Numerics;
using CsCheck;
using DashDerby.Engine;
using DashDerby.Tests.Shared;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

// The text forms of vectors and colours: any text either reads as finite components or fails
// with the reader's own exception, and every vector's text reads back as that vector.
public class TextParserFuzzTests
{
    /// <summary>
    /// Mixes ordinary numbers with forms at the edges: 1e39 is beyond the float range, 1e-50 is too
    /// small for it, and 9999999999 does not fit an int. Floats are written in the invariant
    /// culture so that their decimal mark is a point, not a comma that would split them in two.
    /// </summary>
    static readonly Gen<string> NumberText = Gen.OneOf(
        Gen.Float.Select(f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int.Select(i => i.ToString()),
        Gen.OneOf(Gen.Const("1e39"), Gen.Const("-1e39"), Gen.Const("NaN"), Gen.Const("∞"), Gen.Const(" 2 "), Gen.Const(""), Gen.Const("1e-50"), Gen.Const("0x10"), Gen.Const("9999999999")),
        Gen.String[0, 4]);

    /// <summary>
    /// Opening, closing and the number of parts vary independently, so unmatched brackets and too
    /// few or too many components come up too.
    /// </summary>
    static readonly Gen<string?> Text = Gen.OneOf<string?>(
        Gen.Select(Gen.OneOf(Gen.Const("("), Gen.Const("RGBA("), Gen.Const("")), NumberText.Array[0, 6], Gen.OneOf(Gen.Const(")"), Gen.Const("")),
            (open, parts, close) => open + string.Join(", ", parts) + close),
        Gen.String.Select(s => (string?)s),
        Gen.Const((string?)null));

    static bool Finite(params float[] c) => c.All(float.IsFinite);

    [Fact]
    public void Parsers_AnyText_FiniteComponentsOrTheReadersException()
    {
        LongForm.Fuzz(Text, text =>
        {
            Read(() => { var v = text.V2(); return Finite(v.X, v.Y); });
            Read(() => { var v = text.V3(); return Finite(v.X, v.Y, v.Z); });
            Read(() => { var v = text.V4(); return Finite(v.X, v.Y, v.Z, v.W); });
            Read(() => { var c = text.Col(); return Finite(c.R, c.G, c.B, c.A); });
            Read(() => { _ = text.V2I(); return true; });
            Read(() => { _ = text.V3I(); return true; });
            Assert.True(float.IsFinite(text.F()));
            _ = text.I();
        });
    }

    /// <summary>
    /// The filter lets just these two exception types pass. Anything else, such as a null reference
    /// or the failed assertion itself, escapes and fails the test.
    /// </summary>
    static void Read(Func<bool> parse)
    {
        try
        {
            Assert.True(parse(), "a component is not finite");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // The reader's own way of saying the text is not a vector.
        }
    }

    [Fact]
    public void Str_AnyFiniteVector_ReadsBackExactly()
    {
        // Infinity and NaN are left out because the readers reject them. The comparison is exact,
        // so Str has to write enough digits to restore the same float.
        var component = Gen.Float.Where(float.IsFinite);
        LongForm.Fuzz(Gen.Select(component, component, component, component), t =>
        {
            var (x, y, z, w) = t;
            Assert.Equal(new Vector2(x, y), new Vector2(x, y).Str().V2());
            Assert.Equal(new Vector3(x, y, z), new Vector3(x, y, z).Str().V3());
            Assert.Equal(new Vector4(x, y, z, w), new Vector4(x, y, z, w).Str().V4());
        });
    }
}
