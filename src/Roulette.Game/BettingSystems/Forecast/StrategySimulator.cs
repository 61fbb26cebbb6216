using Roulette.Game.Core;
using Roulette.Game.Table;

namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// Plays one run of a betting system without the table: the same first bet, placement and next-bet rule as a
/// real run (<see cref="StrategyRun"/>, <see cref="StrategyPlacement"/>), the chips a stack really places
/// (<see cref="ChipValues.PlacedValue"/>) and the rules' own payout, with the wheel drawn from the forecast's source.
/// </summary>
public static class StrategySimulator
{
    public static ForecastRun Run(ForecastSettings settings, ref ForecastRandom random)
    {
        var run = new StrategyRun();
        var bet = run.Start(settings.System, settings.BaseBet, settings.Spins);
        var balance = settings.Balance;
        var peak = balance;
        long worst = 0;
        long staked = 0;
        var pastMax = false;
        var end = ForecastEnd.Completed;
        var played = 0;
        while (played < settings.Spins)
        {
            // The table refuses a bet the balance cannot cover, before anything is placed.
            if (balance < bet)
            {
                end = ForecastEnd.Ruined;
                break;
            }

            var plan = StrategyPlacement.Plan(settings.System, settings.Variant, settings.Fields, bet, settings.American);
            if (plan.Total <= 0)
            {
                end = ForecastEnd.Stalled;
                break;
            }

            pastMax |= settings.MaxBet is long max && bet > max;
            var result = random.Pocket(settings.Pockets);
            long paid = 0;
            foreach (var stack in plan.Stacks)
            {
                var placed = ChipValues.PlacedValue(stack.Value);
                staked += placed;
                balance -= placed;
                paid += RouletteRules.ChipReturn(placed, stack.Areas, result);
            }

            balance += paid;
            played++;
            peak = Math.Max(peak, balance);
            worst = Math.Max(worst, peak - balance);
            if (played < settings.Spins)
            {
                bet = run.Next(RouletteRules.IsWinning(plan.Positions, result), paid, bet);
            }
        }

        return new ForecastRun(balance, staked, played, end, pastMax, worst);
    }

    /// <summary>Why a run cannot start with these settings, or null when it can.</summary>
    public static string? CannotStart(ForecastSettings settings)
    {
        if (settings.Spins <= 0 || settings.BaseBet <= 0)
        {
            return "Forecast.NoRun";
        }

        var run = new StrategyRun();
        var first = run.Start(settings.System, settings.BaseBet, settings.Spins);
        if (settings.Balance < first)
        {
            return "Forecast.NotEnough";
        }

        return StrategyPlacement.Plan(settings.System, settings.Variant, settings.Fields, first, settings.American).Total <= 0
            ? "Forecast.NothingPlaced"
            : null;
    }
}
