using Roulette.Game.Fairness;

namespace Roulette.Game.Rounds;

/// <summary>The committed draw of a solo table's spins; tournaments keep the ordinary random source.</summary>
public sealed partial class Spin
{
    /// <summary>The current spin's result and its source (seeded, tutorial, forced or not seeded); null before the first spin.</summary>
    public SpinDraw? LastDraw;

    private Func<SpinDraw>? SeededDraw()
    {
        if (!Mode.IsSolo || World.Services.TryGet<FairDrawService>() is not { } fair)
        {
            return null;
        }

        var american = IsAmerican;
        return () => fair.Draw(american);
    }
}
