/*
 * Shows the state of FairDrawService and passes the player's actions on to it. FairDrawButton
 * opens the panel, takes the gate hold at the table and calls Refresh, which writes the hash,
 * client seed and nonce and then fills the session rows and the chosen session's detail. While the
 * panel is open, the service's Changed event brings it up to date. Rotating or applying a client
 * seed changes the service first and then refreshes and shows a banner. FairDrawExitButton starts
 * the closing animation, and the hold is released when the fade ends.
 */
using System.Globalization;
using System.Text;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Fairness;

/// <summary>
/// The fair-draw panel, opened from the settings or the seed badge at the table: the committed hash in full,
/// the editable client seed, the next nonce, the rotation, and the revealed seeds of the last sessions with
/// their spins. It never shows the running seed itself.
/// </summary>
public sealed class FairDrawPanel : Component
{
    /// <summary>
    /// Resting height of the closed container: the builder places it here, opening moves it to 0
    /// and closing moves it back.
    /// </summary>
    public const float HiddenY = 1600f;
    /// <summary>
    /// Tied to the service's history limit, so each session the service keeps has a row.
    /// </summary>
    public const int SessionRows = FairDrawService.MaxRevealedSessions;

    public GameObject? FairDrawContainer;
    public Image? RaycastTargetImageFairDraw;
    public Label? HashText;
    public TextInput? ClientSeedInput;
    public Label? ClientSeedPlaceholder;
    public Label? NonceText;
    public Label? EmptyHistoryText;
    /// <summary>
    /// Row i shows Revealed[i], so the order of this list must match the history, newest first.
    /// </summary>
    public List<Button> SessionButtons = [];
    public GameObject? SessionDetail;
    public Label? RevealedSeedText;
    public Label? RevealedHashText;
    public Label? RevealedCheckText;
    public Label? SpinsText;
    public ScrollRect? SpinsScroll;
    public bool Open;

    /// <summary>The revealed session shown on the right, 0 = the newest.</summary>
    public int SelectedSession;

    /// <summary>
    /// Set at each opening; Update reads it to decide whether closing the settings closes this
    /// panel too.
    /// </summary>
    private bool _openedFromSettings;

    // Open at the table, the panel covers it like the settings do.
    private readonly GateHandle _hold = new(GateHolds.FairDraw, TableActions.Covered);

    /// <summary>
    /// Looked up on each use and null when no service is registered; callers then do nothing.
    /// </summary>
    private FairDrawService? Fair => World.Services.TryGet<FairDrawService>();
    private GameObject? Manager => World.FindWithTag(World.ActiveScene == SceneNames.Menu ? Tags.MenuManager : Tags.GamePlayManager);
    private bool AtTable => World.ActiveScene == SceneNames.GamePlay;
    private TableGate Gate => TableGate.Of(World);
    private bool SettingsOpen => Gate.IsHeld(GateHolds.Settings);

    // Not over a spin (the round's or a strategy's), which the gate knows from their holds.
    private bool SpinUnderWay => !Gate.Allows(TableActions.Round) || Gate.IsHeld(GateHolds.StrategySpin);
    private IChipHand? Hand => Manager?.GetComponent<IChipHand>();

    protected override void Start()
    {
        // Leaving the field applies the text as well, but stays quiet when it equals the seed in
        // use.
        ClientSeedInput?.AddEndEditListener(_ => ApplyClientSeed(quietWhenSame: true));
        if (Fair is { } fair)
        {
            fair.Changed += RefreshWhileOpen;
        }

        Loc.Bind(this, Refresh);
    }

    protected override void OnDestroy()
    {
        // Destroying the panel while it is open, or before its fade has ended, would skip the
        // release in the exit callback, so it is done here too.
        _hold.Release();
        if (Fair is { } fair)
        {
            // Without this the service's event would go on referring to a destroyed panel and
            // calling it.
            fair.Changed -= RefreshWhileOpen;
        }
    }

    private void RefreshWhileOpen()
    {
        if (Open)
        {
            Refresh();
        }
    }

