using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The buy-in dialog of a solo table (and the waiting room of a tournament).</summary>
public sealed class PopUpRebuyChips : Component
{
    public long ChipsAtTable;
    public long MinimumAmount;
    public long MaximumAmount;
    public bool StartFromProfileTable;

    public void StartRebuyChip(bool _StartFromProfilTable)
    {
    }

    public void TournamentRebuy()
    {
    }
}
