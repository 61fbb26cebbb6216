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

/// <summary>The shop and the piggy bank; the piggy's cap and payout come with the shop.</summary>
public sealed class Shop : Component
{
    public bool Open;

    private IDisposable? _settled;

    protected override void Start() =>
        _settled = RoundFeed.Of(World).Subscribe(RoundOrder.PiggyLabel, "piggy label", _ => SetPiggyText());

    protected override void OnDestroy() => _settled?.Dispose();

    /// <summary>Adds lost chips to the piggy bank; true when the piggy is full after it.</summary>
    public bool AddToPiggy(long lost)
    {
        if (SaveSystem.Instance is { } save && lost > 0)
        {
            save.Piggy += lost;
        }

        return false;
    }

    public bool IsPiggyFull => false;

    public void SetPiggyText()
    {
    }
}