    protected override void Update()
    {
        // Closing the settings (e.g. when tournament bets close) takes this panel with it.
        if (Open && _openedFromSettings && !SettingsOpen)
        {
            // The call sets Open to false at once, so it runs on one frame and not on each frame
            // of the closing animation.
            FairDrawExitButton();
        }
    }

    /// <summary>Opens the panel; at the table only while no spin is running.</summary>
    public void FairDrawButton()
    {
        if (Open)
        {
            return;
        }

        _openedFromSettings = SettingsOpen;
        // Opened straight from the table, the panel refuses during a spin and deselects the chip
        // hand. Through the settings both steps are skipped.
        if (AtTable && !_openedFromSettings)
        {
            if (SpinUnderWay)
            {
                return;
            }

            Hand?.ChipSelectUnselect(false);
        }

        Open = true;
        if (AtTable)
        {
            _hold.Take(this);
        }

        World.Sound()?.Click();
        GameObject.SetAsLastSibling();
        SelectedSession = 0;
        // Starts with an empty field, so the placeholder can show the seed in use and leaving the
        // field untouched changes nothing.
        if (ClientSeedInput != null)
        {
            ClientSeedInput.Text = "";
        }

        Refresh();
        RaycastTargetImageFairDraw!.GameObject.SetActive(true);
        RaycastTargetImageFairDraw.Fade(0.7f, 0.4f);
        FairDrawContainer!.SetActive(true);
        FairDrawContainer.Rect.MoveAnchoredY(0, 0.4f, Ease.OutBack);
        World.Services.TryGet<Analytics>()?.ScreenTransition("FairDraw");
    }

    public void FairDrawExitButton()
    {
        if (!Open)
        {
            return;
        }

        Open = false;
        World.Sound()?.Click();
        ClientSeedInput?.EndEdit();
        FairDrawContainer!.Rect.MoveAnchoredY(HiddenY, 0.4f, Ease.InBack);
        // The hold lasts until the fade is over, so the table stays covered while the panel is
        // still visible. The chips are selected again only if the gate reports no other open
        // panel.
        RaycastTargetImageFairDraw!.Fade(0, 0.4f).Then(() =>
        {
            RaycastTargetImageFairDraw!.GameObject.SetActive(false);
            _hold.Release();
            if (AtTable && !Gate.PanelOpen())
            {
                Hand?.ChipSelectUnselect(true);
            }
        });
    }

    /// <summary>Takes the typed client seed; a refused one leaves the old seed and says why.</summary>
    public void ApplyClientSeed() => ApplyClientSeed(quietWhenSame: false);

    /// <summary>Reveals the running seed into the history and commits to a new one.</summary>
    public void RotateSeed()
    {
        World.Sound()?.Click();
        if (Fair is not { } fair)
        {
            return;
        }

        // At the table the request is dropped, with no banner, while the gate refuses rounds.
        if (AtTable && !Gate.Allows(TableActions.Round))
        {
            return;
        }

        // Rotate raises Changed, which already refreshes an open panel with the old selection. The
        // second refresh, after the reset to 0, shows the session just revealed, even one with no
        // spins.
        fair.Rotate();
        SelectedSession = 0;
        Refresh();
        Banner(Loc.T(this, "Fair.Rotated"));
    }

    /// <summary>Puts the shown revealed seed on the clipboard, ready for the verifier.</summary>
    public void CopyRevealedSeed()
    {
        World.Sound()?.Click();
        if (Fair is not { } fair || fair.Revealed.Count == 0)
        {
            return;
        }

        // Count is above zero here, which Math.Clamp needs: an upper bound of -1 would make it
        // throw.
        var session = fair.Revealed[Math.Clamp(SelectedSession, 0, fair.Revealed.Count - 1)];
        if (session.SeedLost)
        {
            Banner(Loc.T(this, "Fair.SeedLost"));
            return;
        }

        var seed = session.Seed;
        // Comparing with true turns a missing app service into a failed copy, so the player still
        // gets a banner.
        var copied = World.Services.TryGet<IApp>()?.CopyToClipboard(seed) == true;
        Banner(Loc.T(this, copied ? "Fair.Copied" : "Fair.CopyFailed"));
    }

