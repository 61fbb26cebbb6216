namespace Roulette.Desktop;

/// <summary>
/// The frames' small garbage would pile up to the collector's own young-generation budget (tens of megabytes on a
/// machine with a large cache) before its first collection, and every page of it stays resident. Collecting the
/// young generation after every few megabytes keeps reusing the same few pages; with almost nothing alive in it,
/// such a collection takes a fraction of a millisecond.
/// </summary>
public sealed class FrameGarbage(long budgetBytes = FrameGarbage.BudgetBytes)
{
    public const long BudgetBytes = 1 * 1024 * 1024;

    private long _collectedAt = GC.GetTotalAllocatedBytes();

    /// <summary>Call once a frame; true when it collected.</summary>
    public bool Update()
    {
        if (GC.GetTotalAllocatedBytes() - _collectedAt < budgetBytes)
        {
            return false;
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _collectedAt = GC.GetTotalAllocatedBytes();
        return true;
    }
}
