using System.Numerics;

namespace Roulette.Game.Table;

// A chip put down from the keyboard: touched down at a point and held there still until the layout's areas have
// answered, then released, so the snapping, the combination rule, the limits and the refusals are a click's.
public sealed partial class ChipsScrollRect
{
    /// <summary>How long a keyed chip rests before it is released: as long as a quick click holds the button.</summary>
    public const float KeyDropSeconds = 0.1f;

    /// <summary>And at least this many frames, so a fast frame rate still lets the areas see the chip.</summary>
    public const int KeyDropFrames = 6;

    private Vector2? _keyDropAt;
    private int _keyDropFrames;
    private float _keyDropSeconds;

    /// <summary>True while a chip put down from the keyboard waits to be released.</summary>
    public bool KeyDropPending => _keyDropAt != null;

    /// <summary>
    /// Puts the selected chip down at a canvas point as a click there would; false when nothing could start
    /// (bets closed, no chip selected, a chip already in the hand, nothing of the layout there).
    /// </summary>
    public bool DropAt(Vector2 canvasPoint)
    {
        if (!PlacementOpen || KeyDropPending || SpawnedChip != null)
        {
            return false;
        }

        var world = canvasPoint / Engine.RectTransform.UnitsPerWorldUnit;
        TouchDown(world);
        if (SpawnedChip == null)
        {
            return false;
        }

        _keyDropAt = world;
        _keyDropFrames = 0;
        _keyDropSeconds = 0;
        return true;
    }

    // Bets closed (a spin clicked) before a keyed chip landed: it goes unstaked, as no hand holds it to the end.
    private void CancelKeyDrop()
    {
        if (_keyDropAt == null)
        {
            return;
        }

        _keyDropAt = null;
        if (SpawnedChip != null)
        {
            Destroy(SpawnedChip);
            SpawnedChip = null;
        }

        ListOfTrigerretSlot.Clear();
    }

    /// <summary>Runs a pending keyed chip for this frame; true while it holds the hand, so the pointer waits.</summary>
    private bool StepKeyDrop()
    {
        if (_keyDropAt is not { } at)
        {
            return false;
        }

        if (SpawnedChip is not { IsDestroyed: false } held || held.GetComponent<Chip>() is not { } chip)
        {
            _keyDropAt = null;
            return false;
        }

        held.Rect.Position = at;
        ApplyCombinationRule();
        _keyDropFrames++;
        _keyDropSeconds += World.Time.DeltaTime;
        if (_keyDropFrames >= KeyDropFrames && _keyDropSeconds >= KeyDropSeconds)
        {
            _keyDropAt = null;
            Release(chip);
        }

        return true;
    }
}
