using System.Diagnostics;
using System.Runtime;

namespace Roulette.Desktop;

/// <summary>
/// Painting sprites on the CPU leaves large buffers behind (a felt is tens of megabytes of floats) that the collector
/// would keep for a long time, and uploading leaves freed pages in the C heap. Once painting has been quiet for a
/// moment, one compacting collection and a trim of the C heap hand that memory back to the system; the pause falls
/// where the player does not notice it (just after new art appeared).
/// </summary>
public sealed class PaintingGarbage
{
    public const double QuietSeconds = 1.0;

    private int _painted;
    private int _collected;
    private double _paintedAt;

    /// <summary>Call once a frame with the atlas's paint count; returns the collection's pause in ms when one ran.</summary>
    public double? Update(int painted, double now)
    {
        if (painted != _painted)
        {
            _painted = painted;
            _paintedAt = now;
            return null;
        }

        if (_collected == _painted || now - _paintedAt < QuietSeconds)
        {
            return null;
        }

        _collected = _painted;
        var t = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        return t.Elapsed.TotalMilliseconds;
    }
}
