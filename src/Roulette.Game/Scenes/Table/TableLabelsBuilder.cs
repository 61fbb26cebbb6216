/*
 * Lays out two dark bands side by side under the table layout, one for the total bet and one for
 * the balance, and hands the bet label, the balance label and the chip icon to TotalBet. Both
 * bands are children of the game object, so they move with it.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The bet and balance labels under the layout; they slide away with the table.</summary>
public static class TableLabelsBuilder
{
    public const float LabelsY = -245f;

    public static void Build(GameObject game, TotalBet totalBet)
    {
        var betBand = UiKit.Image(game, "TotalBetBand", "pill", Color.Black.WithAlpha(140), -330, LabelsY, 640, 64);
        betBand.RaycastTarget = false;
        var bet = UiKit.Text(betBand.GameObject, "TotalBetText", "", 36, Theme.GoldLight, 0, 0, 600, 56, bold: true);
        bet.WordWrap = false;
        bet.Shadow = true;

        var balanceBand = UiKit.Image(game, "ChipsAtTableBand", "pill", Color.Black.WithAlpha(140), 380, LabelsY, 520, 64);
        balanceBand.RaycastTarget = false;
        // Inside the 520-wide band the parts sit edge to edge: caption from -250 to -50, chip icon
        // from -44 to 0, number from 0 to 240.
        var caption = UiKit.Text(balanceBand.GameObject, "BalanceCaption", "Game.Balance", 28, Theme.Muted, -150, 0, 200, 50, TextAlign.Right);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, "Game.Balance");
        var icon = UiKit.Image(balanceBand.GameObject, "ChipImageProfileAtTable", "icon_chip", Color.White, -22, 0, 44, 44);
        icon.RaycastTarget = false;
        var balance = UiKit.Text(balanceBand.GameObject, "ChipsAtTableText", "0", 38, Theme.Cream, 120, 0, 240, 56, TextAlign.Left, bold: true);
        balance.WordWrap = false;
        balance.Shadow = true;

        totalBet.TotalBetText = bet;
        totalBet.ChipsAtTableText = balance;
        totalBet.ChipImageProfileAtTable = icon;
    }
}
