using Roulette.Engine;
using Roulette.Game;
using Xunit;

namespace Roulette.Game.Tests;

/// <summary>
/// A part of the table that the builder forgot to hand the table's session stops the build at its wake with its own
/// name and the one thing it lacks, instead of waking half-wired and failing somewhere later with a null.
/// </summary>
public sealed class TableSessionTests
{
    public static TheoryData<string> Parts => new(PartMakers.Keys);

    private static readonly Dictionary<string, Func<GameObject, Component>> PartMakers = new()
    {
        [nameof(Spin)] = go => go.AddComponent<Spin>(),
        [nameof(ChipsScrollRect)] = go => go.AddComponent<ChipsScrollRect>(),
        [nameof(TotalBet)] = go => go.AddComponent<TotalBet>(),
        [nameof(StrategyGamePlay)] = go => go.AddComponent<StrategyGamePlay>(),
        [nameof(Tournaments)] = go => go.AddComponent<Tournaments>(),
        [nameof(Racetrack)] = go => go.AddComponent<Racetrack>(),
        [nameof(FavouritesPanel)] = go => go.AddComponent<FavouritesPanel>(),
        [nameof(LayoutFocus)] = go => go.AddComponent<LayoutFocus>(),
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void APartWithoutItsSessionSaysSoAtItsWake(string part)
    {
        var host = new HeadlessHost(seed: 3);
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            using (host.World.Building())
            {
                var manager = UiKit.Fill(UiKit.Root(host.World, "Canvas"), "GamePlayManager");
                PartMakers[part](manager);
            }
        });

        Assert.Contains(part, error.Message);
        Assert.Contains(nameof(TableSession), error.Message);
        Assert.Contains("'GamePlayManager'", error.Message);
    }
}
