using System.Globalization;
using Roulette.Game.Core;
using Roulette.Game.Vip;

namespace Roulette.Game.Progression;

/// <summary>The club's arithmetic and texts: income, the timer, the ranks, the best and worst earner, the cards.</summary>
public static class ClubRules
{
    public const double WithoutTaxesFactor = 1.2;

    public static int Level(IReadOnlyList<int> levels, int index) => index < levels.Count ? Math.Clamp(levels[index], 0, MilionairesClubScriptable.MaxLevel) : 0;

    public static bool Eligible(MilionairesClubScriptable property, int level, long vipPoints) => level > 0 && vipPoints >= property.MinVip;

    /// <summary>What the owned properties of enough rank pay a day.</summary>
    public static (long Chips, long Vip) DailyIncome(IReadOnlyList<MilionairesClubScriptable> properties, IReadOnlyList<int> levels, long vipPoints)
    {
        long chips = 0, vip = 0;
        for (var i = 0; i < properties.Count; i++)
        {
            var level = Level(levels, i);
            if (Eligible(properties[i], level, vipPoints))
            {
                chips += properties[i].ChipIncomePerDay[level];
                vip += properties[i].VipPointsIncomePerDay[level];
            }
        }

        return (chips, vip);
    }

    /// <summary>The "my income" total: every owned property, whatever the rank.</summary>
    public static (long Chips, long Vip) OwnedIncome(IReadOnlyList<MilionairesClubScriptable> properties, IReadOnlyList<int> levels)
    {
        long chips = 0, vip = 0;
        for (var i = 0; i < properties.Count; i++)
        {
            var level = Level(levels, i);
            if (level > 0)
            {
                chips += properties[i].ChipIncomePerDay[level];
                vip += properties[i].VipPointsIncomePerDay[level];
            }
        }

        return (chips, vip);
    }

    public static long WithoutTaxes(long amount) => (long)Math.Round(amount * WithoutTaxesFactor, MidpointRounding.AwayFromZero);

    public static int OwnedCount(IReadOnlyList<int> levels) => levels.Count(l => l > 0);

    /// <summary>The property with the highest daily chips above 0 at its level (owned or not), first on a tie; -1 when none earns.</summary>
    public static int BestEarner(IReadOnlyList<MilionairesClubScriptable> properties, IReadOnlyList<int> levels)
    {
        var best = -1;
        var most = 0;
        for (var i = 0; i < properties.Count; i++)
        {
            var income = properties[i].ChipIncomePerDay[Level(levels, i)];
            if (income > most)
            {
                most = income;
                best = i;
            }
        }

        return best;
    }

    /// <summary>The owned property with the lowest daily chips, first on a tie; -1 when none is owned.</summary>
    public static int WorstEarner(IReadOnlyList<MilionairesClubScriptable> properties, IReadOnlyList<int> levels)
    {
        var worst = -1;
        var least = int.MaxValue;
        for (var i = 0; i < properties.Count; i++)
        {
            var level = Level(levels, i);
            if (level > 0 && properties[i].ChipIncomePerDay[level] < least)
            {
                least = properties[i].ChipIncomePerDay[level];
                worst = i;
            }
        }

        return worst;
    }

    /// <summary>The waiting time's hours, minutes and seconds components (a full day therefore reads 00:00:00).</summary>
    public static string TimerLabel(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", remaining.Hours, remaining.Minutes, remaining.Seconds);

    /// <summary>The wallet in short form: 1.50M, 2.50K, or the plain amount below 1,000.</summary>
    public static string ChipCalculationMk(long wallet)
    {
        if (wallet > 999_999)
        {
            return (wallet / 1_000_000.0).ToString("N2", CultureInfo.InvariantCulture) + "M";
        }

        return wallet < 1_000 ? Format.N0(wallet) : (wallet / 1_000.0).ToString("N2", CultureInfo.InvariantCulture) + "K";
    }

    /// <summary>The rank name of a number of VIP points ("BRONZE" in English, as it stands, translated in Slovak).</summary>
    public static string RankName(long points, Func<string, string> t) => t("MilC.Vip." + VipTiers.TierName(points));

    public static string IncomeTotalText(long chips, long vip, NumberFormatInfo numbers) => string.Format(CultureInfo.InvariantCulture,
        "{0} <sprite=\"chip\" name=\"chip\" color=\"#FFB400\">\n{1} <sprite=\"vip\" name=\"vip\" color=#FFB400>", Format.N0(chips, numbers), Format.N0(vip, numbers));

    public static string CollectText(long chips, long vip, Func<string, string> t, NumberFormatInfo numbers) => string.Format(CultureInfo.InvariantCulture,
        "<alpha=#aa><size=10>{2}\n</size><alpha=#ff> {0} <sprite=\"chip\" name=\"chip\"> {1} <sprite=\"vip\" name=\"vip\">",
        Format.N0(chips, numbers), vip, t("MilC.CollectIncome"));

    public static string CollectWithoutTaxesText(long chips, long vip, Func<string, string> t, NumberFormatInfo numbers) => string.Format(CultureInfo.InvariantCulture,
        "<alpha=#aa><size=10>{2}\n{3}\n</size><alpha=#ff> {0} <sprite=\"chip\" name=\"chip\"> {1} <sprite=\"vip\" name=\"vip\">",
        Format.N0(WithoutTaxes(chips), numbers), WithoutTaxes(vip), t("MilC.CollectIncome"), t("MilC.WithoutTaxes"));

    public static string WithoutTaxesButtonText(Func<string, string> t) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite=\"ads\" name=\"ads\"> {0}\n<alpha=#aa><size=10>{1}", t("MilC.Collect2"), t("Menu.VideoAd"));

    /// <summary>The card's detail: the level shown (1 for an unowned or level-1 property) and its daily income.</summary>
    public static string Detail(MilionairesClubScriptable property, int level, Func<string, string> t, NumberFormatInfo numbers)
    {
        var d = level < 2 ? 1 : level;
        var c = Format.N0(property.ChipIncomePerDay[d], numbers);
        var v = property.VipPointsIncomePerDay[d];
        return level <= 0
            ? string.Format(CultureInfo.InvariantCulture,
                "<size=15><uppercase>{4} {0}</uppercase></size><size=12> \n <line-height=60%><alpha=#AA>{1} <sprite=\"chip\" name=\"chip\"> / {3} \n + {2} <sprite=\"vip\" name=\"vip\">  / {3}",
                d, c, v, t("MilC.Day"), t("MilC.Level"))
            : string.Format(CultureInfo.InvariantCulture,
                "<size=15><uppercase>{5} {0}</uppercase></size><size=12> \n <line-height=50%><alpha=#AA>{3} \n {1} <sprite=\"chip\" name=\"chip\"> / {4} \n + {2} <sprite=\"vip\" name=\"vip\">  / {4}",
                d, c, v, t("MilC.CurrentIncome"), t("MilC.Day"), t("MilC.Level"));
    }

    public static string PriceText(long price, NumberFormatInfo numbers) => Format.N0(price, numbers) + " <sprite=\"chip\" name=\"chip\">";
}
