/*
 * Holds the betting systems as fixed data, built once when the class is first used and shared from
 * then on. Each entry passes through Make, which derives the two text names from the asset name,
 * and Find scans the list for an exact, case-sensitive match. The asset name is the link to
 * behaviour: StrategyPlacement.Plan picks the stake layout by it, so editing the variants or needs
 * here changes the description but not the chips laid.
 */
namespace Roulette.Game.BettingSystems;

/// <summary>The fourteen betting systems in the catalog's order.</summary>
public static class StrategyDefinitions
{
    /// <summary>
    /// Rarity values start with a lower-case "strategy.", unlike the progress values below, so the
    /// two sets can't be swapped in an exact string comparison.
    /// </summary>
    public const string Common = "strategy.common";
    public const string Uncommon = "strategy.uncommon";
    public const string Rare = "strategy.rare";
    public const string Secret = "strategy.secret";

    /// <summary>
    /// Coverage marks the systems that spread one spin over several areas; Flat marks Andrucci and
    /// Constant Bet, which stake a single chosen field.
    /// </summary>
    public const string Negative = "Strategy.Negative";
    public const string Positive = "Strategy.Positive";
    public const string Flat = "Strategy.Flat";
    public const string Coverage = "Strategy.Coverage";

    /// <summary>
    /// A new entry also needs a case in StrategyPlacement.Plan, or its bet totals zero and the spin
    /// button places nothing. Win rates are typed in, not computed: James Bond covers 18 + 6 + 1 =
    /// 25 of 37 single-zero pockets, about 67.6%, entered as 68.
    /// </summary>
    public static IReadOnlyList<StrategyDefinition> All { get; } =
    [
        Make(StrategyNames.Martingale, "Martingale", Common, Negative, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.SmallMinHighMax),
        Make(StrategyNames.ReverseMartingale, "Reverse Martingale", Common, Positive, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.SmallMinHighMax),
        Make(StrategyNames.GrandMartingale, "Grand Martingale", Uncommon, Negative, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.SmallMinHighMax),
        Make(StrategyNames.DAlambert, "D'Alembert", Common, Negative, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.None),
        Make(StrategyNames.ContraDAlambert, "Contra D'Alembert", Uncommon, Positive, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.None),
        Make(StrategyNames.Fibonacci, "Fibonacci", Rare, Negative, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.SmallMinHighMax),
        Make(StrategyNames.Labouchere, "Labouchere", Rare, Negative, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.MinBet),
        Make(StrategyNames.ReverseLabouchere, "Reverse Labouchere", Rare, Positive, 48, false, [Variants.Red_Black, Variants.Even_Odd, Variants.NumbersFirst_SecondHalf], Needs.MinBet),
        Make(StrategyNames.JamesBond, "James Bond", Secret, Coverage, 68, false, [Variants.SecondHalf, Variants.Numbers13_14_15_16_17_18, Variants.Zero], Needs.Multiply5),
        Make(StrategyNames.ReverseJamesBond, "Reverse James Bond", Secret, Coverage, 68, false, [Variants.FirstHalf, Variants.Numbers19_20_21_22_23_24, Variants.Zero], Needs.Multiply5),
        Make(StrategyNames.Andrucci, "Andrucci", Uncommon, Flat, 3, false, [Variants.StraightUp], Needs.None),
        Make(StrategyNames.ConstantBet, "Constant Bet", Common, Flat, 48, false, [Variants.AnyBet], Needs.None),
        Make(StrategyNames.Strategy32, "Strategy 32", Rare, Coverage, 65, false, [Variants.OneOf2to1, Variants.OneOf3to1], Needs.Divisible5),
        Make(StrategyNames.Strategy666, "Strategy 666", Secret, Coverage, 95, false, [Variants.AllNumbers1_35], Needs.Minx35),
    ];

    /// <summary>The definition with this asset name, or null.</summary>
    public static StrategyDefinition? Find(string assetName) => All.FirstOrDefault(d => d.AssetName == assetName);

    /// <summary>
    /// Appends suffixes to the asset name, so Martingale gets "StrategyMartingale.Advantage";
    /// renaming an asset therefore renames both texts.
    /// </summary>
    private static StrategyDefinition Make(string asset, string name, string rarity, string progress, int winRate, bool lastTen,
        IReadOnlyList<Variants> variants, Needs needs) =>
        new(asset, name, rarity, progress, winRate, lastTen, variants, needs, asset + ".Advantage", asset + ".Disadvantage");
}
