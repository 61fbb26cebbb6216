/*
 * Builds the offer panel to the right of the buy-in window and hands its texts, pieces and button
 * to the RebuyAdPromote it adds to that panel. That component then rewrites both texts and shows
 * or hides the pieces. Its profile, banner, canvas and flight target are not set here, so they are
 * still null in the returned object.
 */
using Roulette.Engine;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>The free-chips offer beside the buy-in window: what the next advert pays, the five pieces, the watch button.</summary>
public static class RebuyPromoteBuilder
{
    public const float PanelWidth = 380f;
    public const float PanelHeight = 640f;
    private const float PieceStep = 64f;

    public static RebuyAdPromote Build(GameObject window, PopUpRebuyChips rebuy)
    {
        // Half of each width is added because positions are centres: the panel's left edge lands
        // 24 units beyond the window's right edge.
        var x = RebuyDialogBuilder.WindowWidth / 2 + 24 + PanelWidth / 2;
        var panel = UiKit.Image(window, "OfferAtRebuy", "vip_card", Color.White, x, 0, PanelWidth, PanelHeight);
        var go = panel.GameObject;
        var promote = go.AddComponent<RebuyAdPromote>();
        promote.RebuyChipScript = rebuy;
        promote.OfferAtRebuy = go;

        UiKit.Image(go, "Glow", "glow", Theme.Gold.WithAlpha(60), 0, 190, 340, 260).RaycastTarget = false;
        var title = UiKit.Text(go, "PromoteTitle", "", 40, Theme.GoldLight, 0, 262, PanelWidth - 30, 56, bold: true);
        title.Shadow = true;
        LocalizedLabel.On(title, "Shop.FreeChips");
        UiKit.Image(go, "PromoteIcon", "icon_gift", Theme.GoldLight, 0, 165, 120, 120).RaycastTarget = false;
        promote.WhatYouGetText = ShopBuilder.SmallPrint(go, "WhatYouGetText", 22, Theme.Cream, PanelWidth - 30, 150, y: 30);

        // Centres the row on the panel: with five pieces the first sits at -128, then -64, 0, 64
        // and 128.
        var first = -PieceStep * (FreeChipsCycle.PromotePieces - 1) / 2;
        for (var i = 0; i < FreeChipsCycle.PromotePieces; i++)
        {
            var slot = UiKit.Image(go, "PieceSlot" + i, "pill", Color.Black.WithAlpha(170), first + i * PieceStep, -80, 56, 26);
            slot.RaycastTarget = false;
            var piece = UiKit.Image(slot.GameObject, "Piece" + i, "pill", Theme.Gold, 0, 0, 50, 20);
            piece.RaycastTarget = false;
            // Redraw lights pieces by list index, so they must be added from left to right.
            promote.Pieces.Add(piece.GameObject);
        }

        var button = UiKit.Button(go, "WatchAdButton", "button_gold", 0, -210, 320, 116, onClick: promote.WatchAdButtonClick);
        promote.WatchAdButton = button;
        promote.WatchBtnText = ShopBuilder.SmallPrint(button.GameObject, "WatchBtnText", 20, Theme.Ink, 300, 110);
        return promote;
    }
}
