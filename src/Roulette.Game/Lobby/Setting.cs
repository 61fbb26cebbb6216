/*
 * Runs the settings panel: it opens and closes it, and applies each choice to the save, the
 * controls and the services concerned. Start copies the saved settings into fields and places the
 * knobs without animation. Each switch then flips the saved value, updates its field, saves and
 * moves its knob through SetKnob. While the panel is up, a gate handle holds the table; it is
 * released when the backdrop has faded out or the component is destroyed. The Open flag guards
 * both ways of closing.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Lobby;

/// <summary>The settings panel of the lobby and the table: switches, name, avatar, language, wheel type and links.</summary>
public sealed class Setting : Component
{
    /// <summary>
    /// The panel's parking height: opening slides it to 0, and both ways of closing slide it back
    /// here.
    /// </summary>
    public const float HiddenY = 1600f;
    public const string VersionFormat = GameName.Title + " {0}";

    public GameObject? SettingsContainer;
    public Image? RaycastTargetImageSetting;
    public TextInput? InputFieldText;
    public Label? PlaceHolder;
    public Label? GameVersionText;
    public ScrollRect? scrollRectOfAvatars;
    /// <summary>
    /// This and the switch fields below mirror the save. RefreshKnobLabels reads them rather than
    /// the save, so a toggle must update both.
    /// </summary>
    public bool Sound;
    public bool Music;
    public bool Notification;
    public bool Vibration;
    public bool QuickSpin;
    public bool MarkRedNumbers;
    public int Language;
    public bool TableType;
    public RectTransform? SoundKnob;
    public RectTransform? MusicKnob;
    public RectTransform? NotificationKnob;
    public RectTransform? VibrationKnob;
    public RectTransform? QuickSpinKnob;
    public RectTransform? MarkRedKnob;
    public Label? SoundLabel;
    public Label? MusicLabel;
    public Label? NotificationLabel;
    public Label? VibrationLabel;
    public Label? QuickSpinLabel;
    public Label? MarkRedLabel;
    /// <summary>
    /// Paired by index with ListOfStringLanguage: a language added there needs its flag at the same
    /// position here.
    /// </summary>
    public IReadOnlyList<string> ListOfLanguageFlags = ["flag_en", "flag_sk"];
    public readonly List<string> ListOfStringLanguage = [.. LanguageSwitch.ListOfStringLanguage];
    public Image? FlagImage;
    public Button? EuButton;
    public Button? UsButton;
    public string TableButtonOn = "button_gold";
    public string TableButtonOff = "button_dark";
    public bool Open;

    // The panel covers the table from its opening until its backdrop has faded out.
    private readonly GateHandle _hold = new(GateHolds.Settings, TableActions.Covered);

    private SaveSystem Save => World.Services.Get<SaveSystem>();
    /// <summary>
    /// Looked up by the active scene's tag on each use, since the panel serves both the lobby and
    /// the table.
    /// </summary>
    private GameObject? Manager => World.FindWithTag(World.ActiveScene == SceneNames.Menu ? Tags.MenuManager : Tags.GamePlayManager);

    protected override void Start()
    {
        Sound = Save.Sound;
        Music = Save.Music;
        Notification = Save.Notification;
        Vibration = Save.Vibration;
        QuickSpin = Save.QuickSpin;
        MarkRedNumbers = Save.MarkRedNumbers;
        Language = Save.Language;
        TableType = Save.TableType;
        SetKnob(SoundKnob, SoundLabel, Sound, animate: false);
        SetKnob(MusicKnob, MusicLabel, Music, animate: false);
        SetKnob(NotificationKnob, NotificationLabel, Notification, animate: false);
        SetKnob(VibrationKnob, VibrationLabel, Vibration, animate: false);
        SetKnob(QuickSpinKnob, QuickSpinLabel, QuickSpin, animate: false);
        SetKnob(MarkRedKnob, MarkRedLabel, MarkRedNumbers, animate: false);
        ApplyLanguage(Language);
        ShowTableButtons();
        if (GameVersionText != null)
        {
            GameVersionText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, VersionFormat,
                World.Services.TryGet<IApp>()?.Version ?? "1.0.0");
        }

        InputFieldText?.AddEndEditListener(_ => SetName());
        // The On and Off words are written by code in the current language, so they are bound here
        // to be rewritten through RefreshKnobLabels.
        Loc.Bind(this, RefreshKnobLabels);
    }

    public void SettingsButton()
    {
        // The gate is asked only at the table; in the lobby the panel opens without it. A refusal
        // returns before any state changes, so there is no hold to undo.
        var atTable = World.ActiveScene != SceneNames.Menu;
        if (atTable)
        {
            // Not over a spin or a strategy's, a dialog, another panel, nor once a tournament's bets have closed (the
            // round is about to spin): each holds the table's panels.
            if (!TableGate.Of(World).Allows(TableActions.Panel))
            {
                return;
            }

            Manager?.GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(false);
        }

        Open = true;
        _hold.Take(this);
        World.Sound()?.Click();
        GameObject.SetAsLastSibling();
        if (PlaceHolder != null)
        {
            // The saved name appears as the placeholder over an emptied field, so the field holds
            // only what is typed during this opening. Rich text is off so that markup in a name
            // shows literally.
            PlaceHolder.RichTextEnabled = false;
            PlaceHolder.Text = Save.Name;
        }

        if (InputFieldText != null)
        {
            InputFieldText.Text = "";
        }

        ShowChosenAvatar(scroll: true);
        // The backdrop is switched on before its fade because closing leaves it inactive.
        RaycastTargetImageSetting!.GameObject.SetActive(true);
        RaycastTargetImageSetting.Fade(0.7f, 0.4f);
        SettingsContainer!.SetActive(true);
        SettingsContainer.Rect.MoveAnchoredY(0, 0.4f, Ease.OutBack);
        World.Services.TryGet<Analytics>()?.ScreenTransition("Settings");
    }

    public void SettingsExitButton()
    {
        // Open turns false at the start of the slide, so a second tap during the 0.4 seconds of
        // closing does nothing.
        if (!Open)
        {
            return;
        }

        Open = false;
        World.Sound()?.Click();
        InputFieldText?.EndEdit();
        SettingsContainer!.Rect.MoveAnchoredY(HiddenY, 0.4f, Ease.InBack);
        RaycastTargetImageSetting!.Fade(0, 0.4f).Then(() =>
        {
            RaycastTargetImageSetting!.GameObject.SetActive(false);
            _hold.Release();
            // Asked after the release, so the answer concerns what still covers the table once
            // this panel's own hold is gone. The chip selection comes back only if no other panel
            // is open.
            if (World.ActiveScene == SceneNames.GamePlay && !TableGate.Of(World).PanelOpen())
            {
                Manager?.GetComponent<ChipsScrollRect>()?.ChipSelectUnselect(true);
            }
        });
    }

    /// <summary>Closes the panel, still sliding in or not, when a tournament's bets close.</summary>
    public void SettingCheckWhileTournamnet()
    {
        if (!Open || SettingsContainer == null)
        {
            return;
        }

        Open = false;
        InputFieldText?.EndEdit();
        // A panel caught while opening still has its slide and fade running; they are stopped
        // first so that they don't pull against the closing ones.
        World.Tweens.KillTarget(SettingsContainer);
        World.Tweens.KillTarget(RaycastTargetImageSetting!.GameObject);
        SettingsContainer.Rect.MoveAnchoredY(HiddenY, 0.4f, Ease.InBack);
        RaycastTargetImageSetting!.Fade(0, 0.4f).Then(() =>
        {
            RaycastTargetImageSetting!.GameObject.SetActive(false);
            // Unlike SettingsExitButton, this leaves the chips unselected, as the bets have
            // closed.
            _hold.Release();
        });
    }

    /// <summary>
    /// If the component is destroyed in mid-fade, the fade's callback can't be relied on to free
    /// the table, so the hold is let go here too.
    /// </summary>
    protected override void OnDestroy() => _hold.Release();

    public void SetName()
    {
        // When Clean returns null, the saved name and the labels stay as they were.
        if (PlayerNames.Clean(InputFieldText?.Text ?? "") is not { } typed)
        {
            return;
        }

        Save.Name = typed;
        Save.Save();
        if (PlaceHolder != null)
        {
            PlaceHolder.Text = typed;
        }

        // The save is updated first because SetProfileName is not handed the new name. All
        // profiles in the scene are told, not just one.
        foreach (var profile in World.FindObjectsOfType<Profile>())
        {
            profile.SetProfileName();
        }
    }

    public void ChooseAvatar(int AvatarNumber)
    {
        World.Sound()?.Click();
        Save.Avatar = AvatarNumber;
        Save.Save();
        foreach (var profile in World.FindObjectsOfType<Profile>())
        {
            profile.SetAvatarImage();
        }

        ShowChosenAvatar(scroll: false);
    }

    /// <summary>Rings the chosen avatar alone and, when asked, scrolls the strip so that it is in the middle of the view.</summary>
    public void ShowChosenAvatar(bool scroll)
    {
        if (scrollRectOfAvatars?.Content is not { } content)
        {
            return;
        }

        var cells = content.GameObject.Children.ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Find("Highlight")?.GetComponent<Image>() is { } ring)
            {
                // Avatar numbers start at 1 and cells at 0: with avatar 3 saved, cells[2] gets
                // alpha 1 and the other rings 0.
                ring.Alpha = i + 1 == Save.Avatar ? 1f : 0f;
            }
        }

        if (scroll && scrollRectOfAvatars.Viewport is { } viewport)
        {
            // The cell width is the content width shared equally: 1200 over 8 cells gives 150.
            // Math.Max keeps an empty strip from dividing by zero.
            scrollRectOfAvatars.HorizontalNormalizedPosition =
                AvatarStrip.ScrollFor(Save.Avatar, cells.Count, content.SizeDelta.X / Math.Max(1, cells.Count), viewport.SizeDelta.X);
        }
    }

    public void ScrollRectBtn(bool Left)
    {
        World.Sound()?.Click();
        if (scrollRectOfAvatars == null)
        {
            return;
        }

        // The position runs from 0 at the left to 1 at the right, and a tap moves it by a sixth,
        // so about six taps cross the strip. At the end being pushed towards, only the click is
        // heard.
        var p = scrollRectOfAvatars.HorizontalNormalizedPosition;
        if (Left && p > 0)
        {
            scrollRectOfAvatars.HorizontalNormalizedPosition = p - 0.16666667f;
        }
        else if (!Left && p < 1)
        {
            scrollRectOfAvatars.HorizontalNormalizedPosition = p + 0.16666667f;
        }
    }

    public void SoundOnOff()
    {
        // The click is requested before the flip, so it runs under the old setting.
        World.Sound()?.Click();
        Save.Sound = !Save.Sound;
        Sound = Save.Sound;
        Save.Save();
        Log.Line(Sound ? "Sound on" : "Sound off");
        SetKnob(SoundKnob, SoundLabel, Sound);
    }

    /// <summary>The ball lands in about two seconds and the win shows at once, from the next spin at a solo table.</summary>
    public void QuickSpinOnOff()
    {
        World.Sound()?.Click();
        Save.QuickSpin = !Save.QuickSpin;
        QuickSpin = Save.QuickSpin;
        Save.Save();
        SetKnob(QuickSpinKnob, QuickSpinLabel, QuickSpin);
    }

    /// <summary>A mark on every red number of the table, its wheel, the strips and the slip, for telling red from black without colour.</summary>
    public void MarkRedNumbersOnOff()
    {
        World.Sound()?.Click();
        Save.MarkRedNumbers = MarkRedNumbers = !Save.MarkRedNumbers;
        Save.Save();
        SetKnob(MarkRedKnob, MarkRedLabel, MarkRedNumbers);
    }

    public void VibrationOnOff()
    {
        World.Sound()?.Click();
        Save.Vibration = !Save.Vibration;
        Vibration = Save.Vibration;
        Save.Save();
        SetKnob(VibrationKnob, VibrationLabel, Vibration);
    }

    public void MusicOnOff()
    {
        World.Sound()?.Click();
        // The setting, save and knob change even without a sound service; only the playback steps
        // need one.
        var sound = World.Sound();
        if (Save.Music)
        {
            Save.Music = Music = false;
            Save.Save();
            SetKnob(MusicKnob, MusicLabel, false);
            if (sound != null)
            {
                sound.BackgroundMusic.Volume = 0;
                sound.BackgroundMusic.Pause();
            }
        }
        else
        {
            Save.Music = Music = true;
            Save.Save();
            SetKnob(MusicKnob, MusicLabel, true);
            if (sound != null)
            {
                sound.BackgroundMusic.Volume = 1;
                sound.BackgroundMusic.Resume();
                // Resume can only continue a track that was paused. If nothing plays after it, for
                // example because no music was started yet, the loop is started from here.
                if (!sound.BackgroundMusic.IsPlaying)
                {
                    sound.Music(sound.musicLoop);
                }
            }
        }
    }

    public void NotificationOnOff()
    {
        World.Sound()?.Click();
        Save.Notification = Notification = !Save.Notification;
        Save.Save();
        SetKnob(NotificationKnob, NotificationLabel, Notification);
        // Switching off also clears the notifications already set up; switching on adds none here.
        if (!Notification)
        {
            World.Services.TryGet<NotificationManager>()?.RemoveAllNotifications();
        }
    }

    public void LanguageButton()
    {
        World.Sound()?.Click();
        var next = Save.Language + 1;
        // Steps through the languages in a ring: with two of them, index 1 goes to 2, which is
        // past the end and becomes 0.
        if (next >= ListOfStringLanguage.Count)
        {
            next = 0;
        }

        ApplyLanguage(next);
        Save.Language = Language = next;
        Save.Save();
    }

    public void TableSwitch()
    {
        // Asked in either scene, unlike the check in SettingsButton. A refusal makes no click and
        // leaves the wheel type alone. When allowed, the call flips the type rather than choosing
        // a given one.
        if (!TableGate.Of(World).Allows(TableActions.Wheel))
        {
            return;
        }

        World.Sound()?.Click();
        Save.TableType = TableType = !Save.TableType;
        Save.Save();
        ShowTableButtons();
    }

    public void RateGameBtn() => OpenAddress(GameLinks.StorePage);

    public void DiscoverBtn() => OpenAddress(GameLinks.DeveloperPage);

    public void ButtonOpenUrl(string Url)
    {
        World.Sound()?.Click();
        LinkOpener.Open(World, Url);
    }

    private void OpenAddress(string url) => LinkOpener.Open(World, url);

    /// <summary>
    /// An index outside the list, such as one from a stale save, falls back to 0. The flag changes
    /// only together with the language, so it can't show one that failed to load. Neither Language
    /// nor the save is written here; LanguageButton does that.
    /// </summary>
    private void ApplyLanguage(int index)
    {
        if (index < 0 || index >= ListOfStringLanguage.Count)
        {
            index = 0;
        }

        var loc = World.Services.TryGet<ILocalization>();
        if (loc != null && loc.HasLanguage(ListOfStringLanguage[index]))
        {
            loc.SetLanguage(ListOfStringLanguage[index]);
            if (FlagImage != null)
            {
                FlagImage.Sprite = ListOfLanguageFlags[index];
            }
        }
    }

    /// <summary>
    /// False lights the European button and true the American one, so exactly one is lit.
    /// </summary>
    private void ShowTableButtons()
    {
        Dress(EuButton, !TableType);
        Dress(UsButton, TableType);
    }

    private void Dress(Button? button, bool on)
    {
        if (button == null)
        {
            return;
        }

        if (button.GetComponent<Image>() is { } img)
        {
            img.Sprite = on ? TableButtonOn : TableButtonOff;
        }

        if (button.GameObject.Find("Text")?.GetComponent<Label>() is { } label)
        {
            // The lit button gets opaque dark text; the other gets cream text at alpha 150, so it
            // looks dimmed but stays readable.
            label.Color = (on ? Theme.Ink : Theme.Cream).WithAlpha(on ? (byte)255 : (byte)150);
        }
    }

    private void RefreshKnobLabels()
    {
        SetLabel(SoundLabel, Sound);
        SetLabel(MusicLabel, Music);
        SetLabel(NotificationLabel, Notification);
        SetLabel(VibrationLabel, Vibration);
        SetLabel(QuickSpinLabel, QuickSpin);
        SetLabel(MarkRedLabel, MarkRedNumbers);
    }

    /// <summary>
    /// Shows a switch's state in its label, knob and track. The knob is anchored to the right edge
    /// when on and the left when off, so its resting offset is zero on both sides. Without a knob,
    /// only the label is updated.
    /// </summary>
    private void SetKnob(RectTransform? knob, Label? label, bool on, bool animate = true)
    {
        SetLabel(label, on);
        if (knob == null)
        {
            return;
        }

        // Read before the anchors move, because the same offset from new anchors is another place
        // on screen. Restoring it below keeps the knob where it was, and the tween then slides it
        // to the new side.
        var keep = knob.CanvasPosition;
        var side = new Vector2(on ? 1 : 0, 0.5f);
        knob.SetAnchors(side, side, side);
        if (animate)
        {
            knob.CanvasPosition = keep;
            knob.MoveAnchored(Vector2.Zero, 0.8f, Ease.OutQuad);
        }
        else
        {
            knob.AnchoredPosition = Vector2.Zero;
        }

        if (knob.GameObject.Parent?.GetComponent<Image>() is { } track)
        {
            track.Color = on ? Theme.Success.WithAlpha(230) : Color.Hex("#3A4A42");
        }
    }

    private void SetLabel(Label? label, bool on)
    {
        if (label == null)
        {
            return;
        }

        label.Text = Loc.T(this, on ? "Settings.On" : "Settings.Off");
        // The word sits on the side away from the knob: left when on, as the knob is then at the
        // right.
        label.Align = on ? TextAlign.Left : TextAlign.Right;
    }
}
