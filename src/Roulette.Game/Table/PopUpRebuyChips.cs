using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The buy-in dialog of a solo table (and the entry of a tournament). Chips reach a table only through here:
/// the player picks an amount of the wallet within what the table allows, or a first run is seated at once.
/// </summary>
public sealed partial class PopUpRebuyChips : Component
{
    public const long FirstRunBuyIn = 5_000;
    public const int FirstRunChipIndex = 2;
    public const float TutorialDelay = 0.5f;
    public const float HiddenY = DialogFrame.HiddenY;
    public const float SlideSeconds = 0.4f;

    /// <summary>The amount selected in the dialog (not the table's chips).</summary>
    public long ChipsAtTable;
    public long MinimumAmount;
    public long MaximumAmount;
    public bool StartFromProfileTable;

    // Copies of the saved state taken when the dialog opens.
    public int SoloPlayStakes;
    public long ChipsInGame;
    public bool SoloPlayAutoBuy;

    public GameObject? PopUpRebuy;
    public GameObject? PopUpRebuyWindow;
    public Label? ChipsAtTableText;
    public Label? MaxAllowedBuyInText;
    public Label? CurrentBalance;
    public Label? TableStakeText;
    public Label? RebuyTitleText;
    public Label? ClaimButtonText;
    public GameObject? CheckImageAutoRebuy;
    public Label? ProfileAtTableChipsText;
    public Label? WaitingForPlayersText;

    /// <summary>The dialog is open: from its opening until a claim or a cancel starts to close it.</summary>
    public bool IsOpen => _buyIn.Held && PopUpRebuy != null && PopUpRebuy.ActiveSelf;

    // The dialog holds the whole table, the claim button included, until a claim or a cancel starts to close it.
    private readonly GateHandle _buyIn = new(GateHolds.BuyIn, TableActions.Covered);

    // A seat at the table fixes its wheel until the player has left it (with the scene).
    private readonly GateHandle _seat = new(GateHolds.Seat, TableActions.Wheel);

    private TotalBet? TotalBet => GetComponent<TotalBet>();
    private ChipsScrollRect? Rack => GetComponent<ChipsScrollRect>();
    private BuyInRange Range => new(MinimumAmount, MaximumAmount);
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    protected override void Start()
    {
        if (ProfileAtTableChipsText == null)
        {
            ProfileAtTableChipsText = TotalBet?.ChipsAtTableText;
        }

        _seat.Take(this);
        // Components start in the order they were added; this one is added after the rack and the counters.
        TableStart();
        Loc.Bind(this, RedrawOpenWindow);
    }

    /// <summary>A first run is seated at once and handed to the tutorial; everyone else sees the buy-in.</summary>
    public void TableStart()
    {
        if (World.Services.TryGet<SaveSystem>() is { FirstPlaySkipRebuy: true })
        {
            ChipsAtTable = FirstRunBuyIn;
            ClaimButton();
            Rack?.ChipButton(FirstRunChipIndex);
            if (GetComponent<Tutorial>() is { } tutorial)
            {
                Invoke(tutorial.StartTutorial, TutorialDelay);
            }

            return;
        }

        StartRebuyChip(false);
        TournamentRebuy();
    }

