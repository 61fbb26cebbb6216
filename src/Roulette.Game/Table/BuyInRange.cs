using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>
/// What the buy-in dialog lets the player bring to a solo table, and how its amount buttons move the amount.
/// The range never proposes more than the wallet holds, even when that is below the table minimum.
/// </summary>
public readonly record struct BuyInRange(long Minimum, long Maximum)
{
    /// <summary>The range on arrival or when the table ran dry (<paramref name="topUp"/> false), or for a top-up
    /// from the profile, where the table maximum caps the table balance plus the chips on the layout.</summary>
    public static BuyInRange For(TableMode mode, long wallet, bool topUp, long chipsAtTable, long onLayout)
    {
        long min = mode.BuyInMin ?? GameEconomy.LowStakesMinAmount;
        long tableMax = mode.BuyInMax ?? GameEconomy.LowStakesMaxAmount;
        wallet = Math.Max(0, wallet);
        long max;
        if (topUp)
        {
            max = Math.Min(tableMax - chipsAtTable - onLayout, wallet);
            if (max <= 0)
            {
                min = 0;
                max = Math.Max(0, max);
            }
        }
        else
        {
            max = Math.Min(wallet, tableMax);
        }

        if (max < min)
        {
            min = max;
        }

        return new BuyInRange(min, max);
    }

    public long Proposal => Maximum / 2;

    /// <summary>What a run brought from the lobby proposes: what it stakes, within the range.</summary>
    public long ProposalFor(long runCost) => Math.Clamp(runCost, Minimum, Maximum);

    public long Step => Maximum / 10;

    public long Plus(long amount) => Math.Min(amount + Step, Maximum);

    /// <summary>Lowers by one step only while the result stays strictly above the minimum; MIN reaches it.</summary>
    public long Minus(long amount) => amount - Step > Minimum ? amount - Step : amount;

    public long Double(long amount) => Math.Min(2 * amount, Maximum);
}
