using System.Diagnostics;
using System.Runtime;

namespace Roulette.Desktop;

/// <summary>
/// Painting sprites on the CPU leaves large buffers behind (a felt is tens of megabytes of floats) that the collector
/// would keep for a long time, and uploading leaves freed pages in the C heap; building a scene leaves the last
/// scene's objects and the collector's grown heap. Once painting has been quiet for a moment after new art or a new
/// scene, one compacting collection and a trim of the C heap hand that memory back to the system; the pause falls
/// where the player does not notice it (just after new art or a new screen appeared).
/// </summary>
public sealed class PaintingGarbage
{
    public const double QuietSeconds = 1.0;

    private int _painted;
    private int _scenes;
    private bool _pending;
    private double _changedAt;

    /// <summary>
    /// Call once a frame with the atlas's paint count and the count of scenes loaded; returns the collection's pause
    /// in ms when one ran.
    /// </summary>
    public double? Update(int painted, double now, int scenes = 0)
    {
        if (painted != _painted || scenes != _scenes)
        {
            _painted = painted;
            _scenes = scenes;
            _changedAt = now;
            _pending = true;
            return null;
        }

        if (!_pending || now - _changedAt < QuietSeconds)
        {
            return null;
        }

        _pending = false;
        var t = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        return t.Elapsed.TotalMilliseconds;
    }
}
