using Roulette.Engine;

namespace Roulette.Game;

/// <summary>One spin of roulette from the press of the spin button to the table ready for the next bets.</summary>
public sealed class Spin : Component
{
    public int RandomNumber;
    public bool SpinButtonClickable = true;
    public bool RouletteIsSpinByStrategy;
    public int BetFromStrategy;
    public List<Slot> ListOfWiningSlot = [];
    public List<Chip> ListOfWiningChips = [];
    public List<Chip> ListOfLoseChips = [];

    public void SpinStartButton(bool SpinByStrategy)
    {
    }

    /// <summary>Called by the ball once it has settled in the result's pocket.</summary>
    public void StartSpinRoulette()
    {
    }
}
