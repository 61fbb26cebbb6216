using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The table's two counters, the table balance and the chips on the layout, with their labels; the low-balance
/// prompt, the automatic top-up, and the parking of a solo table's chips in the wallet while the app is paused.
/// </summary>
public sealed class TotalBet : Component, ITablePart
{
    /// <summary>At or below this many chips in all, the table asks for a buy-in.</summary>
    public const long LowBalance = 4;

    public Label? TotalBetText;
    public Label? TotalBetTextStrategySpin;
    public Label? ChipsAtTableText;
    public Image? ChipImageProfileAtTable;
    public string TournamentChipImage = "icon_tourchip";
    public PopUpNotEnoughBalance? PopUpNotEnoughBalance;
    public bool ApplicationPaused;

    private ChipLedger? _ledger;
    private TableSession? _table;

    TableSession? ITablePart.Session { set => _table = value; }

    /// <summary>The table balance: chips available for new bets.</summary>
    public long ChipsAtTable => Ledger?.Table ?? 0;

    /// <summary>The chips lying on the layout.</summary>
    public long TotalBetInGame => Ledger?.Layout ?? 0;

    private ChipLedger? Ledger => _ledger ??= _table?.Ledger;

    private TableMode Mode => TableMode.Of(World);

    protected override void Awake()
    {
        _table = TableSession.Required(this, _table);
        if (Ledger is { } ledger)
        {
            ledger.OpenTable(walletChips: Mode.IsSolo);
            ledger.Changed += OnChipsChanged;
        }
    }

    protected override void Start()
    {
        if (Mode.IsTournament && ChipImageProfileAtTable != null)
        {
            ChipImageProfileAtTable.Sprite = TournamentChipImage;
        }

        Loc.Bind(this, () =>
        {
            SetValueTotalBet();
            DrawBalance();
        });
    }

    // However the table is left, what it still holds goes back (a solo table's chips to the wallet).
    protected override void OnDestroy()
    {
        if (_ledger is { } ledger)
        {
            ledger.Changed -= OnChipsChanged;
            ledger.CloseTable();
        }
    }

    /// <summary>Redraws the bet labels from <see cref="TotalBetInGame"/>.</summary>
    public void SetValueTotalBet()
    {
        var labels = TotalBetLabels.For(TotalBetInGame, Mode.IsTournament, Loc.T(this, "Game.PlaceAnyBet"), Loc.T(this, "Bet"));
        if (TotalBetText != null)
        {
            TotalBetText.Text = labels.Table;
        }

        if (labels.StrategyBar != null && TotalBetTextStrategySpin != null)
        {
            TotalBetTextStrategySpin.Text = labels.StrategyBar;
        }
    }

    /// <summary>Redraws the balance label and asks for a buy-in when the table has run out of chips.</summary>
    public void SetChipsAtTable()
    {
        DrawBalance();
        if (ChipsAtTable + TotalBetInGame <= LowBalance && World.Services.TryGet<SaveSystem>()?.SoloPlayAutoBuy != true && !ApplicationPaused)
        {
            _table?.BuyIn?.StartRebuyChip(false);
        }
    }

    /// <summary>With automatic top-up on, brings the table back to its maximum buy-in from the wallet.</summary>
    public void CheckIfAutoRebuyOn()
    {
        var save = World.Services.TryGet<SaveSystem>();
        if (save is not { SoloPlayAutoBuy: true } || Mode.BuyInMax is not { } target || Ledger is not { } ledger)
        {
            return;
        }

        if (AutoTopUp.Amount(target, ChipsAtTable, ledger.Wallet) is not { } e || !ledger.Transfer(ChipAccount.Wallet, ChipAccount.Table, e, ChipReason.TopUp))
        {
            return;
        }

        SetChipsAtTable();
        _table?.Profile?.SetProfileTextChipInGame();
    }

    /// <summary>A placed chip's value moves from the table balance to the layout.</summary>
    public bool Stake(long amount)
    {
        if (Ledger?.Transfer(ChipAccount.Table, ChipAccount.Layout, amount, ChipReason.Stake) != true)
        {
            return false;
        }

        SetChipsAtTable();
        return true;
    }

    /// <summary>A chip taken back from the layout returns its value to the table balance.</summary>
    public bool Unstake(long amount)
    {
        if (Ledger?.Transfer(ChipAccount.Layout, ChipAccount.Table, amount, ChipReason.Unstake) != true)
        {
            return false;
        }

        SetChipsAtTable();
        return true;
    }

    /// <summary>Shows a refusal in the message banner.</summary>
    public void ShowMessage(string text) => PopUpNotEnoughBalance?.OnSetActive(text);

    protected override void OnApplicationPause(bool paused)
    {
        if (!Mode.IsSoloTable || World.Services.TryGet<SaveSystem>() is not { } save || Ledger is not { } ledger)
        {
            return;
        }

        if (paused)
        {
            Park(save, ledger);
        }
        else
        {
            Unpark(save, ledger);
        }

        SetValueTotalBet();
        SetChipsAtTable();
    }

    // Everything the table holds goes to the wallet in one save, so an app ended in the background loses nothing.
    // A spin under way settles first: its stake is no longer the player's to take back.
    private void Park(SaveSystem save, ChipLedger ledger)
    {
        var rack = _table?.Rack;
        rack?.LandFlyingChips();
        _table?.Round.SettleNow();
        if (rack != null && ledger.Layout > 0)
        {
            foreach (var chip in rack.ListOfOrderedChip)
            {
                Destroy(chip.GameObject);
            }

            rack.ListOfOrderedChip.Clear();
        }

        using (ledger.Batch())
        {
            save.TempChip = ledger.Table + ledger.Layout;
            ledger.TransferAll(ChipAccount.Layout, ChipAccount.Wallet, ChipReason.Park);
            ledger.TransferAll(ChipAccount.Table, ChipAccount.Wallet, ChipReason.Park);
        }

        ApplicationPaused = true;
    }

    private void Unpark(SaveSystem save, ChipLedger ledger)
    {
        ledger.Transfer(ChipAccount.Wallet, ChipAccount.Table, Math.Clamp(save.TempChip, 0, ledger.Wallet), ChipReason.Unpark);
        ApplicationPaused = false;
    }

    private void OnChipsChanged()
    {
        DrawBalance();
        SetValueTotalBet();
    }

    private void DrawBalance()
    {
        if (ChipsAtTableText != null)
        {
            ChipsAtTableText.Text = Format.N0(ChipsAtTable, this);
        }
    }
}
