/*
 * Collects settled rounds and shows one of them at a time in a panel. The round feed calls
 * OnSettled, which adds the round to the world's history; opening, paging and a settlement under
 * an open slip all go through ShowAt, which picks the index, builds the sheet and has Draw fill
 * the widgets. Update polls the keys and the spin button, shuts the slip when a spin starts and
 * keeps the badge in step. The widgets must be set before Start, which ties the page buttons to
 * the history; a widget left null is skipped.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds.Slip;

/// <summary>
/// The settlement slip of the table: after a settled spin the small badge beside the recent numbers (or the S key)
/// opens it; it shows every bet of the round from the published record, and steps back through the session's last
/// fifty rounds. Esc or the close button shuts it; a spin that starts shuts it too.
/// </summary>
public sealed class SettlementSlip : Component
{
    /// <summary>
    /// The builder places rows by this height and DrawRows sizes the scrolled list by it, so the
    /// two stay in step only while both use it. In the viewport of 370 about six rows show at once
    /// (370 / 58 = 6.4).
    /// </summary>
    public const float RowHeight = 58f;

    // The badge that opens the slip.
    public GameObject? OpenButton;
    public Label? OpenButtonNumber;
    public Image? OpenButtonDisc;

    // The slip.
    public GameObject? SlipPanel;
    public Label? PositionText;
    public Label? NumberText;
    public Image? NumberDisc;
    public Label? ColourText;
    public Label? DrawText;
    public GameObject? Rows;
    public ScrollRect? RowsScroll;
    public Label? TotalsText;
    public Label? EmptyText;
    public Button? PreviousButton;
    public Button? NextButton;

    private IDisposable? _settled;
    private SlipHistory? _history;

    /// <summary>Index in the history of the round shown.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>
    /// There is no separate flag: the panel's active state decides, and a missing panel counts as
    /// shut.
    /// </summary>
    public bool Open => SlipPanel is { ActiveSelf: true };

    /// <summary>
    /// Kept between draws so that a language change can redraw the same round without building its
    /// sheet again; null until the first ShowAt.
    /// </summary>
    public SlipSheet? ShownSheet { get; private set; }

    private SlipHistory History => _history ??= SlipHistory.Of(World);

    /// <summary>
    /// Looked up on the same object at each read; the patterns that test it treat a missing Spin as
    /// no spin under way.
    /// </summary>
    private Spin? Spin => GetComponent<Spin>();

    protected override void Start()
    {
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.SettlementSlip, "settlement slip", OnSettled);
        SlipPanel?.SetActive(false);
        // The page buttons follow the page shown: none before the first, none after the last.
        if (PreviousButton != null)
        {
            PreviousButton.When = () => Shown > 0;
        }

        if (NextButton != null)
        {
            // Shown starts at -1, so an empty history gives -1 < -1, false; on the last of five
            // rounds it is 4 < 4, false too.
            NextButton.When = () => Shown < History.Count - 1;
        }

        UpdateOpenButton();
        Loc.Bind(this, () =>
        {
            // A shut slip needs no redraw here, since opening it goes through ShowAt, which draws
            // afresh.
            if (Open)
            {
                Draw();
            }
        });
    }

    /// <summary>
    /// Otherwise the world's feed would keep this component in its listener list and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => _settled?.Dispose();

    protected override void Update()
    {
        var keys = World.Keyboard;
        // Comes before the keys: once shut here the arrows below do nothing, and S cannot reopen
        // the slip because CanOpen looks at the same spin button.
        if (Open && Spin is { SpinButtonClickable: false })
        {
            Close();
        }

        // Consume stands last in the condition, so an S typed into a focused text field is not
        // taken from it. Once taken, the press is used up even when CanOpen then refuses.
        if (keys.WasPressed(Key.S) && !Typing() && keys.Consume(Key.S))
        {
            if (Open)
            {
                Close();
            }
            else if (CanOpen())
            {
                OpenLast();
            }
        }

        if (Open && keys.WasPressed(Key.Left) && keys.Consume(Key.Left))
        {
            Previous();
        }

        if (Open && keys.WasPressed(Key.Right) && keys.Consume(Key.Right))
        {
            Next();
        }

        UpdateOpenButton();
    }

    /// <summary>The slip may open once a round is settled and the table takes bets again.</summary>
    public bool CanOpen() =>
        History.Count > 0 && Spin is not { SpinButtonClickable: false } && World.FindObjectOfType<Tutorial>() is not { Running: true };

    public void OpenLast()
    {
        // ShowAt cannot work on an empty history: Math.Clamp throws when its upper bound, here -1,
        // is below the lower one.
        if (History.Count == 0)
        {
            return;
        }

        World.Sound()?.Click();
        SlipPanel?.SetActive(true);
        SlipPanel?.SetAsLastSibling();
        ShowAt(History.Count - 1);
    }

    public void Close()
    {
        if (!Open)
        {
            return;
        }

        World.Sound()?.Click();
        SlipPanel?.SetActive(false);
    }

    public void Previous()
    {
        // The arrow key calls this without going through the button, so the bound is checked here
        // as well as in the button's When.
        if (Shown > 0)
        {
            World.Sound()?.Click();
            ShowAt(Shown - 1);
        }
    }

    public void Next()
    {
        if (Shown < History.Count - 1)
        {
            World.Sound()?.Click();
            ShowAt(Shown + 1);
        }
    }

    private void OnSettled(RoundSettled round)
    {
        // Added first, so that Count - 1 is the new round. An open slip jumps to it from whatever
        // page it was on.
        History.Add(round);
        if (Open)
        {
            ShowAt(History.Count - 1);
        }
    }

    private void ShowAt(int index)
    {
        Shown = Math.Clamp(index, 0, History.Count - 1);
        ShownSheet = SlipLines.From(History.Rounds[Shown]);
        Draw();
    }

    private void Draw()
    {
        if (ShownSheet is not { } sheet)
        {
            return;
        }

        if (PositionText != null)
        {
            var position = Loc.Format(this, "Slip.Position", Format.N0(Shown + 1, this), Format.N0(History.Count, this));
            PositionText.Text = sheet.Tournament ? position + "  \u00B7  " + Loc.T(this, "Slip.Tournament") : position;
        }

        if (NumberText != null)
        {
            NumberText.Text = RouletteRules.ResultText(sheet.Number);
        }

        if (NumberDisc != null)
        {
            NumberDisc.Color = Theme.ForNumber(sheet.Number);
        }

        if (ColourText != null)
        {
            ColourText.Text = Loc.T(this, "Slip.Colour." + sheet.Colour);
        }

        if (DrawText != null)
        {
            // Three states: true names the seed's nonce, false says the number did not come from
            // the seed, and null hides the label.
            DrawText.GameObject.SetActive(sheet.DrawnFromSeed != null);
            DrawText.Text = sheet.DrawnFromSeed switch
            {
                true => Loc.Format(this, "Slip.FromSeed", Format.Plain(sheet.SeedNonce ?? 0)),
                false => Loc.T(this, "Slip.NotFromSeed"),
                _ => "",
            };
        }

        if (TotalsText != null)
        {
            TotalsText.Text = Loc.Format(this, "Slip.Totals", Amount(sheet.Staked, sheet), Amount(sheet.Returned, sheet), Signed(sheet.Net, sheet));
        }

        EmptyText?.GameObject.SetActive(sheet.Lines.Count == 0 && sheet.Groups.Count == 0);
        DrawRows(sheet);
    }

    private void DrawRows(SlipSheet sheet)
    {
        if (Rows == null)
        {
            return;
        }

        // Iterates over a copy because destroying a child may change the collection. Hiding comes
        // first, so an old row is out of sight whenever Destroy takes effect.
        foreach (var child in Rows.Children.ToArray())
        {
            child.SetActive(false);
            Destroy(child);
        }

        var width = Rows.Rect.Size.X;
        // Each group needs one row more than its lines, for the heading: three plain lines and a
        // group of two make 3 + (2 + 1) = 6 rows, 348 high.
        var count = sheet.Lines.Count + sheet.Groups.Sum(g => g.Lines.Count + 1);
        Rows.Rect.SizeDelta = new System.Numerics.Vector2(width, Math.Max(1, count) * RowHeight);
        var row = 0;
        foreach (var line in sheet.Lines)
        {
            SettlementSlipBuilder.Row(Rows, row++, line, LineTexts(line, sheet));
        }

        // A call bet: a heading with its name and totals, then its own lines under it.
        foreach (var group in sheet.Groups)
        {
            // Row reads only Won from this line, to colour the return; the visible cells come from
            // the texts passed beside it, so the kind and the zero ratio are not shown.
            var heading = new SlipLine(BetKind.Other, [], [], group.Stake, 0, group.Return);
            var name = group.NameIsKey ? Loc.T(this, group.Name) : group.Name;
            SettlementSlipBuilder.GroupRow(Rows, row++, heading, new SlipRowTexts(name, "", Amount(group.Stake, sheet), "", Amount(group.Return, sheet)));
            foreach (var line in group.Lines)
            {
                var texts = LineTexts(line, sheet);
                SettlementSlipBuilder.Row(Rows, row++, line, texts with { Bet = "   " + texts.Bet });
            }
        }

        if (RowsScroll != null)
        {
            // 0 is the top of the list: a slip opens on its first lines.
            RowsScroll.VerticalNormalizedPosition = 0f;
        }
    }

    /// <summary>What a line's cells read: the bet, the numbers it covers, the stake, the ratio and the return.</summary>
    public SlipRowTexts LineTexts(SlipLine line, SlipSheet sheet) => new(
        Loc.T(this, "Slip.Kind." + line.Kind),
        SlipLines.CoverText(line.Covers),
        Amount(line.Stake, sheet),
        SlipLines.RatioText(line.Ratio),
        Amount(line.Return, sheet));

    private string Amount(long value, SlipSheet sheet) =>
        Format.N0(value, this) + (sheet.Tournament ? TableCardTexts.TournamentChipSprite : TableCardTexts.ChipSprite);

    /// <summary>
    /// Only a gain gets a sign added here: 250 reads +250, zero stays bare, and a loss has the
    /// minus of its own number.
    /// </summary>
    private string Signed(long value, SlipSheet sheet) => (value > 0 ? "+" : "") + Amount(value, sheet);

    private bool Typing() => World.FindObjectsOfType<TextInput>().Any(t => t.Focused);

    private void UpdateOpenButton()
    {
        var show = CanOpen() && !Open;
        if (OpenButton == null)
        {
            return;
        }

        // This runs every frame, so the active state, like the number's text below, is written
        // only when it changes.
        if (OpenButton.ActiveSelf != show)
        {
            OpenButton.SetActive(show);
        }

        // The index from the end is valid because show implies CanOpen, which requires at least
        // one round in the history.
        if (show && History.Rounds[^1] is { } last)
        {
            var text = RouletteRules.ResultText(last.Number);
            if (OpenButtonNumber != null && OpenButtonNumber.Text != text)
            {
                OpenButtonNumber.Text = text;
            }

            if (OpenButtonDisc != null)
            {
                OpenButtonDisc.Color = Theme.ForNumber(last.Number);
            }
        }
    }
}

/// <summary>The cell texts of one slip line.</summary>
public readonly record struct SlipRowTexts(string Bet, string Covers, string Stake, string Ratio, string Returned);
