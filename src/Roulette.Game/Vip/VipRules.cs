using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Vip;

/// <summary>The VIP screen's figures: card states, card texts, the progress bar and the days-left text.</summary>
public static class VipRules
{
    public const int StateBelow = 0;
    public const int StateReached = 1;
    public const int StateCurrent = 2;

    /// <summary>1 for each level reached, then the last reached one becomes 2 (current).</summary>
    public static int[] CardStates(IReadOnlyList<VipScriptable> levels, int points)
    {
        var states = levels.Select(l => points >= l.TotalPoints ? StateReached : StateBelow).ToArray();
        var firstBelow = Array.IndexOf(states, StateBelow);
        if (firstBelow < 0)
        {
            states[^1] = StateCurrent;
        }
        else if (firstBelow > 0)
        {
            states[firstBelow - 1] = StateCurrent;
        }

        return states;
    }

    /// <summary>25 000 gives "25K ", 3 000 000 gives "3M ".</summary>
    public static string CapText(int cap) => cap < 1_000_000
        ? (cap / 1_000).ToString(CultureInfo.InvariantCulture) + "K "
        : (cap / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M ";

    public static string BonusText(VipScriptable level, Func<string, string> text)
    {
        var format = text("VipC.CardBonus1") + "\n";
        if (level.TimeRewardMultiplier > 1)
        {
            format += text("VipC.CardBonus2") + "\n";
        }

        if (level.RemoveInterAdsBonus)
        {
            format += text("VipC.CardBonus5");
        }

        return string.Format(CultureInfo.InvariantCulture, format, text(level.TableBonus), CapText(level.PiggyCapBonus),
            level.PiggyCashBackPercentageBonus, level.TimeRewardMultiplier.ToString(CultureInfo.InvariantCulture));
    }

    public static string StatusText(int state, VipScriptable level, Func<string, string> text, NumberFormatInfo numbers) => state switch
    {
        StateBelow => string.Format(numbers,
            "<color=#EF9209>{0:N0}<sprite=\"vip\" name=\"vip\" color=#EF9209></color> <size=22>  {1}</size>", level.TotalPoints, text("VipC.Required")),
        StateReached => "<sprite=\"check\" name=\"check\">",
        _ => string.Format(CultureInfo.InvariantCulture, "<color=#FF8A80>{0}</color>", text("VipC.Current")),
    };

    /// <summary>The bar: the current level, the target level, the points inside the current level and the points it needs.</summary>
    public static (VipScriptable Current, VipScriptable Target, double Points, int Need) Progress(
        IReadOnlyList<VipScriptable> levels, IReadOnlyList<int> states, int points)
    {
        double p = points;
        var current = levels[0];
        var target = levels[Math.Min(1, levels.Count - 1)];
        for (var i = 0; i < levels.Count; i++)
        {
            if (states[i] == StateCurrent)
            {
                current = levels[i];
                target = levels[Math.Min(i + 1, levels.Count - 1)];
            }

            if (states[i] is StateReached or StateCurrent && levels[i].AssetName != "RedDiamondVip")
            {
                p -= levels[i].PointsToThisLevel;
            }
        }

        return (current, target, Math.Abs(p), target.PointsToThisLevel);
    }

    /// <summary>
    /// The bar's width: full width times the share of the need reached, kept inside its frame (past the top level the
    /// points outgrow the need, and an unclamped bar would run over the buttons beside it).
    /// </summary>
    public static float BarWidth(float fullWidth, double points, int need) =>
        need <= 0 ? fullWidth : (float)Math.Clamp(fullWidth * points / need, 0.0, fullWidth);

    /// <summary>"12 days left", "5 days left", "1 day left", "07:15:09 left"; null once the period is over.</summary>
    public static string? DaysLeftText(TimeSpan left, Func<string, string> text)
    {
        if (left.TotalHours <= 0)
        {
            return null;
        }

        var c = CultureInfo.InvariantCulture;
        return left.Days switch
        {
            > 9 => string.Format(c, "{1:D2} {2} {0}", text("VipC.Left"), left.Days, text("VipC.Days")),
            >= 2 => string.Format(c, "{1:D1} {2} {0}", text("VipC.Left"), left.Days, text("VipC.Days")),
            1 => string.Format(c, "{1:D1} {2} {0}", text("VipC.Left"), left.Days, text("VipC.Day")),
            _ => string.Format(c, "{0:D2}:{1:D2}:{2:D2} {3}", left.Hours, left.Minutes, left.Seconds, text("VipC.Left")),
        };
    }
}
