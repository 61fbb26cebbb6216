/*
 * Assembles the shop screen and connects it to the Shop component. Build finds or adds that
 * component, makes the frame, and lets FreeChipsCard and PiggyCard fill the container and store
 * their labels, buttons and bars in the shop's fields. From then on Shop writes the changing texts
 * itself, while fixed captions are bound to text keys. SmallPrint and AddPulse are shared helpers,
 * and the buy-in promotion uses SmallPrint too.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>
/// The shop screen (free chips and the piggy bank), the same in the lobby and over the table, and the lobby's
/// shop button. The button texts carry the small sizes of their markup, so they sit in holders scaled up to the screen.
/// </summary>
public static class ShopBuilder
{
    /// <summary>How much the small-print labels of the shop are scaled up.</summary>
    public const float TextScale = 2.6f;

    public static Shop Build(GameObject root, GameObject manager, PopUpNotEnoughBalance? banner = null)
    {
        // An existing Shop on the manager is reused, so its handlers and state stay in one
        // component. It is needed before the frame, whose back button calls it.
        var shop = manager.GetComponent<Shop>() ?? manager.AddComponent<Shop>();
        var frame = ScreenFrameBuilder.Build(root, "Shop", "Shop.Title", shop.BackBtnShop, -70, 1560, 760, underlineWidth: 260);
        var holder = frame.Holder;
        var container = frame.Container;
        shop.ShopBackground = frame.Background;
        shop.ShopContainer = container;
        shop.BackButton = frame.BackButton;
        shop.NameWindowShop = frame.Title;
        FreeChipsCard(container, shop);
        PiggyCard(container, shop);

        shop.DialogParent = root;
        // The profile is looked up by name under the root, so it must have been built before this
        // call; otherwise both it and the flight target stay null.
        shop.Profile = root.FindDeep("Profile");
        shop.Panel = frame.Panel;
        frame.Panel.Profile = shop.Profile;
        // Falls back to the whole profile when it has no chip icon. With no target at all,
        // ClaimFlight destroys the chips after they scatter.
        shop.WhereAnimate = shop.Profile?.FindDeep("ChipIcon") ?? shop.Profile;
        // Flying chips are drawn over the panel and land on the wallet (the profile is lifted above the panel).
        var flights = UiKit.Fill(holder, "ShopFlights");
        // The layer on which ClaimFlight creates its chips; when it is null the claim only makes
        // its sound.
        shop.Canvas = flights;
        shop.Banner = banner;
        return shop;
    }

    /// <summary>The lobby's shop button, beside the VIP button along the bottom.</summary>
    public static Button BuildLobbyButton(GameObject root, Shop shop)
    {
        var button = UiKit.Button(root, "ShopButton", "button_gold", 700, 52, 300, 88, onClick: shop.OpenShopButton, anchor: UiKit.Bottom);
        var go = button.GameObject;
        // The icon covers x from -123 to -69 and the caption from -65 to 125, so widening either
        // makes them overlap. The icon ignores raycasts so that it does not take taps meant for
        // the button.
        UiKit.Image(go, "ShopIcon", "icon_shop", Theme.Ink, -96, 2, 54, 54).RaycastTarget = false;
        var caption = UiKit.Text(go, "Text", "", 36, Theme.Ink, 30, 0, 190, 60, bold: true);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, "Shop.Title");
        return button;
    }

    private static void FreeChipsCard(GameObject container, Shop shop)
    {
        // Spans x from -750 to -130. The piggy card starts at -100, which leaves a gap of 30
        // between them; move or resize the two together.
        var card = UiKit.Image(container, "FreeChipsCard", "vip_card", Color.White, -440, 0, 620, 740);
        card.RaycastTarget = false;
        var go = card.GameObject;
        UiKit.Image(go, "Glow", "glow", Theme.Gold.WithAlpha(70), 0, 200, 560, 380).RaycastTarget = false;
        UiKit.Image(go, "GiftIcon", "icon_gift", Theme.GoldLight, 0, 200, 200, 200).RaycastTarget = false;
        var title = UiKit.Text(go, "FreeChipsTitle", "", 52, Theme.GoldLight, 0, 50, 580, 70, bold: true);
        title.Shadow = true;
        LocalizedLabel.On(title, "Shop.FreeChips");
        UiKit.Image(go, "Rule", "line", Theme.Gold.WithAlpha(110), 0, 6, 520, 3).RaycastTarget = false;
        var amount = UiKit.Text(go, "FreeChipsAmount", "", 60, Theme.Cream, -26, -52, 300, 76, bold: true);
        // Built from the same constant that FreeChipsButtonClick pays, so the advertised amount
        // and the reward cannot drift apart.
        Loc.Bind(shop, () => amount.Text = "+" + Format.N0(FreeChipsCycle.ShopAmount, shop));
        amount.WordWrap = false;
        amount.Shadow = true;
        UiKit.Image(go, "FreeChipsAmountIcon", "icon_chip", Color.White, 130, -52, 64, 64).RaycastTarget = false;
        var info = UiKit.Text(go, "FreeChipsInfo", "", 27, Theme.Muted, 0, -140, 540, 90);
        LocalizedLabel.On(info, "Shop.FreeChipsInfo");

        var button = UiKit.Button(go, "FreeChipsButton", "button_gold", 0, -270, 440, 126, onClick: shop.FreeChipsButtonClick);
        // Shop finds this component on the button and passes the same id to start and stop it;
        // without the component its pulse calls do nothing.
        AddPulse(button.GameObject, Shop.FreeChipsPulseId);
        shop.FreeChipsButton = button;
        shop.FreeChipsBtnText = SmallPrint(button.GameObject, "FreeChipsBtnText", 20, Theme.Ink, 420, 120);
    }

    private static void PiggyCard(GameObject container, Shop shop)
    {
        var card = UiKit.Image(container, "PiggyCard", "vip_card", Color.White, 330, 0, 860, 740);
        card.RaycastTarget = false;
        var go = card.GameObject;
        shop.PiggyCashbackText = SmallPrint(go, "PiggyCashbackText", 20, Theme.GoldLight, 800, 130, y: 282);

        UiKit.Image(go, "PiggyGlow", "glow", Color.Hex("#FF8FB0").WithAlpha(60), -200, 20, 420, 380).RaycastTarget = false;
        UiKit.Image(go, "PiggyIcon", "icon_piggy", Color.Hex("#FFB3C7"), -200, 30, 280, 280).RaycastTarget = false;
        // Starts with zero alpha, so it is invisible until its alpha is raised. SetPiggyText
        // starts its animation when the piggy is full and stops it otherwise.
        var hammer = UiKit.Image(go, "PiggyHammerInShop", "icon_hammer", Theme.GoldLight.WithAlpha(0), -110, 130, 130, 130);
        hammer.RaycastTarget = false;
        // The pivot lies near one end of the picture, so a rotation swings it from there rather
        // than spinning it about its middle.
        hammer.Rect.Pivot = new Vector2(0.5f, 0.1f);
        var anim = hammer.GameObject.AddComponent<PiggyHammerAnim>();
        anim.Hammer = hammer;
        shop.HammerAnimScriptPiggyInShop = anim;

        var track = UiKit.Image(go, "PiggyFillTrack", "pill", Color.Hex("#020705"), -200, -150, 320, 30);
        track.RaycastTarget = false;
        // A child of the track with the same size, so a full bar covers it exactly. PiggyInShop
        // writes its FillAmount, from 0 to 1.
        var fill = UiKit.Image(track.GameObject, "PiggyFillBar", "pill", Color.Hex("#FF7A9C"), 0, 0, 320, 30);
        fill.Filled = true;
        fill.RaycastTarget = false;
        shop.PiggyFillBar = fill;
        var fillText = UiKit.Text(go, "PiggyFillText", "", 26, Theme.Cream, -200, -196, 380, 40, bold: true);
        fillText.WordWrap = false;
        shop.PiggyFillText = fillText;

        var collected = UiKit.Image(go, "PiggyCollectedPlate", "vip_card_active", Color.White, 190, 60, 380, 260);
        collected.RaycastTarget = false;
        // Placed inside the plate, so its position is relative to the plate and not to the card.
        shop.PiggyCollectedCashbackText = SmallPrint(collected.GameObject, "PiggyCollectedCashbackText", 13, Theme.Cream, 360, 250);

        var info = UiKit.Text(go, "PiggyInfo", "", 24, Theme.Muted, 0, -252, 780, 60);
        LocalizedLabel.On(info, "Shop.PiggyInfo");
        var button = UiKit.Button(go, "PiggyBuyBtn", "button_gold", 190, -160, 380, 110, onClick: shop.PiggyBuyButtonClick);
        AddPulse(button.GameObject, Spin.PiggyPulseId);
        shop.PiggyBuyBtn = button;
        shop.PiggyBuyBtnText = SmallPrint(button.GameObject, "PiggyBuyBtnText", 15, Theme.Ink, 360, 104);
    }

    /// <summary>A label written at the markup's small sizes inside a holder scaled up by <see cref="TextScale"/>.</summary>
    public static Label SmallPrint(GameObject parent, string name, float size, Color color, float w, float h, float x = 0, float y = 0)
    {
        // Dividing by the scale first keeps w and h in screen units: a width of 420 becomes about
        // 161.5, and scaling by 2.6 brings it back to 420. The font is not divided, so size 20
        // appears as 52.
        var holder = UiKit.Node(parent, name + "Holder", x, y, w / TextScale, h / TextScale);
        holder.Rect.UniformScale = TextScale;
        var label = UiKit.Text(holder, name, "", size, color, 0, 0, w / TextScale, h / TextScale, bold: true);
        // Long messages (a refusal in place of the usual line) shrink to the holder rather than spill out of it.
        label.MinFontSize = size * 0.6f;
        // The shrink limit above is in unscaled units as well: for size 20 it is 12, or about 31
        // on screen.
        label.LineSpacing = 1.05f;
        return label;
    }

    /// <summary>
    /// Adds a new component at each call, so call it once per object: Shop looks up a single
    /// TransformScaleAnim on the button.
    /// </summary>
    public static TransformScaleAnim AddPulse(GameObject go, string id)
    {
        var pulse = go.AddComponent<TransformScaleAnim>();
        pulse.ScaleValue = 1.08f;
        pulse.Duration = 0.6f;
        pulse.Id = id;
        return pulse;
    }
}
