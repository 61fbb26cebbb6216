using System.Globalization;

namespace Roulette.Game.Tests;

public class StackValueTextTests
{
    [Theory]
    [InlineData(5, "5")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(2_000, "2K")]
    [InlineData(12_345, "12.35K")] // just above the half in single precision
    [InlineData(1_125, "1.12K")] // an exact half goes to the even neighbour
    [InlineData(1_135, "1.13K")] // just below the half in single precision
    [InlineData(999_999, "1000K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_250_000, "1.25M")]
    [InlineData(3_506_000, "3.51M")]
    public void FormatShortensThousandsAndMillions(long value, string text)
    {
        Assert.Equal(text, StackValueText.Format(value));
    }

    [Fact]
    public void FormatUsesAPeriodWhateverTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("sk-SK");
            Assert.Equal("12.35K", StackValueText.Format(12_345));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
