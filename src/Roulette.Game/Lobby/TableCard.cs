/*
 * Builds one lobby table card: a button with a coloured band, money rows, a VIP line and a lock or
 * star. The mode number decides the tier colour, the icon and the number of rows. The texts are
 * left blank here; the labels and icons are handed to a TableCardInfo on the same object, which
 * fills them and keeps them up to date.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Lobby;

/// <summary>One table button of the lobby: a card with the stakes, the money rows and the VIP requirement.</summary>
public static class TableCard
{
    public const float Width = 520;
    public const float Height = 300;

    /// <summary>The pulse of a playable card; small enough that it keeps inside the gap to its neighbours.</summary>
    public const float PulseScale = 1.04f;

    /// <summary>
    /// Half of RowWidth to the left of centre, so rows span -226 to 226 and leave 34 units to each
    /// card edge.
    /// </summary>
    private const float RowLeft = -226;
    private const float RowWidth = 452;
    private static readonly float[] RowYSolo = [30, -20];
    /// <summary>
    /// The array length sets how many label pairs are built, so it has to cover the rows that
    /// TableCardTexts returns for a tournament; surplus texts are not shown.
    /// </summary>
    private static readonly float[] RowYTournament = [40, 0, -40];

    public static Button Build(GameObject parent, string name, int mode, float x, float y, Action onClick)
    {
        var tournament = new TableMode(mode).IsTournament;
        // Modes repeat in groups of three: 1 and 4 give tier 0, 2 and 5 give 1, 3 and 6 give 2.
        // Mode 0 would give -1 and fall into the high-stakes default.
        var tierIndex = (mode - 1) % 3;
        var accent = tierIndex switch
        {
            0 => Color.Hex("#2FA36B"),
            1 => Color.Hex("#3B7FD9"),
            _ => Color.Hex("#C9423A"),
        };

        var card = UiKit.Button(parent, name, "panel", x, y, Width, Height, onClick: onClick, clickSound: true);
        var go = card.GameObject;
        var band = UiKit.Image(go, "Band", "round", accent.WithAlpha(230), 0, 108, 480, 64);
        band.RaycastTarget = false;
        var icon = UiKit.Image(band.GameObject, "Icon", tournament ? "icon_trophy" : "icon_chip", tournament ? Theme.Gold : Color.White, -205, 0, 50, 50);
        icon.RaycastTarget = false;
        var tier = UiKit.Text(band.GameObject, "Tier", "", 36, Color.White, 10, 0, 360, 56, bold: true);
        tier.Shadow = true;
        LocalizedLabel.On(tier, tierIndex switch { 0 => "Menu.LowStakes", 1 => "Menu.MidStakes", _ => "Menu.HighStakes" });

        var info = go.AddComponent<TableCardInfo>();
        info.Mode = mode;
        info.Icon = icon;
        var rowsY = tournament ? RowYTournament : RowYSolo;
        for (var i = 0; i < rowsY.Length; i++)
        {
            // Caption and value share one box, aligned left and right, so a long pair can run into
            // each other since wrapping is off.
            var caption = UiKit.Text(go, "Caption" + i, "", 26, Theme.Muted, RowLeft + RowWidth / 2, rowsY[i], RowWidth, 38, TextAlign.Left);
            var value = UiKit.Text(go, "Value" + i, "", 28, Theme.GoldLight, RowLeft + RowWidth / 2, rowsY[i], RowWidth, 38, TextAlign.Right, bold: true);
            caption.WordWrap = value.WordWrap = false;
            info.Rows.Add((caption, value));
        }

        // The divider between the money rows and the VIP line.
        UiKit.Image(go, "Divider", null, Theme.Gold.WithAlpha(60), 0, -72, RowWidth, 2).RaycastTarget = false;
        // The first 40 units of the row are kept free for the lock or star, so the text box spans
        // -186 to 226.
        var vip = UiKit.Text(go, "Vip", "", 26, Theme.Muted, RowLeft + 40 + (RowWidth - 40) / 2, -105, RowWidth - 40, 40, TextAlign.Left, bold: true);
        vip.WordWrap = false;
        info.VipLine = vip;
        info.LockIcon = UiKit.Image(go, "Lock", "icon_lock", TableCardInfo.LockedColor, RowLeft + 16, -105, 34, 34);
        info.LockIcon.RaycastTarget = false;
        // Occupies the same spot as the lock; TableCardInfo.Refresh shows one and hides the other.
        info.VipStar = UiKit.Image(go, "VipStar", "icon_star", Theme.Gold, RowLeft + 16, -105, 30, 30);
        info.VipStar.RaycastTarget = false;

        go.AddComponent<TransformScaleAnim>().ScaleValue = PulseScale;
        return card;
    }
}
