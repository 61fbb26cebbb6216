/*
 * Builds the recording panel and the pointing hand under a canvas root, or nothing when the launch
 * options do not ask for it. The seven cells are placed by a running counter, so the order of
 * creation is the order on screen. Button presses go to the MarketingBuild component on the panel,
 * which also receives the two captions and the hand objects it updates later.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>
/// The marketing panel and its hand, built into the lobby and the table only when the launch options ask for it (a
/// marketing build started with "--marketing"): a strip along the lobby's free bottom edge, a column beside the layout.
/// </summary>
public static class MarketingPanelBuilder
{
    public const float ButtonWidth = 200;
    public const float ButtonHeight = 72;
    public const float Gap = 14;

    public static MarketingBuild? BuildIfAsked(GameObject root, bool strip = false)
    {
        // The pattern also fails when no LaunchOptions are registered, so a missing service means
        // no panel.
        if (root.World.Services.TryGet<LaunchOptions>() is not { Marketing: true })
        {
            return null;
        }

        // Seven cells: the title, four top-up or reset buttons, the win rate and the hand. As a
        // strip that gives 7 * 214 + 14 = 1512 by 100; as a column, 228 by 616. A further cell
        // needs both sevens raised.
        var rows = strip ? 1 : 7;
        var columns = strip ? 7 : 1;
        var width = columns * (ButtonWidth + Gap) + Gap;
        var height = rows * (ButtonHeight + Gap) + Gap;
        var panel = strip
            ? UiKit.Image(root, "MarketingBuild", "panel", Color.White.WithAlpha(225), 0, height / 2 + 8, width, height, UiKit.Bottom)
            : UiKit.Image(root, "MarketingBuild", "panel", Color.White.WithAlpha(225), width / 2 + 12, 0, width, height, UiKit.Left);
        var marketing = panel.GameObject.AddComponent<MarketingBuild>();
        var p = panel.GameObject;
        var cell = 0;
        // Each call takes the next cell, left to right in a strip and top to bottom in a column.
        // In the strip the centres run from -756 + 14 + 100 = -642 in steps of 214 to 642; in the
        // column from 258 down in steps of 86 to -258.
        Vector2 Next()
        {
            var i = cell++;
            return strip
                ? new Vector2(-width / 2 + Gap + ButtonWidth / 2 + i * (ButtonWidth + Gap), 0)
                : new Vector2(0, height / 2 - Gap - ButtonHeight / 2 - i * (ButtonHeight + Gap));
        }

        var at = Next();
        var title = UiKit.Text(p, "MarketingTitle", "", Theme.SmallSize, Theme.GoldLight, at.X, at.Y, ButtonWidth, ButtonHeight, bold: true);
        LocalizedLabel.On(title, "Mk.Title");
        foreach (var (name, key, action) in new (string, string, Action)[]
                 {
                     ("PlusChipsButton", "Mk.PlusChips", marketing.PlusChips),
                     ("ChipsZeroButton", "Mk.ChipsZero", marketing.ChipsZero),
                     ("PlusVipButton", "Mk.PlusVip", marketing.PlusVip),
                     ("VipZeroButton", "Mk.VipZero", marketing.VipZero),
                 })
        {
            var button = Cell(p, name, Next(), "button_dark", action);
            LocalizedLabel.On(UiKit.Caption(button), key);
        }

        // These two captions carry no localisation key because MarketingBuild writes their text
        // itself, in Start and after each press.
        marketing.WinRateText = UiKit.Caption(Cell(p, "WinRateButton", Next(), "button_gold", marketing.WinRate));
        marketing.HandText = UiKit.Caption(Cell(p, "HandButton", Next(), "button_gold", marketing.HandButton));

        var handLayer = UiKit.Fill(root, "HandCanvas");
        var handImage = UiKit.Image(handLayer, "Hand", "arrow", Color.White, 0, 0, 110, 110);
        handImage.RaycastTarget = false;
        handImage.GameObject.Rect.Pivot = new Vector2(0.5f, 0f); // the tip rests on the pointer
        var hand = handImage.GameObject.AddComponent<Hand>();
        hand.ShipAccelerates = true;
        hand.ShipSpeed = 12f;
        marketing.Hand = hand;
        marketing.HandCanvas = handLayer;
        // Hidden until MarketingBuild.SetHand turns the layer on from the hand switch in
        // SaveSystem.
        handLayer.SetActive(false);
        return marketing;
    }

    private static Button Cell(GameObject panel, string name, Vector2 at, string sprite, Action action)
    {
        var button = UiKit.Button(panel, name, sprite, at.X, at.Y, ButtonWidth, ButtonHeight, "", action, textSize: 24, clickSound: true);
        UiKit.Caption(button).MinFontSize = 14;
        return button;
    }
}
