using Roulette.Engine;

namespace Roulette.Game;

/// <summary>A bet area of the layout; its object name is its identifier ("17", "Red", "1ST12", ...).</summary>
public sealed class Slot : Component
{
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

    /// <summary>Sets the alpha of the area's own highlight and of every image tied to it (0..255).</summary>
    public void SetAlphaTo(byte alpha)
    {
    }
}