    public void StartRebuyChip(bool _StartFromProfilTable)
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save || !save.Mode.IsSolo)
        {
            return;
        }

        // The first session offers no free chips in this dialog: a player with nothing left to buy in with is told
        // where chips are to be had and taken there, instead of a buy-in of 0 that does nothing.
        var tableChips = TotalBet?.ChipsAtTable ?? 0;
        var onLayout = TotalBet?.TotalBetInGame ?? 0;
        if (save.GDPRfirstSession && BuyInRange.For(save.Mode, save.ChipsInGame, _StartFromProfilTable, tableChips, onLayout).Maximum <= 0
            && tableChips + onLayout <= TotalBet.LowBalance)
        {
            SendBrokePlayerToShop(asked: _StartFromProfilTable);
            return;
        }

        _sentToShop = false;
        if (_StartFromProfilTable)
        {
            Analytics?.ScreenTransition("Rebuy");
        }

        SetKey(ClaimButtonText, _StartFromProfilTable ? "Rebuy.Claim2" : "Rebuy.Claim");
        SetKey(RebuyTitleText, _StartFromProfilTable ? "Rebuy.RebuyChips2" : "Rebuy.RebuyChips");

        BringToFront();
        SoloPlayStakes = save.SoloPlayStakes;
        ChipsInGame = save.ChipsInGame;
        SoloPlayAutoBuy = save.SoloPlayAutoBuy;
        StartFromProfileTable = _StartFromProfilTable;
        if (Rack is { } rack)
        {
            // Nothing can be placed while the dialog is open.
            rack.SelectedChip = null;
            rack.SetAllSelectionAlphaToZero();
            rack.SetAllChipAlpha();
        }

        var tier = TierName(SoloPlayStakes);
        SetKey(TableStakeText, "Rebuy." + tier);
        var range = BuyInRange.For(new TableMode(SoloPlayStakes), ChipsInGame, _StartFromProfilTable, TotalBet?.ChipsAtTable ?? 0, TotalBet?.TotalBetInGame ?? 0);
        if (!_StartFromProfilTable)
        {
            Analytics?.GamePlayStart("Solo", tier);
        }

        MinimumAmount = range.Minimum;
        MaximumAmount = range.Maximum;
        ChipsAtTable = range.Proposal;
        // A run brought from the lobby proposes what it stakes.
        if (!_StartFromProfilTable && World.Services.TryGet<IBuyInAsked>()?.Asked is { } asked && asked.Mode == SoloPlayStakes)
        {
            ChipsAtTable = range.ProposalFor(asked.Cost);
        }

        DrawAmountLines();

        CheckImageAutoRebuy?.SetActive(SoloPlayAutoBuy);
        if (SoloPlayAutoBuy)
        {
            ChipsAtTable = MaximumAmount;
        }

        ShowAmount();
        if (PopUpRebuy != null && PopUpRebuyWindow != null)
        {
            _buyIn.Take(this);
            PopUpRebuy.SetActive(true);
            World.Tweens.KillTarget(PopUpRebuyWindow);
            PopUpRebuyWindow.Rect.MoveAnchoredY(0, SlideSeconds, Ease.OutBack);
        }
    }

    // A dialog put away without its buttons (hidden by its scene, say) holds nothing.
    protected override void Update()
    {
        if (_buyIn.Held && PopUpRebuy is { ActiveSelf: false })
        {
            _buyIn.Release();
        }
    }

    protected override void OnDestroy()
    {
        _buyIn.Release();
        _seat.Release();
    }

    public void ChipsAtTablePlusButton() => SetAmount(Range.Plus(ChipsAtTable));

    public void ChipsAtTableMinusButton() => SetAmount(Range.Minus(ChipsAtTable));

    public void ChipsAtTableMINButton() => SetAmount(MinimumAmount);

    public void ChipsAtTableMAXButton() => SetAmount(MaximumAmount);

    public void ChipsAtTable2XButton() => SetAmount(Range.Double(ChipsAtTable));

    public void AutoRebuyButton()
    {
        World.Sound()?.Click();
        if (CheckImageAutoRebuy is { ActiveSelf: true })
        {
            CheckImageAutoRebuy.SetActive(false);
            SoloPlayAutoBuy = false;
        }
        else
        {
            CheckImageAutoRebuy?.SetActive(true);
            ChipsAtTable = MaximumAmount;
            ShowAmount();
            SoloPlayAutoBuy = true;
        }

        if (World.Services.TryGet<SaveSystem>() is { } save)
        {
            save.SoloPlayAutoBuy = SoloPlayAutoBuy;
            save.Save();
        }
    }

    public void ClaimButton()
    {
        World.Sound()?.Click();
        if (World.Services.TryGet<SaveSystem>() is not { } save)
        {
            return;
        }

        // The range was taken when the dialog opened; the wallet may only have shrunk since.
        var amount = Math.Clamp(ChipsAtTable, 0, Math.Max(0, save.ChipsInGame));
        var totalBet = TotalBet;
        // The same save that takes the chips from the wallet counts them as seated, so no kill can lose them.
        save.Chips?.Transfer(ChipAccount.Wallet, ChipAccount.Table, amount, StartFromProfileTable ? ChipReason.TopUp : ChipReason.BuyIn);
        GetComponent<Profile>()?.SetProfileTextChipInGame();
        HideWindow();
        if (totalBet != null)
        {
            totalBet.SetChipsAtTable();
            if (ProfileAtTableChipsText != null)
            {
                ProfileAtTableChipsText.Text = Format.N0(totalBet.ChipsAtTable, this);
            }
        }

        if (StartFromProfileTable)
        {
            Rack?.ChipSelectUnselect(true);
        }
        else
        {
            Rack?.SelectChipAlongStakes();
        }
    }

    public void PopUpCancelButton()
    {
        World.Sound()?.Click();
        if (!StartFromProfileTable)
        {
            World.LoadScene(SceneNames.Menu);
            return;
        }

        HideWindow();
        Rack?.ChipSelectUnselect(true);
    }

    /// <summary>
    /// The entry of a tournament: the fee leaves the wallet once (saved with the entry count), the house hands the
    /// table its stack of tournament chips, the statistics count the entry, and the waiting room opens.
    /// </summary>
    public void TournamentRebuy()
    {
        if (World.Services.TryGet<SaveSystem>() is not { } save)
        {
            return;
        }

        // The solo dialog does not open at a tournament, so the copy of the mode is refreshed here.
        SoloPlayStakes = save.SoloPlayStakes;
        if (!new TableMode(SoloPlayStakes).IsTournament)
        {
            return;
        }

        BringToFront();
        var mode = new TableMode(SoloPlayStakes);
        var stack = mode.Stack;
        var fee = mode.Fee;
        if (save.Chips is not { } ledger)
        {
            return;
        }

        // The fee, the entry's count and the statistics that count it reach the disk in one save.
        var statistics = World.Services.TryGet<ITournamentEntryRecord>();
        using (statistics?.HoldFileWrite())
        using (ledger.Batch())
        {
            if (!ledger.Transfer(ChipAccount.Wallet, ChipAccount.House, fee, ChipReason.Fee))
            {
                // The lobby and the retry test the fee first; a wallet that cannot pay never gets a stack.
                World.LoadScene(SceneNames.Menu);
                return;
            }

            save.TournamentEntry++;
            ledger.Transfer(ChipAccount.House, ChipAccount.Table, stack, ChipReason.TournamentStack);
            statistics?.CountTournamentEntry(SoloPlayStakes);
        }

        ChipsInGame = save.ChipsInGame;
        Analytics?.VirtalCurrencyPayment("Tournament", "Entry", 1, "Chips", fee);
        TotalBet?.SetChipsAtTable();

        if (ProfileAtTableChipsText != null)
        {
            ProfileAtTableChipsText.Text = Format.N0(stack, this);
        }

        GetComponent<Profile>()?.SetProfileTextChipInGame();
        StartWaitingRoom();
    }

    private bool _sentToShop;

    private void SendBrokePlayerToShop(bool asked)
    {
        // Once unasked; every time the player asks (a tap on the table's chips). The message comes after the shop,
        // so it is drawn in front of it.
        if ((asked || !_sentToShop) && !TableGate.Of(World).IsHeld(GateHolds.Shop) && GetComponent<IShopDoor>() is { } shop)
        {
            _sentToShop = true;
            shop.OpenShopButton();
        }

        TotalBet?.ShowMessage(Loc.T(this, "PopUp.Broke"));
    }

    private void SetAmount(long amount)
    {
        World.Sound()?.Click();
        ChipsAtTable = amount;
        ShowAmount();
    }

    private void DrawAmountLines()
    {
        if (MaxAllowedBuyInText != null)
        {
            MaxAllowedBuyInText.Text = AmountLine("Rebuy.MaxBuyIn", MaximumAmount);
        }

        if (CurrentBalance != null)
        {
            CurrentBalance.Text = AmountLine("Rebuy.CurrentBalance", ChipsInGame);
        }
    }

    // A new language while the window is up: its figures and lines in that language.
    private void RedrawOpenWindow()
    {
        if (WaitingRoomOpen)
        {
            ShowWaiting(_seatedShown);
        }

        if (_buyIn.Held)
        {
            DrawAmountLines();
            ShowAmount();
        }
    }

    private void ShowAmount()
    {
        if (ChipsAtTableText != null)
        {
            ChipsAtTableText.Text = Format.N0(ChipsAtTable, this);
        }
    }

    private void HideWindow()
    {
        _buyIn.Release();
        if (PopUpRebuyWindow == null)
        {
            PopUpRebuy?.SetActive(false);
            return;
        }

        World.Tweens.KillTarget(PopUpRebuyWindow);
        PopUpRebuyWindow.Rect.MoveAnchoredY(HiddenY, SlideSeconds, Ease.InBack).OnComplete(() => PopUpRebuy?.SetActive(false));
    }

    private void BringToFront()
    {
        var front = PopUpRebuy?.Parent ?? PopUpRebuy;
        front?.SetAsLastSibling();
    }

    private string AmountLine(string key, long amount) =>
        string.Format(CultureInfo.InvariantCulture, "{1} {0} <sprite=\"chip\" name=\"chip\">", Format.N0(amount, this), Loc.T(this, key));

    private void SetKey(Label? label, string key)
    {
        if (label == null)
        {
            return;
        }

        if (label.GetComponent<LocalizedLabel>() is { } localized)
        {
            localized.Key = key;
            localized.Refresh();
        }
        else
        {
            label.Text = Loc.T(this, key);
        }
    }

    public static string TierName(int mode) => new TableMode(mode) is { IsSolo: true } solo ? solo.TierName : "Low";
}
