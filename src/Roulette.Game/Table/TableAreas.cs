using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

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

    /// <summary>
    /// Shows the layout of one table type: its zero (the other one is hidden under its own name, so a search for
    /// "0" finds the shown one) and "00" on the American table; <see cref="SlotsNumbers"/> follows.
    /// </summary>
    public void ShowTableType(bool american)
    {
        var shown = american ? Slot0US : Slot0EU;
        var hidden = american ? Slot0EU : Slot0US;
        if (hidden != null)
        {
            hidden.GameObject.Name = american ? "0EU" : "0US";
            hidden.GameObject.SetActive(false);
        }

        if (shown != null)
        {
            shown.GameObject.Name = RouletteRules.Zero;
            shown.GameObject.SetActive(true);
            if (SlotsNumbers.Count > 0)
            {
                SlotsNumbers[0] = shown;
            }
        }

        Slot00?.GameObject.SetActive(american);
        if (SlotsNumbers.Count > RouletteRules.DoubleZeroNumber)
        {
            SlotsNumbers.RemoveRange(RouletteRules.DoubleZeroNumber, SlotsNumbers.Count - RouletteRules.DoubleZeroNumber);
        }

        if (american && Slot00 != null && SlotsNumbers.Count == RouletteRules.DoubleZeroNumber)
        {
            SlotsNumbers.Add(Slot00);
        }
    }

    /// <summary>The outside areas with their names: the one map from a name to its area.</summary>
    public IEnumerable<(string Name, Slot? Slot)> OutsideAreas()
    {
        yield return (RouletteRules.Red, Red);
        yield return (RouletteRules.Black, Black);
        yield return (RouletteRules.OneToEighteen, OneToEighteen);
        yield return (RouletteRules.NineteenToThirtysix, NineteenToThirtysix);
        yield return (RouletteRules.OneStTwelve, OneStTwelveLeft);
        yield return (RouletteRules.TwoStTwelve, OneStTwelveMidlle);
        yield return (RouletteRules.ThreeStTwelve, OneStTwelveRight);
        yield return (RouletteRules.Even, Even);
        yield return (RouletteRules.Odd, Odd);
        yield return (RouletteRules.TwoToOneTop, TwoToOneTop);
        yield return (RouletteRules.TwoToOneMiddle, TwoToOneMiddle);
        yield return (RouletteRules.TwoToOneBottom, TwoToOneBottom);
    }

    /// <summary>The outside area of a name ("Red", "TwoToOneTop", ...); null for a number or an unknown name.</summary>
    public Slot? OutsideArea(string name)
    {
        foreach (var (outside, slot) in OutsideAreas())
        {
            if (outside == name)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>The shown area of a name ("17", "00", "Red", "TwoToOneTop", ...), if any.</summary>
    public Slot? Area(string name) => AllFields.FirstOrDefault(s => s.Name == name && s.GameObject.ActiveInHierarchy);
}
