/*
 * Checks how typed input edits a text: what is appended or dropped under a length limit, what a
 * backspace removes, how a long name is cut to a measured width, and how a code point becomes
 * typed chars. The limit counts whole characters, so three emoji under a limit of 2 leave two of
 * them, which is four chars.
 */
namespace Roulette.Engine.Tests;

public sealed class TypedTextTests
{
    [Theory]
    [InlineData("Eva", "😀", 20, "Eva😀")]
    [InlineData("", "שלום", 20, "שלום")]
    [InlineData("Eva", "\nBob", 20, "EvaBob")]
    [InlineData("Eva", "\u202Eevil", 20, "Evaevil")]
    [InlineData("", "😀😀😀", 2, "😀😀")]
    [InlineData("ab", "\uD800x", 20, "abx")]
    public void TypedCharactersAreTakenWhole(string before, string typed, int limit, string after) =>
        Assert.Equal(after, TypedText.Append(before, typed, limit));

    [Theory]
    [InlineData("Eva😀", "Eva")]
    [InlineData("Café", "Caf")]
    [InlineData("e\u0301", "")]
    [InlineData("", "")]
    public void BackspaceTakesTheLastCharacterAsTheReaderSeesIt(string text, string after) =>
        Assert.Equal(after, TypedText.WithoutLast(text));

    [Fact]
    public void ALongNameEndsInAnEllipsisThatFits()
    {
        var metrics = new ApproximateTextMetrics();
        var name = new string('W', 10_000);
        var fitted = TypedText.Fit(name, 400, 34, true, metrics);
        Assert.EndsWith("\u2026", fitted);
        Assert.True(metrics.Measure(fitted, 34, true) <= 400);
        Assert.Equal("Eva", TypedText.Fit("Eva", 400, 34, true, metrics));
    }

    [Fact]
    public void ACodePointBeyondTheBasicPlaneIsTypedAsOneCharacter()
    {
        // The negative value must add nothing, while the emoji goes in as a surrogate pair, so the
        // typed chars join to exactly one emoji.
        var keyboard = new KeyboardInput();
        keyboard.TypeCodePoint(0x1F600);
        keyboard.TypeCodePoint(-3);
        Assert.Equal("😀", new string([.. keyboard.Typed]));
    }
}
