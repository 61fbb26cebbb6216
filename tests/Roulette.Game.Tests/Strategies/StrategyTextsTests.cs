/*
 * Checks that the strategy screens find a non-blank text for each key they use, in English and in
 * Slovak. The keys are a fixed list plus one for each member of two enums, and one refusal is also
 * checked word for word.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyTextsTests
{
    /// <summary>
    /// Kept by hand: a new fixed key is covered only once it is added here.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Strategy.Title", "Strategy.Strategy", "Strategy.Stop", "Strategy.Spin", "Strategy.Hold", "Strategy.Autospin",
        "Strategy.StopAutospin", "Strategy.AutoStop", "Strategy.Play", "Strategy.Close", "Strategy.Sequence", "Strategy.NumberOfSpins",
        "Strategy.BaseBet", "Strategy.TypeStrategy", "Strategy.Adventage", "Strategy.Disadventage", "Strategy.Last10Bets",
        "Strategy.WinChance", "Strategy.EstimatedCost", "Strategy.EstimatedWin", "Strategy.BetTooHigh", "Strategy.LobbyHint",
        "Strategy.ChooseAgain", "Strategy.TapToChange", "Strategy.PickNumber", "Strategy.PickField", "Strategy.PickPair",
        "Strategy.FixedBet", "Strategy.System", "Strategy.Round", "Strategy.CurrentBet", "Strategy.PaidBack", "Strategy.ResultCaptions",
        "Strategy.HasEnded", "Strategy.DoubleWinnings", "Strategy.CutLosses", "Strategy.NoAdvert", "Strategy.NotEnoughBalance",
        "Strategy.BetsOn", "Strategy.Needs", "Strategy.Info", "PopUp.NotEnoughtBalance",
    ];

    public static TheoryData<string> Languages => [Texts.EnglishName, Texts.SlovakName];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextTheStrategyScreensAskForExists(string language)
    {
        var texts = language == Texts.EnglishName ? Texts.English : Texts.Slovak;
        // Built from the enums, so a new member without a text in both languages fails the test.
        var wanted = Keys
            .Concat(Enum.GetValues<Variants>().Select(v => "Variant." + v))
            .Concat(Enum.GetValues<Needs>().Select(n => "Needs." + n));
        // A missing key yields null and fails like a blank text, with the key as the message.
        Assert.All(wanted, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), key));
    }

    /// <summary>
    /// The run tests compare the banner with whatever this key holds, so the wording itself is
    /// pinned here.
    /// </summary>
    [Fact]
    public void TheBalanceRefusalReadsAsTheGameWordsIt() =>
        Assert.Equal("Sorry you do not have enough balance at the table", Texts.English["Strategy.NotEnoughBalance"]);
}
