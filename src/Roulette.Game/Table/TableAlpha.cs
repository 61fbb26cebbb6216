using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>Dims the layout picture and its outside-bet labels while a chip is over the layout.</summary>
public sealed class TableAlpha : Component
{
    public const byte DimmedAlpha = 160;

    public Image? Picture;

    /// <summary>The table's rack, whose lit areas a chip leaving the layout clears; handed over by the builder.</summary>
    public ChipsScrollRect? Rack;
    public Label? TwoToOneText;
    public Label? TwoToOneText2;
    public Label? TwoToOneText3;
    public Label? FirstTwelveText;
    public Label? SecondTwelveText;
    public Label? ThirdTwelveText;
    public Label? OneToEighteenText;
    public Label? NineteenToThirtysixText;
    public Label? EvenText;
    public Label? OddText;

    private IEnumerable<Graphic?> Dimmed =>
    [
        Picture, TwoToOneText, TwoToOneText2, TwoToOneText3, FirstTwelveText, SecondTwelveText, ThirdTwelveText,
        OneToEighteenText, NineteenToThirtysixText, EvenText, OddText,
    ];

    /// <summary>
    /// Read from the picture alone, as SetAlphaTo gives the whole set one value; 255 without a
    /// picture.
    /// </summary>
    public byte Alpha => Picture?.Color.A ?? 255;

    public void SetAlphaTo(byte Alpha)
    {
        foreach (var graphic in Dimmed)
        {
            if (graphic != null)
            {
                // Replaces the whole colour, so a label's tint turns white too.
                graphic.Color = Color.White.WithAlpha(Alpha);
            }
        }
    }

    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (other.GameObject.Tag == Tags.Chip)
        {
            SetAlphaTo(DimmedAlpha);
        }
    }

    protected override void OnTriggerExit2D(BoxCollider2D other)
    {
        if (other.GameObject.Tag != Tags.Chip)
        {
            return;
        }

        SetAlphaTo(255);
        Rack?.ListOfTrigerretSlot.Clear();
    }
}
