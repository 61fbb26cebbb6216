/*
 * Turns a table mode number into a lobby card. TableMode supplies the money and VIP figures, while
 * the tier derived from the number picks the accent colour and the stakes label. Texts go through
 * LocalizedLabel, with the figures inserted into the translated format.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>One table button of the lobby: a card with the stakes, the buy-in or fee and the VIP requirement.</summary>
public static class TableCard
{
    public static Button Build(GameObject parent, string name, int mode, float x, float y, Action onClick)
    {
        var table = new TableMode(mode);
        var tournament = table.IsTournament;
        // Modes come in groups of three tiers, counted from 1: modes 1 and 4 give 0 (low), 2 and 5
        // give 1 (mid), 3 and 6 give 2 (high). The last arm of each switch takes whatever is not 0
        // or 1.
        var tierIndex = (mode - 1) % 3;
        var accent = tierIndex switch
        {
            0 => Color.Hex("#2FA36B"),
            1 => Color.Hex("#3B7FD9"),
            _ => Color.Hex("#C9423A"),
        };

        var card = UiKit.Button(parent, name, "panel", x, y, 520, 300, onClick: onClick, clickSound: true);
        var band = UiKit.Image(card.GameObject, "Band", "round", accent.WithAlpha(230), 0, 108, 480, 64);
        band.RaycastTarget = false;
        var tier = UiKit.Text(band.GameObject, "Tier", "", 38, Color.White, 0, 0, 440, 56, bold: true);
        tier.Shadow = true;
        LocalizedLabel.On(tier, tierIndex switch { 0 => "Menu.LowStakes", 1 => "Menu.MidStakes", _ => "Menu.HighStakes" });
        UiKit.Image(card.GameObject, "Icon", tournament ? "icon_trophy" : "icon_chip", tournament ? Theme.Gold : Color.White, -170, -10, 110, 110)
            .RaycastTarget = false;

        // A tournament shows its fee, a cash table its minimum buy-in; a table without a minimum
        // shows 0.
        var amount = tournament ? table.Fee : table.BuyInMin ?? 0;
        var amountLabel = UiKit.Text(card.GameObject, "Amount", "", 34, Theme.GoldLight, 60, 10, 320, 50, TextAlign.Left, bold: true);
        // The function receives the translated text as a format string and puts in the amount,
        // followed by a tag for the chip sprite.
        LocalizedLabel.On(amountLabel, tournament ? "Menu.Fee" : "Menu.Buyin",
            f => string.Format(System.Globalization.CultureInfo.InvariantCulture, f, Format.N0(amount) + " <sprite=\"chip\" name=\"chip\">"));
        var vip = table.MinVipPoints ?? 0;
        var vipLabel = UiKit.Text(card.GameObject, "Vip", "", 28, Theme.Muted, 60, -50, 320, 44, TextAlign.Left);
        LocalizedLabel.On(vipLabel, "Menu.VipNeeded", f => string.Format(System.Globalization.CultureInfo.InvariantCulture, f, Format.N0(vip)));
        // A table with no VIP requirement, or one of 0, hides the line.
        vipLabel.GameObject.SetActive(vip > 0);
        card.GameObject.AddComponent<TransformScaleAnim>();
        return card;
    }
}
