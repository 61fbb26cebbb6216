/*
 * Pins down the JSON format of the statistics file: its keys and their order, its compact form,
 * and how StatisticData.TryParse treats damaged, partial or ill-typed text. Most round trips start
 * from DistinctValuesJson, which gives every key a value of its own, so that a mix-up between two
 * members shows in the text. StatisticsRecord is the in-memory side, joined to the file by
 * FromData and ToData, and some of its members are spelled differently from their keys.
 */
using System.Text;
using System.Text.Json;

namespace Roulette.Game.Tests;

public class StatisticDataTests
{
    /// <summary>
    /// Spelling and order are both part of the contract, including forms such as SeconThird and
    /// TotalLostTournamnetLow. Changing an entry means that files already holding the old key no
    /// longer match it.
    /// </summary>
    private static readonly string[] FileKeys =
    [
        "Numbers",
        "LowTotalSpins", "MidTotalSpins", "HighTotalSpins",
        "LowWinCount", "MidWinCount", "HighWinCount",
        "LowBestWin", "MidBestWin", "HighBestWin",
        "TotalWinLow", "TotalWinMid", "TotalWinHigh",
        "LowTotalSpend", "MidTotalSpend", "HighTotalSpend",
        "ListOfNumbersAndTheirCountLow", "ListOfNumbersAndTheirCountMid", "ListOfNumbersAndTheirCountHigh",
        "Red", "Black", "Green", "Even", "Odd", "FirstHalf", "SecondHalf", "FirstThird", "SeconThird", "ThirdThird",
        "TotalTournamentsLow", "TournamentsWinsLow", "SecondPlacesLow", "ThirdPlacesLow",
        "TotalEarnedTournamentLow", "TotalLostTournamnetLow", "ProfitTournamentLow",
        "TotalTournamentsMid", "TournamentsWinsMid", "SecondPlacesMid", "ThirdPlacesMid",
        "TotalEarnedTournamentMid", "TotalLostTournamnetMid", "ProfitTournamentMid",
        "TotalTournamentsHigh", "TournamentsWinsHigh", "SecondPlacesHigh", "ThirdPlacesHigh",
        "TotalEarnedTournamentHigh", "TotalLostTournamnetHigh", "ProfitTournamentHigh",
    ];

    private static List<string> TopLevelKeys(string json)
    {
        var keys = new List<string>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        while (reader.Read())
        {
            // Reading token by token keeps the keys in file order and would also show a duplicate.
            // Depth 1 limits the result to names that sit directly in the root object.
            if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1)
            {
                keys.Add(reader.GetString()!);
            }
        }

