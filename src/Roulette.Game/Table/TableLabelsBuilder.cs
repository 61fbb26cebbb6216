/*
 * Builds two pill-shaped bands at the same height, the bet total to the left and the balance to
 * the right, then hands the bet text, the balance amount and the chip icon to the TotalBet passed
 * in. Both bands and the icon have raycasts turned off, so they do not take pointer input from
 * what lies under them.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The bet and balance labels under the layout; they slide away with the table.</summary>
public static class TableLabelsBuilder
{
    public const float LabelsY = -245f;
    public const float LabelSize = 36f;

    public static void Build(GameObject game, TotalBet totalBet)
    {
        var betBand = UiKit.Image(game, "TotalBetBand", "pill", Color.Black.WithAlpha(140), -330, LabelsY, 640, 64);
        betBand.RaycastTarget = false;
        var bet = UiKit.Text(betBand.GameObject, "TotalBetText", "", LabelSize, Theme.GoldLight, 0, 0, 600, 56, bold: true);
        bet.WordWrap = false;
        bet.Shadow = true;

        var balanceBand = UiKit.Image(game, "ChipsAtTableBand", "pill", Color.Black.WithAlpha(140), 380, LabelsY, 520, 64);
        balanceBand.RaycastTarget = false;
        // Caption, amount and chip in the bet label's own style, so the two labels read alike.
        var caption = UiKit.Text(balanceBand.GameObject, "BalanceCaption", "Game.Balance", LabelSize, Theme.GoldLight, 0, 0, 220, 56, TextAlign.Left, bold: true);
        caption.WordWrap = false;
        caption.Shadow = true;
        LocalizedLabel.On(caption, "Game.Balance");
        var balance = UiKit.Text(balanceBand.GameObject, "ChipsAtTableText", "0", LabelSize, Theme.GoldLight, 0, 0, 300, 56, TextAlign.Left, bold: true);
        balance.WordWrap = false;
        balance.Shadow = true;
        var icon = UiKit.Image(balanceBand.GameObject, "ChipImageProfileAtTable", "icon_chip", Color.White, 0, 0, 40, 40);
        icon.RaycastTarget = false;
        // Caption, amount and icon are created at x 0, on top of one another; this row sets them
        // side by side in the order of Parts.
        var row = balanceBand.GameObject.AddComponent<InlineRow>();
        row.Parts = [caption, balance, icon];
        row.Gap = 12;

        // The caption is not handed over, since its text comes from its localization key.
        totalBet.TotalBetText = bet;
        totalBet.ChipsAtTableText = balance;
        totalBet.ChipImageProfileAtTable = icon;
    }
}
