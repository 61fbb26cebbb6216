using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The betting-system engine; its systems come with the strategies.</summary>
public sealed class StrategyGamePlay : Component
{
    public bool SpinButtonStrategyClickable = true;
    public int ActualSpinOfCurrentStrategy;
    public List<Slot> WhereIsChipPlaced = [];

    public void WinByStrategy(long win, int bet)
    {
    }

    public void LoseByStrategy(long win, int bet)
    {
    }

    public void OpenStrategiesButton()
    {
    }
}
