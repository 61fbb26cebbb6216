using System.Numerics;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>Texts drawn straight on the dark cards read at a contrast of at least 4.5 against both ends of the card's gradient.</summary>
public sealed class CardTextContrastTests
{
    private static Roulette.Engine.Color Of(Vector4 c) => new((byte)Math.Round(c.X * 255), (byte)Math.Round(c.Y * 255), (byte)Math.Round(c.Z * 255));

    [Theory]
    [InlineData("panel", Property.LockedCaptionHex)]
    [InlineData("vip_card", "#FFF4D6")]
    public void ACaptionOnACardIsReadable(string sprite, string textHex)
    {
        var style = ShapeStyle.Styled[sprite];
        var text = Roulette.Engine.Color.Hex(textHex);
        foreach (var face in new[] { style.Top, style.Bottom })
        {
            var ratio = Contrast.Ratio(text, Of(face));
            Assert.True(ratio >= Contrast.Readable, $"{textHex} on {sprite} reads at {ratio:0.00}:1");
        }
    }

    [Fact]
    public void TheDarkButtonInkWouldNotReadOnACard() =>
        Assert.True(Contrast.Ratio(Theme.Ink, Of(ShapeStyle.Styled["panel"].Top)) < Contrast.Readable);
}
