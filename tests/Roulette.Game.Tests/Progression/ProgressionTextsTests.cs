/*
 * Checks that the English and Slovak tables both hold a usable text for the missions and the club.
 * The keys are the list below plus the property names taken from ClubProperties. The class is
 * partial because the regex source generator supplies the body of Placeholder at build time.
 */
using System.Text.RegularExpressions;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed partial class ProgressionTextsTests
{
    /// <summary>
    /// Kept by hand: a new key is checked only once it is added here.
    /// </summary>
    public static readonly string[] Keys =
    [
        "Mission.Title", "Mission.Reward", "Mission.Claim", "Mission.Spins", "Mission.Bet", "Mission.Win",
        "Mission.Strategy", "Mission.BuyEstate", "MilC.Title", "MilC.MyIncome", "MilC.Owned", "MilC.Best",
        "MilC.Worst", "MilC.Total", "MilC.Richest", "MilC.Collect", "MilC.Collect2", "MilC.CollectIncome",
        "MilC.WithoutTaxes", "MilC.Day", "MilC.CurrentIncome", "MilC.VipRequired", "MilC.MaxLevel", "MilC.Upgrade",
        "MilC.Vip.Silver", "MilC.Vip.Gold", "MilC.Vip.Platinum", "MilC.Vip.Diamond", "MilC.Vip.RedDiamond",
        "Menu.Club", "Menu.ReadyToCollect", "Menu.VideoAd", "PopUp.LowVip",
        "PopUp.NotEnoughChips", "PopUp.AdNotReady",
    ];

    public static TheoryData<string> Languages => [Texts.EnglishName, Texts.SlovakName];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfTheMissionsAndTheClubIsThereWithoutPlaceholders(string language)
    {
        var table = language == Texts.EnglishName ? Texts.English : Texts.Slovak;
        var keys = Keys.Concat(ClubProperties.All.Select(p => p.Name)).ToList();
        // Collects all failures first, so that the message names each missing key at once.
        var missing = keys.Where(k => !table.ContainsKey(k) || string.IsNullOrWhiteSpace(table[k])).ToList();
        Assert.True(missing.Count == 0, string.Join(", ", missing));
        // Must follow the assert above, since the indexer throws for a missing key.
        var withPlaceholders = keys.Where(k => Placeholder().IsMatch(table[k])).ToList();
        Assert.True(withPlaceholders.Count == 0, string.Join(", ", withPlaceholders));
    }

    /// <summary>
    /// Matches an opening brace followed by a digit, as in "{0} chips".
    /// </summary>
    [GeneratedRegex(@"\{\d")]
    private static partial Regex Placeholder();
}
