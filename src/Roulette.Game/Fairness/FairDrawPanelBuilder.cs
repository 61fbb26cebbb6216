/*
 * Builds the fair-draw panel and the two buttons that open it, one in the settings and one at the
 * table. Build creates the panel through BuildPanel, which lays out the card, calls BuildClientRow
 * and BuildHistory and stores the created controls in the FairDrawPanel's fields. The panel's code
 * later fills and shows those controls, so a control that is not stored there stays blank or out
 * of its reach. Both entry buttons carry a FairDrawBadge that writes the short hash. Fixed texts
 * get a key through LocalizedLabel, while changing values are left empty here.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Fairness;

/// <summary>The fair-draw panel and its entry in the settings panel (the running seed's short hash as a button).</summary>
public static class FairDrawPanelBuilder
{
    /// <summary>
    /// Left edge of the captions on the card. The card is 1500 wide and centred on 0, so this
    /// leaves 80 units to its border at -750.
    /// </summary>
    private const float Left = -670;
    private static readonly Color Field = Color.Hex("#0A1F16");
    private static readonly Vector2 TopPivot = new(0.5f, 1f);

    /// <summary>Builds the panel under <paramref name="root"/> and its entry button at the settings panel's top left.</summary>
    public static FairDrawPanel Build(GameObject root, GameObject settingsContainer)
    {
        // The panel must exist first, because the entry button's click is bound to this very
        // instance.
        var panel = BuildPanel(root);
        var entry = UiKit.Button(settingsContainer, "FairDrawButton", "button_dark", -520, 385, 400, 70, "", panel.FairDrawButton, 24);
        // The icon lies over the button, so it must not catch the pointer itself.
        UiKit.Image(entry.GameObject, "Icon", "icon_lock", Theme.GoldLight, -165, 0, 40, 40).RaycastTarget = false;
        var caption = UiKit.Caption(entry);
        caption.Rect.AnchoredPosition = new Vector2(22, 0);
        caption.Rect.SizeDelta = new Vector2(330, 60);
        caption.Bold = false;
        // SoloTablesOnly and Follow keep their defaults, so this badge is shown in each table mode
        // and does not move.
        entry.GameObject.AddComponent<FairDrawBadge>().HashLabel = caption;
        return panel;
    }

    /// <summary>The short hash under the table's strip of recent numbers; a click opens the panel.</summary>
    public static void BuildTableBadge(GameObject main, float x, float y, GameObject strip, float stripScale)
    {
        // The caption starts empty because FairDrawBadge writes it, and the click looks the panel
        // up instead of needing a reference.
        var badge = UiKit.Button(main, "FairDrawBadge", "pill", x, y, 380, 40, "", OpenPanel(main.World), 20,
            tint: Color.Black.WithAlpha(120), textColor: Theme.Muted, anchor: UiKit.Top);
        UiKit.Image(badge.GameObject, "Icon", "icon_lock", Theme.Gold, -165, 0, 26, 26).RaycastTarget = false;
        var caption = UiKit.Caption(badge);
        caption.Bold = false;
        caption.Rect.AnchoredPosition = new Vector2(14, 0);
        var component = badge.GameObject.AddComponent<FairDrawBadge>();
        component.HashLabel = caption;
        component.SoloTablesOnly = true;
        // The badge adds the strip's offset times the scale to its own resting height: at a scale
        // of 0.5, a strip at 40 raises it by 20.
        component.Follow = strip.Rect;
        component.FollowScale = stripScale;
    }

    /// <summary>
    /// The search runs on each click, not when the badge is built, so the panel may be created
    /// later. Without a panel the click does nothing.
    /// </summary>
    private static Action OpenPanel(World world) => () => world.FindObjectOfType<FairDrawPanel>()?.FairDrawButton();

    private static FairDrawPanel BuildPanel(GameObject root)
    {
        var holder = UiKit.Fill(root, "FairDrawPanel");
        // The component sits on the holder, which is left active; only the backdrop and the
        // container are switched off. Its Update can therefore go on watching the settings.
        var fair = holder.AddComponent<FairDrawPanel>();
        var backdrop = UiKit.Backdrop(holder, "RaycastTargetImageFairDraw");
        backdrop.GameObject.SetActive(false);
        // Starts at the hidden height, so the first opening slides in just like the later ones.
        var p = UiKit.Image(holder, "FairDrawContainer", "panel", Color.White, 0, FairDrawPanel.HiddenY, 1500, 900).GameObject;
        var title = UiKit.Text(p, "Title", "", Theme.TitleSize, Theme.GoldLight, 0, 385, 800, 80, bold: true);
        LocalizedLabel.On(title, "Fair.Title");
        UiKit.IconButton(p, "FairDrawExitButton", "icon_clear", 680, 380, 90, fair.FairDrawExitButton);
        var intro = UiKit.Text(p, "Intro", "", Theme.SmallSize - 2, Theme.Muted, 0, 312, 1360, 70);
        LocalizedLabel.On(intro, "Fair.Intro");

        Caption(p, "HashCaption", "Fair.Hash", 250);
        var hashField = UiKit.Image(p, "HashField", "round", Field, 0, 200, 1360, 60);
        fair.HashText = Value(hashField.GameObject, "HashText", 28, Color.White, 1320, TextAlign.Center);

        BuildClientRow(p, fair);
        UiKit.Image(p, "Divider", "line", Theme.Gold.WithAlpha(120), 0, 58, 1360, 3).RaycastTarget = false;
        BuildHistory(p, fair);

        fair.FairDrawContainer = p;
        fair.RaycastTargetImageFairDraw = backdrop;
        // Switched off only after its children are built; FairDrawButton turns it on again before
        // moving it.
        p.SetActive(false);
        return fair;
    }

    private static void BuildClientRow(GameObject p, FairDrawPanel fair)
    {
        const float y = 120;
        Caption(p, "ClientCaption", "Fair.Client", y, 240);
        var field = UiKit.Image(p, "ClientSeedField", "round", Field, -270, y, 440, 64);
        // Typed text and placeholder share one place in the field. The panel also gets the
        // placeholder, because it writes the client seed in use there.
        var typed = Value(field.GameObject, "Text", 28, Color.White, 410, TextAlign.Left);
        var placeholder = Value(field.GameObject, "Placeholder", 28, Theme.Muted.WithAlpha(170), 410, TextAlign.Left);
        var input = field.GameObject.AddComponent<TextInput>();
        input.TextLabel = typed;
        input.Placeholder = placeholder;
        // The same limit that ClientSeed.IsValid checks, so length alone cannot get a typed seed
        // refused.
        input.CharacterLimit = ClientSeed.MaxLength;
        fair.ClientSeedInput = input;
        fair.ClientSeedPlaceholder = placeholder;

        // Binds the overload without parameters, which answers with a banner even when the seed is
        // unchanged.
        var apply = UiKit.Button(p, "ApplyClientSeedButton", "button_dark", 60, y, 170, 64, "", fair.ApplyClientSeed, 26);
        LocalizedLabel.On(UiKit.Caption(apply), "Fair.Apply");
        fair.NonceText = UiKit.Text(p, "NonceText", "", Theme.SmallSize, Theme.Cream, 275, y, 240, 60, TextAlign.Left);
        var rotate = UiKit.Button(p, "RotateSeedButton", "button_gold", 570, y, 290, 72, "", fair.RotateSeed, 26);
        LocalizedLabel.On(UiKit.Caption(rotate), "Fair.Rotate");
    }

    private static void BuildHistory(GameObject p, FairDrawPanel fair)
    {
        Caption(p, "HistoryCaption", "Fair.History", 15);
        var hint = UiKit.Text(p, "VerifyHint", "", 22, Theme.Muted, 280, 15, 880, 40, TextAlign.Right);
        hint.RichTextEnabled = false;
        LocalizedLabel.On(hint, "Fair.VerifyHint");
        // Lies in the same area as the session detail; ShowSessions shows one or the other,
        // depending on whether the history is empty.
        fair.EmptyHistoryText = UiKit.Text(p, "EmptyHistory", "", Theme.BodySize - 4, Theme.Muted, 0, -200, 1200, 120);
        LocalizedLabel.On(fair.EmptyHistoryText, "Fair.NoHistory");

        for (var i = 0; i < FairDrawPanel.SessionRows; i++)
        {
            // A for loop has one shared variable, so without this copy each row would pass its
            // final value, SessionRows, when clicked.
            var index = i;
            // Rows are 34 high and 37 apart, which leaves a gap of 3. Row 0 sits at -45 and row 9
            // at -45 - 9 * 37 = -378, still on the card, whose lower edge is at -450.
            var row = UiKit.Button(p, "Session" + i, "button_dark", -520, -45 - i * 37f, 340, 34, "", () => fair.ChooseSession(index), 20);
            UiKit.Caption(row).Bold = false;
            fair.SessionButtons.Add(row);
        }

        var detail = UiKit.Node(p, "SessionDetail", 210, -220, 1020, 400);
        fair.SessionDetail = detail;
        // The detail node is 1020 wide, so its left edge is -510 in its own coordinates; the
        // default Left applies to the card only.
        Caption(detail, "SeedCaption", "Fair.RevealedSeed", 180, 500, -510);
        var copy = UiKit.Button(detail, "CopySeedButton", "button_dark", 440, 184, 140, 38, "", fair.CopyRevealedSeed, 20);
        LocalizedLabel.On(UiKit.Caption(copy), "Fair.Copy");
        var seedField = UiKit.Image(detail, "SeedField", "round", Field, 0, 140, 1020, 46);
        fair.RevealedSeedText = Value(seedField.GameObject, "RevealedSeedText", 24, Theme.GoldLight, 990, TextAlign.Center);
        Caption(detail, "HashCaption", "Fair.Hash", 98, 500, -510);
        fair.RevealedCheckText = UiKit.Text(detail, "RevealedCheckText", "", 22, Theme.Success, 260, 98, 500, 36, TextAlign.Right);
        fair.RevealedHashText = Value(detail, "RevealedHashText", 22, Theme.Muted, 1000, TextAlign.Center);
        fair.RevealedHashText.Rect.AnchoredPosition = new Vector2(0, 66);

        var viewport = UiKit.Image(detail, "SpinsViewport", "round", Color.Black.WithAlpha(70), 0, -80, 1020, 236);
        viewport.GameObject.AddComponent<RectMask>();
        // Content and text hang from the top with a top pivot, so the height that ShowDetail sets
        // extends them downwards and the first line stays in place.
        var content = UiKit.Node(viewport.GameObject, "SpinsContent", 0, 0, 1000, 236, UiKit.Top);
        content.Rect.Pivot = TopPivot;
        var spins = UiKit.Text(content, "SpinsText", "", 24, Theme.Cream, 0, -8, 960, 236, TextAlign.Left, anchor: UiKit.Top);
        spins.Rect.Pivot = TopPivot;
        spins.VAlign = TextVAlign.Top;
        // ShowDetail works out the height from the newlines alone, so a wrapped line would make
        // the list taller than the content.
        spins.WordWrap = false;
        spins.MinFontSize = 24;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        fair.SpinsText = spins;
        fair.SpinsScroll = scroll;
    }

    private static void Caption(GameObject parent, string name, string key, float y, float w = 600, float x = Left)
    {
        // The label is placed by its centre, so half the width is added to the left edge: -670 and
        // 600 give -370.
        var label = UiKit.Text(parent, name, "", Theme.SmallSize, Theme.Gold, x + w / 2, y, w, 40, TextAlign.Left, bold: true);
        LocalizedLabel.On(label, key);
    }

    private static Label Value(GameObject parent, string name, float size, Color color, float w, TextAlign align)
    {
        var label = UiKit.Text(parent, name, "", size, color, 0, 0, w, 50, align);
        // Hashes and seeds are shown character by character, with no markup read into them, and on
        // a single line.
        label.RichTextEnabled = false;
        label.WordWrap = false;
        return label;
    }
}
