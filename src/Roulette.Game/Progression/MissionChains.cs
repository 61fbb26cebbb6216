using Roulette.Game.Core;

namespace Roulette.Game.Progression;

/// <summary>
/// The three authored chains. Low teaches the game (three spins, then the Hot Dog Stand) and ramps through every
/// kind; its second half (missions 11 to 20) repeats for ever. Mid and High start at their table's stakes.
/// VIP rewards are sized so that the chain and the club's income carry a player to Silver and Gold.
/// </summary>
public static class MissionChains
{
    private const int Spins = MissionKind.Spins;
    private const int Bet = MissionKind.BetTotal;
    private const int Win = MissionKind.WinTotal;
    private const int Strategy = MissionKind.StrategySpins;
    private const int Estate = MissionKind.PropertyPurchases;
    private const int Ad = MissionCondition.Advert;

    public static readonly IReadOnlyList<MissionDefinition> Low =
    [
        new(1, Spins, 3, 500),
        new(2, Spins, 5, 0, Property: true),
        new(3, Bet, 1_000, 100, VipPoint: true),
        new(4, Win, 1_000, 1_000),
        new(5, Estate, 1, 150, VipPoint: true),
        new(6, Spins, 15, 1_500, Condition: Ad),
        new(7, Strategy, 5, 200, VipPoint: true),
        new(8, Bet, 5_000, 2_000),
        new(9, Win, 5_000, 250, VipPoint: true, Condition: Ad),
        new(10, Estate, 2, 3_000),
        new(11, Spins, 25, 300, VipPoint: true),
        new(12, Bet, 10_000, 3_500),
        new(13, Strategy, 10, 350, VipPoint: true, Condition: Ad),
        new(14, Win, 10_000, 4_000),
        new(15, Estate, 3, 400, VipPoint: true),
        new(16, Spins, 40, 5_000, Condition: Ad),
        new(17, Bet, 25_000, 500, VipPoint: true),
        new(18, Win, 20_000, 6_000),
        new(19, Strategy, 20, 600, VipPoint: true),
        new(20, Estate, 4, 8_000, Condition: Ad),
    ];

    public static readonly IReadOnlyList<MissionDefinition> Mid =
    [
        new(1, Spins, 10, 20_000),
        new(2, Bet, 50_000, 500, VipPoint: true),
        new(3, Win, 50_000, 30_000),
        new(4, Estate, 1, 600, VipPoint: true),
        new(5, Strategy, 10, 40_000, Condition: Ad),
        new(6, Spins, 30, 800, VipPoint: true),
        new(7, Bet, 200_000, 60_000),
        new(8, Win, 150_000, 1_000, VipPoint: true, Condition: Ad),
        new(9, Estate, 2, 80_000),
        new(10, Strategy, 25, 1_200, VipPoint: true),
    ];

    public static readonly IReadOnlyList<MissionDefinition> High =
    [
        new(1, Spins, 10, 2_000_000),
        new(2, Bet, 5_000_000, 3_000, VipPoint: true),
        new(3, Win, 5_000_000, 3_000_000),
        new(4, Estate, 1, 4_000, VipPoint: true),
        new(5, Strategy, 10, 4_000_000, Condition: Ad),
        new(6, Spins, 30, 5_000, VipPoint: true),
        new(7, Bet, 20_000_000, 6_000_000),
        new(8, Win, 15_000_000, 6_000, VipPoint: true, Condition: Ad),
        new(9, Estate, 2, 8_000_000),
        new(10, Strategy, 25, 8_000, VipPoint: true),
    ];

    public static IReadOnlyList<MissionDefinition> For(StakeTier tier) => tier switch
    {
        StakeTier.Mid => Mid,
        StakeTier.High => High,
        _ => Low,
    };
}
