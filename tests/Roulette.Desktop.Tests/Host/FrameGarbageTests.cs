/*
 * Checks that FrameGarbage.Update reports false while its allocation budget is unspent, and true,
 * with a collection of generation 0, once it is exceeded.
 */
namespace Roulette.Desktop.Tests;

public sealed class FrameGarbageTests
{
    [Fact]
    public void CollectsTheYoungGenerationOnlyOnceItsBudgetIsAllocated()
    {
        Assert.False(new FrameGarbage(budgetBytes: 1L << 40).Update());

        // Created before the loop so that the 20 MiB allocated there count against its 16 MiB
        // budget.
        var garbage = new FrameGarbage(budgetBytes: 16 * 1024 * 1024);
        var before = GC.CollectionCount(0);
        for (var i = 0; i < 20; i++)
        {
            GC.KeepAlive(new byte[1024 * 1024]);
        }

        Assert.True(garbage.Update());
        Assert.True(GC.CollectionCount(0) > before);
    }
}