    public void ChooseSession(int index)
    {
        World.Sound()?.Click();
        // Refresh brings the index back into range, so it needs no check here.
        SelectedSession = index;
        Refresh();
    }

    public void Refresh()
    {
        if (Fair is not { } fair)
        {
            return;
        }

        if (HashText != null)
        {
            HashText.Text = fair.CurrentHash;
        }

        if (ClientSeedPlaceholder != null)
        {
            ClientSeedPlaceholder.RichTextEnabled = false;
            // The seed in use appears as the placeholder, so the field can be cleared after a save
            // and the player still sees the current value.
            ClientSeedPlaceholder.Text = fair.ClientSeedValue;
        }

        if (NonceText != null)
        {
            NonceText.Text = string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Fair.Nonce"), Format.N0(fair.NextNonce, this));
        }

        ShowSessions(fair.Revealed);
    }

    private void ShowSessions(IReadOnlyList<SeedSessionRecord> revealed)
    {
        EmptyHistoryText?.GameObject.SetActive(revealed.Count == 0);
        SessionDetail?.SetActive(revealed.Count > 0);
        // The inner Max keeps the upper bound at 0 for an empty history, where Clamp would throw.
        // With 3 sessions, a selection of 7 becomes 2.
        SelectedSession = Math.Clamp(SelectedSession, 0, Math.Max(0, revealed.Count - 1));
        for (var i = 0; i < SessionButtons.Count; i++)
        {
            var button = SessionButtons[i];
            // Rows are never created or removed here: with 4 sessions and 10 buttons, rows 0 to 3
            // show and the other six are hidden.
            button.GameObject.SetActive(i < revealed.Count);
            if (i >= revealed.Count)
            {
                continue;
            }

            var session = revealed[i];
            if (button.GetComponent<Image>() is { } plate)
            {
                plate.Sprite = i == SelectedSession ? "button_gold" : "button_dark";
            }

            if (button.GameObject.Find("Text")?.GetComponent<Label>() is { } caption)
            {
                caption.RichTextEnabled = false;
                caption.Color = i == SelectedSession ? Theme.Ink : Theme.Cream;
                caption.Text = SessionCaption(session);
            }
        }

        if (revealed.Count > 0)
        {
            ShowDetail(revealed[SelectedSession]);
        }
    }

    /// <summary>
    /// Dates the row by the session's end, or by its start when no end is recorded, in the player's
    /// local time but in a fixed format.
    /// </summary>
    private string SessionCaption(SeedSessionRecord session) =>
        string.Format(CultureInfo.InvariantCulture, Loc.T(this, session.SeedLost ? "Fair.SessionRowLost" : "Fair.SessionRow"),
            (session.Ended ?? session.Started).ToLocalTime().ToString("dd.MM. HH:mm", CultureInfo.InvariantCulture),
            Format.N0(session.SpinCount, this));

