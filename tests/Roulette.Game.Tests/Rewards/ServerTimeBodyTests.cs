using System.Text;
using System.Text.RegularExpressions;
using Roulette.Engine;
using Roulette.Game;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

public sealed partial class ServerTimeBodyTests
{
    [Theory]
    [InlineData("12-01-2026/12:00:00\n", "2026-12-01T12:00:00")]
    [InlineData("02-28-2027/23:59:59Z", "2027-02-28T23:59:59")]
    [InlineData("01-01-2026/00:00:00./and more", "2026-01-01T00:00:00")]
    public void TheDateTheSlashTheTimeAndOneMoreCharacter(string body, string expected)
    {
        Assert.True(ServerTimeBody.TryParse(body, out var utc));
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), utc);
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("12-01-2026/12:00:00")]
    [InlineData("12-01-2026/12:00:0")]
    [InlineData("12-01-2026/12:00:00/\n")]
    [InlineData("13-01-2026/12:00:00\n")]
    [InlineData("12-01-2026/24:00:00\n")]
    [InlineData("1-1-2026/1:00:00\n")]
    [InlineData("12-01-2026 /12:00:00\n")]
    [InlineData("١٢-٠١-٢٠٢٦/١٢:٠٠:٠٠\n")]
    public void AnythingElseIsNotATime(string? body) => Assert.False(ServerTimeBody.TryParse(body, out _));

    [Fact]
    public void TheServiceWritesWhatTheClockReads()
    {
        var now = new DateTime(2026, 12, 24, 3, 4, 5, DateTimeKind.Utc);
        Assert.True(ServerTimeBody.TryParse(TimeBody.For(now), out var read));
        Assert.Equal(now, read);
    }

    /// <summary>
    /// Ten thousand random strings and mutations of a good body: nothing throws, random text never reads as a time,
    /// and whatever reads as a time really starts with a well-formed date and time.
    /// </summary>
    [Fact]
    public void TenThousandRandomAndMutatedBodies()
    {
        var random = new Random(1357);
        var good = TimeBody.For(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));
        var phone = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
        const string alphabet = "0123456789-/: \n\r\tZT.+abc<>{}\\\"'\u00e1\u0161\u0000\uffff";
        for (var i = 0; i < 10_000; i++)
        {
            var mutated = i % 2 == 1;
            var body = mutated ? Mutate(good, random, alphabet) : RandomText(random, alphabet);
            var parsed = ServerTimeBody.TryParse(body, out var utc);
            var verdict = ClockCheck.Judge(new WebResult(WebResultKind.Success, 200, body), phone);
            if (!mutated)
            {
                Assert.False(parsed, $"random body read as a time: {Escape(body)}");
                Assert.Equal(ClockVerdict.Server, verdict);
                continue;
            }

            if (parsed)
            {
                var pieces = body.Split('/');
                Assert.Matches(WellFormed(), pieces[0] + " " + pieces[1][..^1]);
                Assert.Equal(utc, DateTime.ParseExact(pieces[0] + " " + pieces[1][..^1], ServerTimeBody.Pattern, System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal));
            }
            else
            {
                Assert.Equal(ClockVerdict.Server, verdict);
            }
        }
    }

    [GeneratedRegex(@"^\d\d-\d\d-\d\d\d\d \d\d:\d\d:\d\d$")]
    private static partial Regex WellFormed();

    private static string RandomText(Random random, string alphabet)
    {
        var length = random.Next(0, 40);
        var sb = new StringBuilder(length);
        for (var i = 0; i < length; i++)
        {
            sb.Append(random.Next(4) == 0 ? (char)random.Next(0, 0x3000) : alphabet[random.Next(alphabet.Length)]);
        }

        return sb.ToString();
    }

    private static string Mutate(string good, Random random, string alphabet)
    {
        var chars = new StringBuilder(good);
        var edits = random.Next(1, 4);
        for (var e = 0; e < edits; e++)
        {
            var at = chars.Length == 0 ? 0 : random.Next(chars.Length);
            switch (random.Next(4))
            {
                case 0 when chars.Length > 0:
                    chars.Remove(at, 1);
                    break;
                case 1:
                    chars.Insert(at, alphabet[random.Next(alphabet.Length)]);
                    break;
                case 2 when chars.Length > 0:
                    chars[at] = alphabet[random.Next(alphabet.Length)];
                    break;
                default:
                    chars.Length = Math.Max(0, chars.Length - random.Next(1, 6));
                    break;
            }
        }

        return chars.ToString();
    }

    private static string Escape(string s) => string.Concat(s.Select(c => c < ' ' || c > '~' ? $"\\u{(int)c:x4}" : c.ToString()));
}
