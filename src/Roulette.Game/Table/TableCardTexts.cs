using Roulette.Game.Core;
using Roulette.Game.Vip;

namespace Roulette.Game.Table;

/// <summary>What a lobby card says about its table: the money rows and the VIP line, for a mode and the player's VIP points.</summary>
public static class TableCardTexts
{
    public const string ChipSprite = " <sprite=\"chip\" name=\"chip\">";
    public const string TournamentChipSprite = " <sprite=\"tourchip\" name=\"tourchip\">";

    /// <summary>One row of a card: a caption on the left, its amount on the right.</summary>
    public readonly record struct Row(string Caption, string Value);

    /// <summary>Solo: buy-in range and maximum bet; tournament: fee, starting chips and first prize.</summary>
    public static IReadOnlyList<Row> Rows(int mode, Func<string, string> text, System.Globalization.NumberFormatInfo n)
    {
        var table = new TableMode(mode);
        if (table.IsTournament)
        {
            return
            [
                new(text("Menu.Fee"), Format.N0(table.Fee, n) + ChipSprite),
                new(text("Menu.Stack"), Format.N0(table.Stack, n) + TournamentChipSprite),
                new(text("Menu.FirstPrize"), Format.N0(table.Prize(1), n) + ChipSprite),
            ];
        }

        var limit = table.MaxBetLimit.Limit;
        return
        [
            new(text("Menu.Buyin"), $"{Format.N0(table.BuyInMin ?? 0, n)} – {Format.N0(table.BuyInMax ?? 0, n)}{ChipSprite}"),
            new(text("Menu.MaxBet"), limit is { } max ? Format.N0(max, n) + ChipSprite : text("Menu.NoLimit")),
        ];
    }

    /// <summary>The VIP level a table asks for ("Gold"), or null when every player may sit there.</summary>
    public static string? RequiredLevel(int mode) =>
        new TableMode(mode).MinVipPoints is > 0 and var points ? VipTiers.TierName(points) : null;

    public static bool Locked(int mode, long vipPoints) => vipPoints < (new TableMode(mode).MinVipPoints ?? 0);

    /// <summary>"Requires VIP Gold" while locked, "VIP Gold" once reached, "No VIP level needed" at a table open to all.</summary>
    public static string VipLine(int mode, long vipPoints, Func<string, string> text) => RequiredLevel(mode) switch
    {
        null => text("Menu.NoVip"),
        var level when Locked(mode, vipPoints) => text("PopUp.Vip" + level),
        var level => string.Format(System.Globalization.CultureInfo.InvariantCulture, text("Menu.VipNeeded"), text(level)),
    };
}