    private void ShowDetail(SeedSessionRecord session)
    {
        if (RevealedSeedText != null)
        {
            RevealedSeedText.Text = session.SeedLost ? "\u2014" : session.Seed;
        }

        if (RevealedHashText != null)
        {
            RevealedHashText.Text = session.Hash;
        }

        if (RevealedCheckText != null)
        {
            // The hash is checked again each time the detail is shown, not read from a stored
            // result. A lost seed skips the check, and its text is told apart from a mismatch
            // although both use the danger colour.
            var matches = !session.SeedLost && SeedCommitment.Matches(session.Hash, session.Seed);
            RevealedCheckText.Text = Loc.T(this, session.SeedLost ? "Fair.SeedLost" : matches ? "Fair.HashMatches" : "Fair.HashDiffers");
            RevealedCheckText.Color = matches ? Theme.Success : Theme.Danger;
        }

        if (SpinsText != null)
        {
            // Needed for the colour and bold tags that SpinLines writes.
            SpinsText.RichTextEnabled = true;
            SpinsText.Text = SpinLines(session);
        }

        if (SpinsScroll is { Content: { } content, Viewport: { } viewport } && SpinsText != null)
        {
            // The list grows downwards from the viewport's top; its height lets the scroll reach the last line.
            var lines = SpinsText.Text.Count(c => c == '\n') + 1;
            // One line per newline, plus 16 units of padding, and never less than the viewport. At
            // font size 24 and a line spacing of 1, 20 lines give 20 * 24 + 16 = 496.
            var height = MathF.Max(viewport.SizeDelta.Y, lines * SpinsText.FontSize * SpinsText.LineSpacing + 16);
            content.SizeDelta = content.SizeDelta with { Y = height };
            SpinsText.Rect.SizeDelta = SpinsText.Rect.SizeDelta with { Y = height };
            SpinsScroll.VerticalNormalizedPosition = 0;
        }
    }

    /// <summary>Newest first: nonce, number in its colour, client seed and wheel.</summary>
    private string SpinLines(SeedSessionRecord session)
    {
        if (session.Spins.Count == 0)
        {
            return Loc.T(this, "Fair.NoSpins");
        }

        var european = Loc.T(this, "Settings.European");
        var american = Loc.T(this, "Settings.American");
        var text = new StringBuilder();
        // Draw appends each spin, so walking backwards gives newest first.
        for (var i = session.Spins.Count - 1; i >= 0; i--)
        {
            var spin = session.Spins[i];
            var colour = RouletteRules.ResultColour(spin.Number) switch
            {
                NumberColour.Red => "#FF6B6B",
                NumberColour.Black => "#FFFFFF",
                _ => "#5BD17C",
            };
            text.Append(CultureInfo.InvariantCulture,
                $"<color=#CDBF9A>#{spin.Nonce}</color>  <b><color={colour}>{RouletteRules.NumberAreaName(spin.Number)}</color></b>  <color=#CDBF9A>{Escape(spin.ClientSeed)} · {(spin.American ? american : european)}</color>\n");
        }

        // The service drops the oldest spins first, so their count belongs below the oldest one
        // listed.
        if (session.SpinsDropped > 0)
        {
            text.Append(string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Fair.SpinsDropped"), Format.N0(session.SpinsDropped, this)));
        }

        // ShowDetail counts newlines and adds one. Three spins end in three newlines, which would
        // count as four lines without the trim.
        return text.ToString().TrimEnd('\n');
    }

    // Client seeds hold only letters, digits and - _ . but a hand-edited file could hold anything.
    private static string Escape(string text) => text.Replace("<", "\u2039", StringComparison.Ordinal);

    private void ApplyClientSeed(bool quietWhenSame)
    {
        if (Fair is not { } fair || ClientSeedInput == null)
        {
            return;
        }

        var typed = ClientSeedInput.Text.Trim();
        // An empty field means no change. After a save the field is empty, so an Apply that
        // follows the end of editing does not show a second banner.
        if (typed.Length == 0 || (quietWhenSame && typed == fair.ClientSeedValue))
        {
            return;
        }

        // SetClientSeed also returns true for the seed already in use, so pressing Apply on it
        // still confirms. A refused text stays in the field to be corrected.
        if (fair.SetClientSeed(typed))
        {
            ClientSeedInput.Text = "";
            Refresh();
            Banner(Loc.T(this, "Fair.ClientSaved"));
        }
        else
        {
            Banner(Loc.T(this, "Fair.ClientInvalid"));
        }
    }

    /// <summary>
    /// Borrows the table's pop-up for all messages. Inactive objects are searched too, as the
    /// pop-up may be hidden; with none in the scene the message is dropped.
    /// </summary>
    private void Banner(string text) =>
        World.FindObjectOfType<PopUpNotEnoughBalance>(includeInactive: true)?.OnSetActive(text);
}
