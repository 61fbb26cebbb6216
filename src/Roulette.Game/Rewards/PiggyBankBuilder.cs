using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Rounds;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>
/// The table's piggy bank at the left edge, under the back button: the button that opens the shop, the piggy's label and its hammer, and
/// where lost chips fly. A mask around it hides it when the spin slides it up with the other top controls.
/// </summary>
public static class PiggyBankBuilder
{
    public const float X = 104f;
    public const float Y = -330f;

    /// <summary>The spin lifts the piggy by 300: the mask is no taller, so it is hidden all the way.</summary>
    public const float AreaHeight = 300f;

    public static void Build(GameObject main, Spin spin, SpinResult result, Shop shop)
    {
        var area = UiKit.Node(main, "PiggyBankArea", X, Y, 200, AreaHeight, UiKit.TopLeft);
        area.AddComponent<RectMask>();
        var piggy = UiKit.Fill(area, "PiggyBank");

        var plate = UiKit.Image(piggy, "PiggyPlate", "panel", Color.White.WithAlpha(235), 0, 0, 188, 250);
        plate.RaycastTarget = false;
        var button = UiKit.Button(piggy, "PiggyBtn", "button_dark", 0, 25, 144, 144, onClick: shop.OpenShopButton);
        var icon = UiKit.Image(button.GameObject, "PiggyIcon", "icon_piggy", Color.Hex("#FFB3C7"), 0, -4, 104, 104);
        icon.RaycastTarget = false;
        ShopBuilder.AddPulse(button.GameObject, Spin.PiggyPulseId);
        button.GameObject.AddComponent<PiggyButtonAnimationController>();

        var hammer = UiKit.Image(piggy, "PiggyHammer", "icon_hammer", Theme.GoldLight.WithAlpha(0), 56, 62, 80, 80);
        hammer.RaycastTarget = false;
        hammer.Rect.Pivot = new Vector2(0.5f, 0.1f);
        var anim = hammer.GameObject.AddComponent<PiggyHammerAnim>();
        anim.Hammer = hammer;

        var label = UiKit.Text(piggy, "PiggyText", "", 30, Theme.GoldLight, 0, -92, 176, 44, bold: true);
        label.WordWrap = false;
        label.Shadow = true;

        // A full piggy takes nothing more: lost chips fly past it, off the top of the screen.
        var past = UiKit.Node(piggy, "PiggyFullAnimateHere", 0, 520, 10, 10);

        spin.PiggyBank = piggy;
        spin.PiggyBtn = button.GameObject;
        result.PiggyBankAnimateHere = button.GameObject;
        result.PiggyFullAnimateHere = past;
        shop.PiggyText = label;
        shop.HammerAnimScript = anim;
    }
}
