using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The table's two counters, the table balance and the chips on the layout, with their labels; the low-balance
/// prompt, the automatic top-up, and the parking of a solo table's chips in the wallet while the app is paused.
/// </summary>
public sealed class TotalBet : Component
{
    /// <summary>At or below this many chips in all, the table asks for a buy-in.</summary>
    public const long LowBalance = 4;

    public long ChipsAtTable;
    public long TotalBetInGame;
    public Label? TotalBetText;
    public Label? TotalBetTextStrategySpin;
    public Label? ChipsAtTableText;
    public Image? ChipImageProfileAtTable;
    public string TournamentChipImage = "icon_tourchip";
    public PopUpNotEnoughBalance? PopUpNotEnoughBalance;
    public bool ApplicationPaused;

    private static int Mode => SaveSystem.Instance?.SoloPlayStakes ?? 0;

    protected override void Start()
    {
        if (Mode > 3 && ChipImageProfileAtTable != null)
        {
            ChipImageProfileAtTable.Sprite = TournamentChipImage;
        }

        Loc.Bind(this, SetValueTotalBet);
        DrawBalance();
    }

    /// <summary>Redraws the bet labels from <see cref="TotalBetInGame"/>.</summary>
    public void SetValueTotalBet()
    {
        var labels = TotalBetLabels.For(TotalBetInGame, GameEconomy.IsTournament(Mode), Loc.T(this, "Game.PlaceAnyBet"), Loc.T(this, "Bet"));
        if (TotalBetText != null)
        {
            TotalBetText.Text = labels.Table;
        }

        if (labels.StrategyBar != null && TotalBetTextStrategySpin != null)
        {
            TotalBetTextStrategySpin.Text = labels.StrategyBar;
        }

        RecordSeatedChips();
    }

    /// <summary>Redraws the balance label and asks for a buy-in when the table has run out of chips.</summary>
    public void SetChipsAtTable()
    {
        DrawBalance();
        RecordSeatedChips();
        if (ChipsAtTable + TotalBetInGame <= LowBalance && SaveSystem.Instance?.SoloPlayAutoBuy != true && !ApplicationPaused)
        {
            GetComponent<PopUpRebuyChips>()?.StartRebuyChip(false);
        }
    }

    /// <summary>With automatic top-up on, brings the table back to its maximum buy-in from the wallet.</summary>
    public void CheckIfAutoRebuyOn()
    {
        var save = SaveSystem.Instance;
        if (save is not { SoloPlayAutoBuy: true } || GameEconomy.BuyInMax(Mode) is not { } target)
        {
            return;
        }

        var amount = AutoTopUp.Amount(target, ChipsAtTable, save.ChipsInGame);
        if (amount is not { } e)
        {
            return;
        }

        save.ChipsInGame -= e;
        ChipsAtTable += e;
        save.SeatedChips = Math.Max(0, ChipsAtTable + TotalBetInGame);
        save.Save();
        SetChipsAtTable();
        GetComponent<Profile>()?.SetProfileTextChipInGame();
    }

    /// <summary>Shows a refusal in the message banner.</summary>
    public void ShowMessage(string text) => PopUpNotEnoughBalance?.OnSetActive(text);

    protected override void OnApplicationPause(bool paused)
    {
        if (Mode is < 1 or > 3 || SaveSystem.Instance is not { } save)
        {
            return;
        }

        if (paused)
        {
            Park(save);
        }
        else
        {
            Unpark(save);
        }

        SetValueTotalBet();
        SetChipsAtTable();
    }

    // Everything the table holds goes to the wallet in one save, so an app ended in the background loses nothing.
    private void Park(SaveSystem save)
    {
        var rack = GetComponent<ChipsScrollRect>();
        rack?.LandFlyingChips();
        var onLayout = 0L;
        if (rack != null)
        {
            foreach (var chip in rack.ListOfOrderedChip)
            {
                onLayout += chip.ValueOfChip;
                Destroy(chip.GameObject);
            }

            rack.ListOfOrderedChip.Clear();
        }

        TotalBetInGame = 0;
        save.TempChip = ChipsAtTable + onLayout;
        save.ChipsInGame += ChipsAtTable + onLayout;
        save.SeatedChips = 0;
        save.Save();
        ApplicationPaused = true;
    }

    private void Unpark(SaveSystem save)
    {
        ChipsAtTable = save.TempChip;
        save.ChipsInGame -= save.TempChip;
        save.SeatedChips = Math.Max(0, ChipsAtTable + TotalBetInGame);
        save.Save();
        ApplicationPaused = false;
    }

    private void DrawBalance()
    {
        if (ChipsAtTableText != null)
        {
            ChipsAtTableText.Text = Format.N0(ChipsAtTable);
        }
    }

    // A solo table's chips are written down at every change, so a crash cannot lose them (see TableChipsGuard).
    private void RecordSeatedChips()
    {
        if (!ApplicationPaused && GameEconomy.IsSolo(Mode) && SaveSystem.Instance is { } save)
        {
            TableChipsGuard.Record(save, ChipsAtTable + TotalBetInGame);
        }
    }
}
