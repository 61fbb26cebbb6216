using Roulette.Game.Core;
using Xunit;

namespace Roulette.Game.Tests;

/// <summary>
/// The game's features in the order they stand on each other: a feature may refer to the ones before it and never to
/// one after it. The engine knows none of them (its project cannot reference the game), and nothing but the scenes
/// refers to the scenes, which put the features together.
/// </summary>
public class FeatureDirectionTests
{
    public static readonly string[] Layers =
    [
        "Core", "Audio", "Ui", "Services", "Vip", "Fairness", "Table", "Rounds", "Stats", "Rewards", "Progression",
        "BettingSystems", "Tournament", "Lobby", "Scenes",
    ];

    /// <summary>
    /// References against the order that the code still has, each to be cut. The list only shrinks: a new one fails
    /// <see cref="EveryReferenceGoesDownTheLayers"/>, and one that is gone fails <see cref="EveryReferenceLeftToCutIsStillThere"/>.
    /// </summary>
    public static readonly string[] LeftToCut =
    [
        "Rounds -> BettingSystems", // Spin -> StrategyGamePlay
        "Rounds -> Rewards", // Spin -> Shop
        "Table -> BettingSystems", // ChipsScrollRect -> StrategyGamePlay
        "Table -> Rewards", // TableSoloPlay -> WorldTime
        "Table -> Rounds", // ChipsScrollRect -> Spin, LayoutFocus -> SettlementSlip
        "Table -> Tournament", // ChipsScrollRect -> Tournaments
        "Tournament -> Lobby", // TournamentSpin -> Setting
    ];

    private static readonly Lazy<Dictionary<(string From, string To), List<string>>> Edges =
        new(() => FeatureGraph.Edges(typeof(ChipLedger).Assembly));

    [Fact]
    public void EveryTypeLivesInAFeatureOfTheTable()
    {
        var astray = typeof(ChipLedger).Assembly.GetTypes()
            .Where(t => FeatureGraph.FeatureOf(t) is { } f && !Layers.Contains(f) && !IsCompilerMade(t))
            .Select(t => $"{t.FullName} ({(FeatureGraph.FeatureOf(t) is { Length: > 0 } f ? f : "no feature")})")
            .ToList();
        Assert.True(astray.Count == 0, "Types outside the features of the table:\n" + string.Join("\n", astray));
    }

    [Fact]
    public void EveryReferenceGoesDownTheLayers()
    {
        var wrong = Edges.Value
            .Where(e => Rank(e.Key.To) > Rank(e.Key.From) && !LeftToCut.Contains(Name(e.Key)))
            .Select(e => $"{Name(e.Key)}: {string.Join(", ", e.Value.Take(5))}")
            .ToList();
        Assert.True(wrong.Count == 0, "Features referring to a later one:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EveryReferenceLeftToCutIsStillThere()
    {
        var cut = LeftToCut.Where(d => !Edges.Value.Keys.Select(Name).Contains(d)).ToList();
        Assert.True(cut.Count == 0, "Gone, so take them off the list: " + string.Join(", ", cut));
    }

    [Fact]
    public void NoTwoFeaturesReferToEachOtherOutsideTheListLeftToCut()
    {
        var twoWay = Edges.Value.Keys
            .Where(k => string.CompareOrdinal(k.From, k.To) < 0 && Edges.Value.ContainsKey((k.To, k.From)))
            .Where(k => !LeftToCut.Contains(Name(k)) && !LeftToCut.Contains(Name((k.To, k.From))))
            .Select(Name)
            .ToList();
        Assert.Empty(twoWay);
    }

    private static int Rank(string feature) => Array.IndexOf(Layers, feature);

    private static string Name((string From, string To) edge) => $"{edge.From} -> {edge.To}";

    private static bool IsCompilerMade(Type t) => t.Name.StartsWith('<') || t.FullName?.Contains("<") == true;
}
