/*
 * Builds the settings panel under the given root and wires it to a Setting component, which it
 * returns. Setting is added first because its methods serve as the click handlers, and its fields
 * are then filled with the knobs, labels, buttons and images as they are created. Those references
 * are complete only when Build returns, so no handler should run before that. The panel starts
 * hidden: the backdrop and the container are separate children of the holder, and both are left
 * inactive.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Fairness;
using Roulette.Game.Ui;

namespace Roulette.Game.Lobby;

/// <summary>The settings panel's objects: switches, name field, avatar strip, language, wheel type, links.</summary>
public static class SettingsPanelBuilder
{
    // Six switches between the title and the language row.
    private const float SwitchSpacing = 75f;
    /// <summary>
    /// Also serves as a test: the switch loop compares a row's icon with it to find the row that is
    /// drawn as a diamond.
    /// </summary>
    private const string MarkIcon = "round";

    /// <summary>
    /// Looks up an existing Profile in the world to hand it the avatar strip, so a Profile created
    /// after this call does not get one from here.
    /// </summary>
    public static Setting Build(GameObject root)
    {
        var world = root.World;
        var holder = UiKit.Fill(root, "SettingsPanel");
        var setting = holder.AddComponent<Setting>();
        var backdrop = UiKit.Backdrop(holder, "RaycastTargetImageSetting");
        backdrop.GameObject.SetActive(false);
        // Starts at the hidden position that Setting itself defines, so the builder and the
        // component agree on where the closed panel rests.
        var panel = UiKit.Image(holder, "SettingsContainer", "panel", Color.White, 0, Setting.HiddenY, 1500, 900);
        var p = panel.GameObject;
        var title = UiKit.Text(p, "Title", "", Theme.TitleSize, Theme.GoldLight, 0, 385, 800, 80, bold: true);
        // Captions are created empty and get their text through a localisation key; text written
        // directly here would stay in one language.
        LocalizedLabel.On(title, "Settings.Title");
        UiKit.IconButton(p, "SettingsExitButton", "icon_clear", 680, 380, 90, setting.SettingsExitButton);
        UiKit.Button(p, "KeyHelpButton", "button_dark", 570, 380, 90, 90, "?", () => KeyHelp.Toggle(world), 44);

        // The order matters twice: it sets the rows from top to bottom, and the index picks the
        // Setting fields in the switch statement below. Moving an entry without its case would tie
        // a toggle to another row's knob and label.
        var switches = new (string Key, string Icon, Action Toggle)[]
        {
            ("Settings.Sound", "icon_sound", setting.SoundOnOff),
            ("Settings.Music", "icon_music", setting.MusicOnOff),
            ("Settings.Notification", "icon_notification", setting.NotificationOnOff),
            ("Settings.Vibration", "icon_vibration", setting.VibrationOnOff),
            ("Settings.QuickSpin", "icon_clock", setting.QuickSpinOnOff),
            ("Settings.MarkRed", MarkIcon, setting.MarkRedNumbersOnOff),
        };
        for (var i = 0; i < switches.Length; i++)
        {
            // Rows run downwards from 270: the first is at 270, the second at 195 and the sixth at
            // 270 - 5 * 75 = -105, which leaves 85 units to the language row at -190.
            var y = 270 - i * SwitchSpacing;
            var icon = UiKit.Image(p, switches[i].Key + ".Icon", switches[i].Icon, Theme.Gold, -660, y, 60, 60);
            icon.RaycastTarget = false;
            if (switches[i].Icon == MarkIcon)
            {
                // The mark itself, as it shows on the red numbers.
                icon.GameObject.Rect.SizeDelta = new System.Numerics.Vector2(38, 38);
                // A 38-unit square turned by 45 degrees is about 54 units across its corners, so
                // the diamond still fits the 60-unit space of the other icons.
                icon.GameObject.Rect.RotationZ = 45;
            }

            var caption = UiKit.Text(p, switches[i].Key + ".Caption", "", Theme.BodySize, Theme.Cream, -430, y, 380, 60, TextAlign.Left);
            LocalizedLabel.On(caption, switches[i].Key);
            var toggle = UiKit.Button(p, switches[i].Key + ".Toggle", "pill", -130, y, 170, 70, onClick: switches[i].Toggle, tint: Color.Hex("#3A4A42"));
            // The final height of 64 leaves 11 units between neighbouring pills at the 75-unit
            // spacing.
            toggle.GameObject.Rect.SizeDelta = new System.Numerics.Vector2(170, 64);
            var state = UiKit.Text(toggle.GameObject, "State", "", 24, Color.White, 0, 0, 130, 50, bold: true);
            var knob = UiKit.Image(toggle.GameObject, "Knob", "circle", Theme.Cream, 0, 0, 56, 56);
            knob.RaycastTarget = false;
            // The state text is still blank and the knob still centred; Setting receives both so
            // that it can show the saved value.
            switch (i)
            {
                case 0: setting.SoundKnob = knob.Rect; setting.SoundLabel = state; break;
                case 1: setting.MusicKnob = knob.Rect; setting.MusicLabel = state; break;
                case 2: setting.NotificationKnob = knob.Rect; setting.NotificationLabel = state; break;
                case 3: setting.VibrationKnob = knob.Rect; setting.VibrationLabel = state; break;
                case 4: setting.QuickSpinKnob = knob.Rect; setting.QuickSpinLabel = state; break;
                // Index 5 lands here, and so would any further row, overwriting the red-mark
                // references; a new switch needs its own case.
                default: setting.MarkRedKnob = knob.Rect; setting.MarkRedLabel = state; break;
            }
        }

        // Name field.
        var nameCaption = UiKit.Text(p, "NameCaption", "", Theme.BodySize, Theme.Cream, 330, 250, 500, 50, TextAlign.Left);
        LocalizedLabel.On(nameCaption, "Settings.Name");
        var field = UiKit.Image(p, "NameField", "round", Color.Hex("#0A1F16"), 390, 180, 620, 80);
        var typed = UiKit.Text(field.GameObject, "Text", "", Theme.BodySize, Color.White, 0, 0, 580, 70, TextAlign.Left);
        // Markup is off for the typed name and the placeholder, so tags entered by the player
        // appear as plain characters.
        typed.RichTextEnabled = false;
        var placeholder = UiKit.Text(field.GameObject, "Placeholder", "", Theme.BodySize, Theme.Muted.WithAlpha(170), 0, 0, 580, 70, TextAlign.Left);
        placeholder.RichTextEnabled = false;
        var input = field.GameObject.AddComponent<TextInput>();
        input.TextLabel = typed;
        input.Placeholder = placeholder;
        // The limit comes from PlayerNames, which keeps the field in step with the name rules
        // instead of repeating a number.
        input.CharacterLimit = PlayerNames.MaxLength;

        // Avatar strip.
        var avatarCaption = UiKit.Text(p, "AvatarCaption", "", Theme.BodySize, Theme.Cream, 330, 90, 500, 50, TextAlign.Left);
        LocalizedLabel.On(avatarCaption, "Settings.Avatar");
        var viewport = UiKit.Image(p, "AvatarViewport", "round", Color.Black.WithAlpha(60), 390, 0, 560, 130);
        viewport.GameObject.AddComponent<RectMask>();
        // One 130-unit slot per avatar gives the strip its full width, which is what the scroll
        // area moves behind the mask.
        var content = UiKit.Node(viewport.GameObject, "AvatarContent", 0, 0, AvatarArt.AvatarCount * 130f, 130, UiKit.Left);
        // With the pivot on the left edge the strip grows to the right from the start of the
        // viewport, so avatar 1 is the first one visible.
        content.Rect.Pivot = new System.Numerics.Vector2(0, 0.5f);
        for (var a = 1; a <= AvatarArt.AvatarCount; a++)
        {
            // The click handler needs a copy for each pass. The loop variable is shared by the
            // lambdas, so capturing it would make every cell choose AvatarCount + 1.
            var index = a;
            // Cell centres sit in the middle of their slots: 65, 195, 325 and so on. The 116-unit
            // circle leaves 14 units between cells, and its tint is almost transparent, so the
            // picture and ring are what shows.
            var cell = UiKit.Button(content, "Avatar" + a, "circle", 65 + (a - 1) * 130f, 0, 116, 116, onClick: () => setting.ChooseAvatar(index),
                tint: Color.White.WithAlpha(1), anchor: UiKit.Left);
            UiKit.Image(cell.GameObject, "Highlight", "ring", Theme.GoldLight, 0, 0, 116, 116).RaycastTarget = false;
            UiKit.Image(cell.GameObject, "Picture", AvatarArt.Avatar(a), Color.White, 0, 0, 96, 96).RaycastTarget = false;
        }

        if (world.FindObjectOfType<Profile>() is { } profile)
        {
            profile.ScrollRectContainer = content;
        }

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        setting.scrollRectOfAvatars = scroll;
        // True scrolls towards the left and false towards the right. The arrows stand just outside
        // the viewport, which spans 110 to 670.
        UiKit.IconButton(p, "AvatarLeft", "icon_back", 60, 0, 70, () => setting.ScrollRectBtn(true));
        var right = UiKit.IconButton(p, "AvatarRight", "icon_back", 720, 0, 70, () => setting.ScrollRectBtn(false));
        // The same back icon serves both arrows, turned round for this one; the lookup relies on
        // the button having a child called Icon.
        right.GameObject.Find("Icon")!.Rect.RotationZ = 180;

        // Language and table type.
        var langCaption = UiKit.Text(p, "LanguageCaption", "", Theme.BodySize, Theme.Cream, -430, -190, 380, 60, TextAlign.Left);
        LocalizedLabel.On(langCaption, "Settings.Language");
        var language = UiKit.Button(p, "LanguageButton", "button_dark", -130, -190, 250, 80, onClick: setting.LanguageButton);
        var flag = UiKit.Image(language.GameObject, "Flag", "flag_en", Color.White, 0, 0, 110, 68);
        flag.RaycastTarget = false;
        setting.FlagImage = flag;

        var tableCaption = UiKit.Text(p, "TableCaption", "", Theme.BodySize, Theme.Cream, 330, -110, 500, 50, TextAlign.Left);
        LocalizedLabel.On(tableCaption, "Settings.Table");
        // Both wheel buttons run the same handler, which is not told which one was pressed.
        var eu = UiKit.Button(p, "EuButton", "button_gold", 230, -190, 300, 80, "", setting.TableSwitch, 30);
        LocalizedLabel.On(UiKit.Caption(eu), "Settings.European");
        var us = UiKit.Button(p, "UsButton", "button_dark", 550, -190, 300, 80, "", setting.TableSwitch, 30);
        LocalizedLabel.On(UiKit.Caption(us), "Settings.American");
        setting.EuButton = eu;
        setting.UsButton = us;
        // At a table its wheel is fixed: the switch answers only while no seat holds the gate.
        GateBoundButton.Bind(eu, TableActions.Wheel);
        GateBoundButton.Bind(us, TableActions.Wheel);

        // Links.
        var links = new (string Name, string Key, Action Click)[]
        {
            ("RateButton", "Settings.Rate", setting.RateGameBtn),
            ("DiscoverButton", "Settings.Discover", setting.DiscoverBtn),
            ("TermsButton", "Settings.Terms", () => setting.ButtonOpenUrl(GameLinks.TermsOfUse)),
            ("PrivacyButton", "Settings.Privacy", () => setting.ButtonOpenUrl(GameLinks.PrivacyPolicy)),
        };
        // Four buttons at -540, -180, 180 and 540, each 330 wide, leave gaps of 30 and stay
        // centred in the panel.
        for (var i = 0; i < links.Length; i++)
        {
            var b = UiKit.Button(p, links[i].Name, "button_dark", -540 + i * 360f, -320, 330, 76, "", links[i].Click, 28);
            LocalizedLabel.On(UiKit.Caption(b), links[i].Key);
        }

        var version = UiKit.Text(p, "GameVersionText", "", 24, Theme.Muted, 0, -405, 600, 40);
        setting.SettingsContainer = p;
        setting.RaycastTargetImageSetting = backdrop;
        setting.InputFieldText = input;
        setting.PlaceHolder = placeholder;
        setting.GameVersionText = version;
        p.SetActive(false);
        // Runs last, when the container is filled and already inactive.
        FairDrawPanelBuilder.Build(root, p);
        return setting;
    }
}