        return keys;
    }

    /// <summary>A file in which every scalar key holds a different value and every list differs.</summary>
    private static string DistinctValuesJson()
    {
        var parts = new List<string>();
        for (var i = 0; i < FileKeys.Length; i++)
        {
            var key = FileKeys[i];
            // Scalars get 1000 plus their index, so LowTotalSpins is 1001. A count list holds
            // multiples of its index: the Low list sits at 16 and reads 0, 16, 32 and so on, which
            // also makes the order inside the list visible.
            string value = key == "Numbers"
                ? "[3,37,0]"
                : key.StartsWith("ListOf", StringComparison.Ordinal)
                    ? "[" + string.Join(",", Enumerable.Range(0, 38).Select(n => n * i)) + "]"
                    : (1000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            parts.Add($"\"{key}\":{value}");
        }

        return "{" + string.Join(",", parts) + "}";
    }

    [Fact]
    public void FileHasExactlyTheKeysInOrder()
    {
        Assert.Equal(FileKeys, TopLevelKeys(new StatisticData().ToJson()));
        Assert.Equal(FileKeys, StatisticData.Keys);
    }

    [Fact]
    public void FileIsOneCompactObject()
    {
        var json = new StatisticData().ToJson();

        Assert.DoesNotContain(json, char.IsWhiteSpace);
        Assert.StartsWith("{\"Numbers\":[],\"LowTotalSpins\":0,", json);
        Assert.EndsWith(",\"ProfitTournamentHigh\":0}", json);
        // Even an unused count list is written with all 38 entries, one for each result from 0 to
        // 37.
        Assert.Contains("\"ListOfNumbersAndTheirCountLow\":[" + string.Join(",", new int[38]) + "]", json);
    }

    [Fact]
    public void EveryKeyReadsBackIntoTheMemberItIsWrittenFrom()
    {
        var json = DistinctValuesJson();

        Assert.True(StatisticData.TryParse(json, out var data));
        // Comparing whole texts covers every key at once: a value read into another key's member
        // would come out under the wrong name.
        Assert.Equal(json, data.ToJson());
    }

    [Fact]
    public void RecordRoundTripKeepsEveryStoredField()
    {
        var json = DistinctValuesJson();
        Assert.True(StatisticData.TryParse(json, out var data));

        var record = new StatisticsRecord();
        record.FromData(data);

        // The trip through the record catches a field that FromData or ToData forgets, because it
        // would come back as its default instead of its distinct value.
        Assert.Equal(json, record.ToData().ToJson());
    }

    [Fact]
    public void RenamedKeysHoldTheirInMemoryFields()
    {
        // These members are the ones whose names differ from the file keys, and each gets a
        // different value, so the asserts below tie member to key one by one.
        var record = new StatisticsRecord
        {
            SecondThird = 7,
            TournamnetWinsMid = 3,
            TotalEarnedTournamnetsHigh = 15_000_000,
            TotalLostTournamnetsLow = 2_500,
            ProfitTournamentsMid = -4,
        };

        var json = record.ToData().ToJson();

        Assert.Contains("\"SeconThird\":7,", json);
        Assert.Contains("\"TournamentsWinsMid\":3,", json);
        Assert.Contains("\"TotalEarnedTournamentHigh\":15000000,", json);
        Assert.Contains("\"TotalLostTournamnetLow\":2500,", json);
        Assert.Contains("\"ProfitTournamentMid\":-4,", json);
    }

    /// <summary>
    /// The rows cover blank text, broken JSON, valid JSON whose root is not an object, and an
    /// object followed by more text. All give false; none may throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("garbage")]
    [InlineData("{\"Numbers\":[1,2")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("{\"Red\":1}{")]
    public void CorruptTextIsRejected(string json)
    {
        Assert.False(StatisticData.TryParse(json, out _));
    }

    [Fact]
    public void TruncatedFileIsRejected()
    {
        var json = DistinctValuesJson();
        // Cuts the text at every seventh length, starting with empty text. The loop stops short of
        // the full length, so the closing brace is missing each time.
        for (var length = 0; length < json.Length; length += 7)
        {
            Assert.False(StatisticData.TryParse(json[..length], out _));
        }
    }

    [Fact]
    public void MissingKeysReadAsZero()
    {
        // A partial file is accepted, and a missing count list must still come back with 38
        // entries so that it can be indexed by any result.
        Assert.True(StatisticData.TryParse("{\"LowTotalSpins\":4}", out var data));

        Assert.Equal(4, data.LowTotalSpins);
        Assert.Empty(data.Numbers);
        Assert.Equal(0, data.HighBestWin);
        Assert.Equal(0, data.ProfitTournamentHigh);
        Assert.Equal(new int[38], data.ListOfNumbersAndTheirCountLow);
        Assert.Equal(new int[38], data.ListOfNumbersAndTheirCountMid);
        Assert.Equal(new int[38], data.ListOfNumbersAndTheirCountHigh);
    }

    [Fact]
    public void CountListsArePaddedOrCutToThirtyEight()
    {
        var long40 = "[" + string.Join(",", Enumerable.Range(1, 40)) + "]";
        Assert.True(StatisticData.TryParse(
            "{\"ListOfNumbersAndTheirCountLow\":[5,6,7],\"ListOfNumbersAndTheirCountMid\":" + long40 + "}",
            out var data));

        // A short list is filled up with zeros at the end, and a long one loses its tail: of 1 to
        // 40, the values 39 and 40 are dropped.
        Assert.Equal([5, 6, 7, .. new int[35]], data.ListOfNumbersAndTheirCountLow);
        Assert.Equal(Enumerable.Range(1, 38), data.ListOfNumbersAndTheirCountMid);
    }

    [Fact]
    public void IllTypedValuesReadAsZero()
    {
        // One bad value costs only itself. A number in quotes, a fraction and a number too large
        // for an int read as zero, a bad list entry becomes zero in its own place, and the valid
        // Green after them is still read.
        Assert.True(StatisticData.TryParse(
            "{\"LowTotalSpins\":\"12\",\"Red\":1.5,\"Black\":99999999999,\"ListOfNumbersAndTheirCountHigh\":[1,\"x\",3],\"Green\":2}",
            out var data));

        Assert.Equal(0, data.LowTotalSpins);
        Assert.Equal(0, data.Red);
        Assert.Equal(0, data.Black);
        Assert.Equal(2, data.Green);
        Assert.Equal([1, 0, 3, .. new int[35]], data.ListOfNumbersAndTheirCountHigh);
    }

    [Fact]
    public void RecentNumbersKeepTheNewestTenValidResults()
    {
        Assert.True(StatisticData.TryParse(
            "{\"Numbers\":[1,2,3,4,5,6,7,8,9,10,11,38,-1,37]}", out var data));

        // Validity is checked before the cut to ten. Dropping 38 and -1 leaves twelve numbers, and
        // the two oldest, 1 and 2, then go; cutting first would have left only eight.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11, 37], data.Numbers);
    }
}
