using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The marketing panel and its hand, built into the lobby and the table only when the game was started with "--marketing".</summary>
public static class MarketingPanelBuilder
{
    public const float Width = 230;

    public static MarketingBuild? BuildIfAsked(GameObject root)
    {
        if (root.World.Services.TryGet<LaunchOptions>() is not { Marketing: true })
        {
            return null;
        }

        var panel = UiKit.Image(root, "MarketingBuild", "panel", Color.White.WithAlpha(225), Width / 2 + 12, 0, Width, 640, UiKit.Left);
        var marketing = panel.GameObject.AddComponent<MarketingBuild>();
        var p = panel.GameObject;
        var title = UiKit.Text(p, "MarketingTitle", "", Theme.SmallSize, Theme.GoldLight, 0, 272, Width - 30, 44, bold: true);
        LocalizedLabel.On(title, "Mk.Title");

        var y = 196f;
        foreach (var (name, key, action) in new (string, string, Action)[]
                 {
                     ("PlusChipsButton", "Mk.PlusChips", marketing.PlusChips),
                     ("ChipsZeroButton", "Mk.ChipsZero", marketing.ChipsZero),
                     ("PlusVipButton", "Mk.PlusVip", marketing.PlusVip),
                     ("VipZeroButton", "Mk.VipZero", marketing.VipZero),
                 })
        {
            var button = Row(p, name, y, "button_dark", action);
            LocalizedLabel.On(UiKit.Caption(button), key);
            y -= 86;
        }

        marketing.WinRateText = UiKit.Caption(Row(p, "WinRateButton", y, "button_gold", marketing.WinRate));
        marketing.HandText = UiKit.Caption(Row(p, "HandButton", y - 86, "button_gold", marketing.HandButton));

        var handLayer = UiKit.Fill(root, "HandCanvas");
        var handImage = UiKit.Image(handLayer, "Hand", "arrow", Color.White, 0, 0, 110, 110);
        handImage.RaycastTarget = false;
        handImage.GameObject.Rect.Pivot = new Vector2(0.5f, 0f); // the tip rests on the pointer
        var hand = handImage.GameObject.AddComponent<Hand>();
        hand.ShipAccelerates = true;
        hand.ShipSpeed = 12f;
        marketing.Hand = hand;
        marketing.HandCanvas = handLayer;
        handLayer.SetActive(false);
        return marketing;
    }

    private static Button Row(GameObject panel, string name, float y, string sprite, Action action)
    {
        var button = UiKit.Button(panel, name, sprite, 0, y, Width - 30, 72, "", action, textSize: 24, clickSound: true);
        UiKit.Caption(button).MinFontSize = 14;
        return button;
    }
}
