/*
 * Assembles the buy-in dialog and gives the PopUpRebuyChips component the objects it has to
 * update. DialogFrame supplies backdrop, window and title; Build then adds the texts and buttons
 * from top to bottom, using small helpers for the repeated button shapes. Handlers are methods of
 * the component, so no buy-in logic lives here. The component's fields are filled before the
 * backdrop is switched off, and the dialog stays hidden until something activates it.
 */
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The buy-in dialog: a dimmed backdrop and a casino panel that slides down from above the screen, with the stakes,
/// the limits, the amount and its buttons, the auto buy-in switch, and claim and cancel.
/// </summary>
public static class RebuyDialogBuilder
{
    public const float WindowWidth = 980;
    public const float WindowHeight = 800;

    /// <summary>
    /// Returns the outer fill object, which stays active; the part that is hidden, and that the
    /// component receives as PopUpRebuy, is the backdrop inside it.
    /// </summary>
    public static GameObject Build(GameObject main, PopUpRebuyChips rebuy)
    {
        var dialog = UiKit.Fill(main, "RebuyDialog");
        var frame = DialogFrame.Build(dialog, "PopUpRebuy", 178, onBackdrop: true, "PopUpRebuyWindow", WindowWidth, WindowHeight,
            new DialogFrame.Title("RebuyTitleText", "Rebuy.RebuyChips", 56, 300, 860, 76),
            new DialogFrame.Glow(40, 300, 900, 300), new DialogFrame.Crest("Crest", "icon_chip", Color.White, 398, 120), PopUpRebuyChips.HiddenY);
        var (backdrop, window, title) = frame;
        var w = frame.W;

        // The band is decoration behind the stake text, so it is kept out of raycasts like the
        // other ornaments here.
        var stakeBand = UiKit.Image(w, "TableStakeBand", "pill", Theme.GoldDark.WithAlpha(210), 0, 232, 400, 56);
        stakeBand.RaycastTarget = false;
        var stake = UiKit.Text(stakeBand.GameObject, "TableStakeText", "", 30, Theme.Cream, 0, 0, 380, 50, bold: true);
        stake.Shadow = true;
        LocalizedLabel.On(stake, "Rebuy.Low");

        UiKit.Image(w, "Divider", "line", Theme.Gold.WithAlpha(120), 0, 188, 820, 3).RaycastTarget = false;
        // This text and the balance below start blank; both are handed to the component further
        // down.
        var maxBuyIn = UiKit.Text(w, "MaxAllowedBuyInText", "", Theme.BodySize, Theme.Cream, 0, 142, 860, 52);
        var balance = UiKit.Text(w, "CurrentBalance", "", Theme.BodySize, Theme.Cream, 0, 90, 860, 52);

        var amountBox = UiKit.Image(w, "AmountBox", "pill", Color.Black.WithAlpha(150), 0, -12, 500, 124);
        amountBox.RaycastTarget = false;
        UiKit.Image(amountBox.GameObject, "ChipIcon", "icon_chip", Color.White, -196, 0, 72, 72).RaycastTarget = false;
        var amount = UiKit.Text(amountBox.GameObject, "RebuyAmountText", "0", 68, Theme.GoldLight, 36, 0, 380, 104, bold: true);
        amount.Shadow = true;
        amount.WordWrap = false;
        // The 116-wide step buttons sit at 350 either side of the 500-wide amount box, which
        // leaves 42 units between box and button.
        StepButton(w, "RebuyMinusButton", plus: false, -350, -12, rebuy.ChipsAtTableMinusButton);
        StepButton(w, "RebuyPlusButton", plus: true, 350, -12, rebuy.ChipsAtTablePlusButton);

        // Three buttons of width 210 with centres 250 apart, so 40 units lie between neighbours.
        QuickButton(w, "RebuyMINButton", "Rebuy.Min", -250, -140, rebuy.ChipsAtTableMINButton);
        QuickButton(w, "Rebuy2XButton", "Rebuy.Double", 0, -140, rebuy.ChipsAtTable2XButton);
        QuickButton(w, "RebuyMAXButton", "Rebuy.Max", 250, -140, rebuy.ChipsAtTableMAXButton);

        var tick = AutoBuySwitch(w, rebuy);

        // Cancel spans -400 to -80 and claim -60 to 400: unequal widths, yet the pair stays
        // centred in the window with a gap of 20.
        var cancel = SilentButton(w, "RebuyCancelButton", "button_dark", -240, -330, 320, 100, Theme.ButtonTextSize, Theme.Cream, rebuy.PopUpCancelButton);
        LocalizedLabel.On(cancel, "Rebuy.Cancel");
        var claimText = SilentButton(w, "RebuyClaimButton", "button_gold", 170, -330, 460, 100, 40, Theme.Ink, rebuy.ClaimButton);
        LocalizedLabel.On(claimText, "Rebuy.Claim");

        // Lies over the amount box at almost the same height, so it starts hidden; showing both at
        // once would draw one text across the other.
        var waiting = UiKit.Text(w, "WaitingForPlayersText", "", Theme.HeadingSize, Theme.GoldLight, 0, -20, 860, 70, bold: true);
        waiting.GameObject.SetActive(false);

        rebuy.PopUpRebuy = backdrop.GameObject;
        rebuy.PopUpRebuyWindow = w;
        rebuy.RebuyTitleText = title;
        rebuy.TableStakeText = stake;
        rebuy.MaxAllowedBuyInText = maxBuyIn;
        rebuy.CurrentBalance = balance;
        rebuy.ChipsAtTableText = amount;
        rebuy.ClaimButtonText = claimText;
        rebuy.CheckImageAutoRebuy = tick;
        rebuy.WaitingForPlayersText = waiting;
        // Only the backdrop is switched off, so activating that one object brings back everything
        // built inside it.
        backdrop.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>A round minus or plus button; the sign is drawn as bars so it is as bold as the amount.</summary>
    private static void StepButton(GameObject window, string name, bool plus, float x, float y, Action onClick)
    {
        // SilentButton returns the caption, so its parent is the button itself; the bars are added
        // there and the caption stays empty.
        var button = SilentButton(window, name, "button_dark", x, y, 116, 116, 64, Theme.GoldLight, onClick).GameObject.Parent!;
        UiKit.Image(button, "Bar", "pill", Theme.GoldLight, 0, 0, 48, 12).RaycastTarget = false;
        if (plus)
        {
            // The same bar turned upright, 12 by 48, crosses the first at the centre and turns the
            // minus into a plus.
            UiKit.Image(button, "Upright", "pill", Theme.GoldLight, 0, 0, 12, 48).RaycastTarget = false;
        }
    }

    private static void QuickButton(GameObject window, string name, string key, float x, float y, Action onClick) =>
        LocalizedLabel.On(SilentButton(window, name, "button_gold", x, y, 210, 80, Theme.BodySize, Theme.Ink, onClick), key);

    /// <summary>A button with a caption and no click sound of its own: the dialog's operations play it. Returns the caption.</summary>
    private static Label SilentButton(GameObject parent, string name, string sprite, float x, float y, float w, float h, float textSize, Color textColor, Action onClick)
    {
        // Built from an image and a bare Button component instead of UiKit.Button; the caption is
        // inset by 24 and 8, so a 460 by 100 button holds a text box of 436 by 92.
        var image = UiKit.Image(parent, name, sprite, Color.White, x, y, w, h);
        image.GameObject.AddComponent<Button>().AddListener(onClick);
        var caption = UiKit.Text(image.GameObject, "Text", "", textSize, textColor, 0, 0, w - 24, h - 8, bold: true);
        caption.WordWrap = false;
        return caption;
    }

    /// <summary>The tick box and its caption; the whole row toggles the switch. Returns the tick.</summary>
    private static GameObject AutoBuySwitch(GameObject window, PopUpRebuyChips rebuy)
    {
        var row = UiKit.Node(window, "RebuyAutoBuyButton", 0, -228, 460, 70);
        // The clear image gives the whole 460 by 70 row a surface to tap. Box, border and tick
        // ignore raycasts, so a tap on them counts for the row.
        var hit = row.AddComponent<Image>();
        hit.Color = Color.Clear;
        row.AddComponent<Button>().AddListener(rebuy.AutoRebuyButton);
        var box = UiKit.Image(row, "CheckBox", "circle", Color.Black.WithAlpha(170), -190, 0, 56, 56);
        box.RaycastTarget = false;
        UiKit.Image(box.GameObject, "CheckBorder", "ring", Theme.Gold, 0, 0, 76, 76).RaycastTarget = false;
        var tick = UiKit.Image(box.GameObject, "CheckImageAutoRebuy", "round", Theme.Gold, 0, 0, 34, 34);
        tick.RaycastTarget = false;
        // Starts unticked; the returned object is stored as CheckImageAutoRebuy, through which the
        // component can show the switch's state.
        tick.GameObject.SetActive(false);
        var caption = UiKit.Text(row, "AutoBuyText", "", Theme.BodySize, Theme.Cream, 40, 0, 360, 60, TextAlign.Left);
        LocalizedLabel.On(caption, "Rebuy.AutoBuy");
        return tick.GameObject;
    }
}
