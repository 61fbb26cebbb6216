using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// The bet areas of the table's layout by role, set when the scene is built: what the spin cycle, the tutorial
/// and the strategies look up instead of searching by name.
/// </summary>
public sealed class TableAreas : Component
{
    /// <summary>Index n is the area of number n: index 0 the shown zero, index 37 "00" on the American table.</summary>
    public List<Slot> SlotsNumbers = [];
    public Slot? Slot0EU;
    public Slot? Slot0US;
    public Slot? Slot00;
    public Slot? Red;
    public Slot? Black;
    public Slot? Even;
    public Slot? Odd;
    public Slot? OneToEighteen;
    public Slot? NineteenToThirtysix;
    public Slot? OneStTwelveLeft;
    public Slot? OneStTwelveMidlle;
    public Slot? OneStTwelveRight;
    public Slot? TwoToOneTop;
    public Slot? TwoToOneMiddle;
    public Slot? TwoToOneBottom;

    /// <summary>Every area of the layout, both zero areas included.</summary>
    public List<Slot> AllFields = [];

    /// <summary>The collider of the whole layout picture.</summary>
    public BoxCollider2D? TableBoxCollider;

    /// <summary>The shown area of a name ("17", "00", "Red", "TwoToOneTop", ...), if any.</summary>
    public Slot? Area(string name) => AllFields.FirstOrDefault(s => s.Name == name && s.GameObject.ActiveInHierarchy);
}
