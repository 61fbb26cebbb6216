using Roulette.Desktop;

namespace Roulette.Desktop.Tests;

public sealed class PaintingGarbageTests
{
    [Fact]
    public void CollectsOnceAfterNewArtOrANewSceneHasBeenQuietForAMoment()
    {
        var garbage = new PaintingGarbage();
        const double quiet = PaintingGarbage.QuietSeconds;

        // Painting on: each new sprite restarts the wait.
        Assert.Null(garbage.Update(painted: 1, now: 0));
        Assert.Null(garbage.Update(painted: 2, now: quiet * 0.9));
        Assert.Null(garbage.Update(painted: 2, now: quiet * 1.5));
        Assert.NotNull(garbage.Update(painted: 2, now: quiet * 2));
        // Nothing new: no further collection, however long it stays quiet.
        Assert.Null(garbage.Update(painted: 2, now: quiet * 10));

        // A new scene alone, with no painting, is collected after it too, and only once.
        Assert.Null(garbage.Update(painted: 2, now: quiet * 11, scenes: 1));
        Assert.Null(garbage.Update(painted: 2, now: quiet * 11.5, scenes: 1));
        Assert.NotNull(garbage.Update(painted: 2, now: quiet * 12.5, scenes: 1));
        Assert.Null(garbage.Update(painted: 2, now: quiet * 20, scenes: 1));
    }
}
