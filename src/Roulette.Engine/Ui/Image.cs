namespace Roulette.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A sprite (painted by the host by name) or a plain rectangle, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>Name of the sprite; null draws a plain rectangle.</summary>
    public string? Sprite { get; set; }

    public bool Filled { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1; for horizontal fills from the left, vertical from the bottom, radial clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1f;

    public bool PreserveAspect { get; set; }

    /// <summary>Draw only outside the masked hole (an inverted mask): the hole is given in canvas units.</summary>
    public Rect? Hole { get; set; }

    /// <summary>Round the hole's corners (canvas units); a full circle when at least half the hole's size.</summary>
    public float HoleRadius { get; set; }

    /// <summary>Optional material-like parameter the renderer may use, for example a shine sweep position.</summary>
    public float ShineLocation { get; set; } = -1f;
}
