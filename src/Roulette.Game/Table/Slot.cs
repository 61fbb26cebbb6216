using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// A bet area of the layout; its object name is its identifier ("17", "Red", "1ST12", ...). While the dragged chip
/// touches it, it stands in the rack's list of touched areas and shows its highlight.
/// </summary>
public sealed class Slot : Component
{
    public const byte LitAlpha = 150;

    /// <summary>How much wider a dozen's collider gets on screens wider than <see cref="CanvasMatchByRatio.WideAspect"/>.</summary>
    public const float WideScreenDozenWidening = 60f;

    public bool CantBeCombinate;
    public bool StTwelve;
    public bool OneSTtwelve;
    public bool TwoSTtwelve;
    public bool ThreeSTtwelve;
    public bool TwoToOne;
    public bool OneToEighteen;
    public bool Even;
    public bool Odd;
    public bool Red;
    public bool Black;

    /// <summary>The area's own highlight: white, invisible at rest.</summary>
    public Image? Highlight;
    public BoxCollider2D? Collider;

    public Image? OneTwoThreeSTtwelveImage;
    public Image? TwoToOneImage;
    public Image? OneToEighteenImage;
    public List<Image> ListOfEvenImages = [];
    public List<Image> ListOfOddImages = [];
    public List<Image> ListOfRedImages = [];
    public List<Image> ListOfBlackImages = [];

    private ChipsScrollRect? _rack;

    public string Name => GameObject.Name;

    protected override void Awake()
    {
        Collider ??= GetComponent<BoxCollider2D>();
        if (StTwelve && Collider != null && World.Screen.Aspect > CanvasMatchByRatio.WideAspect)
        {
            Collider.Size += new System.Numerics.Vector2(WideScreenDozenWidening, 0);
        }
    }

    /// <summary>Sets the alpha of the area's own highlight and of every image tied to it (0..255).</summary>
    public void SetAlphaTo(byte alpha)
    {
        Paint(Highlight, alpha);
        if (OneSTtwelve || TwoSTtwelve || ThreeSTtwelve)
        {
            Paint(OneTwoThreeSTtwelveImage, alpha);
        }

        if (TwoToOne)
        {
            Paint(TwoToOneImage, alpha);
        }

        if (OneToEighteen)
        {
            Paint(OneToEighteenImage, alpha);
        }

        PaintAll(Even, ListOfEvenImages, alpha);
        PaintAll(Odd, ListOfOddImages, alpha);
        PaintAll(Red, ListOfRedImages, alpha);
        PaintAll(Black, ListOfBlackImages, alpha);
    }

    /// <summary>Sets the alpha of the area's own highlight only, leaving the images tied to it as they are.</summary>
    public void SetOwnAlphaTo(byte alpha) => Paint(Highlight, alpha);

    public byte HighlightAlpha => Highlight?.Color.A ?? 0;

    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (other.GameObject.Tag != Tags.Chip || Rack() is not { } rack || !TableGate.Of(World).Answers(GameObject))
        {
            return;
        }

        rack.ListOfTrigerretSlot.Add(this);
        SetAlphaTo(LitAlpha);
    }

    protected override void OnTriggerExit2D(BoxCollider2D other)
    {
        if (other.GameObject.Tag != Tags.Chip || Rack() is not { } rack)
        {
            return;
        }

        rack.ListOfTrigerretSlot.Remove(this);
        if (StTwelve)
        {
            var name = Name;
            rack.ListOfTrigerretSlot.RemoveAll(s => s.Name == name);
        }

        SetAlphaTo(0);
    }

    private ChipsScrollRect? Rack() =>
        _rack is { IsDestroyed: false } ? _rack : _rack = World.FindWithTag(Tags.GamePlayManager)?.GetComponent<ChipsScrollRect>();

    private static void PaintAll(bool tied, List<Image> images, byte alpha)
    {
        if (!tied)
        {
            return;
        }

        foreach (var image in images)
        {
            Paint(image, alpha);
        }
    }

    private static void Paint(Image? image, byte alpha)
    {
        if (image != null)
        {
            image.Color = Color.White.WithAlpha(alpha);
        }
    }
}
