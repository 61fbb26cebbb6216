using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The table's two counters: the table balance and the chips on the layout, with their labels.</summary>
public sealed class TotalBet : Component
{
    public long ChipsAtTable;
    public long TotalBetInGame;
    public Label? TotalBetText;
    public Label? TotalBetTextStrategySpin;
    public Label? ChipsAtTableText;
    public Image? ChipImageProfileAtTable;
    public string TournamentChipImage = "icon_tourchip";
    public PopUpNotEnoughBalance? PopUpNotEnoughBalance;
    public bool ApplicationPaused;

    public void SetValueTotalBet()
    {
    }

    public void SetChipsAtTable()
    {
    }

    public void CheckIfAutoRebuyOn()
    {
    }
}
