/*
 * Fills the fields of the spin that are still null from the objects under its parent.
 * WireFromScene finds the wheel, the controls and the win pop-up by name, then passes the table to
 * WireAreas. There the areas come first from a TableAreas component through TakeAreas, then by
 * name, and the zeros last by their height. Assignments use ??=, so the earliest source wins and a
 * later one fills only gaps. The order of lines matters, because many searches start inside an
 * object found a few lines before.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Finds the scene objects the spin works with by name, leaving alone every field the builder has set.</summary>
public sealed partial class Spin
{
    // A European zero spans the three rows, an American one only half of them.
    private const float TallZeroHeight = 225f;

    private void WireFromScene()
    {
        // The search starts at the parent so that siblings of this object are found too; without a
        // parent it covers only this object's own tree.
        var main = GameObject.Parent ?? GameObject;

        // Tries the names in the order given and returns the first hit, so the preferred name goes
        // first; null when none exists.
        GameObject? Named(params string[] names)
        {
            foreach (var name in names)
            {
                if (main.FindDeep(name) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        // Must come before the wheel parts and the ball, which are looked for inside the wheel
        // first and in the whole tree only if that fails.
        Roulette ??= Named("Roulette");
        RouletteTopEu ??= Roulette?.FindDeep("RouletteTopEu") ?? Named("RouletteTopEu");
        RouletteTopUs ??= Roulette?.FindDeep("RouletteTopUs") ?? Named("RouletteTopUs");
        Ball ??= (Roulette?.FindDeep("Ball") ?? Named("Ball"))?.GetComponent<Ball>();

        Game ??= Named("Game");
        TableBackground ??= Game?.FindDeep("TableBackground") ?? Named("TableBackground");
        BackButton ??= Named("BackButton");
        ChipScrollrect ??= Named("ChipScrollrect");
        Statistic ??= Named("Statistic");
        PiggyBank ??= Named("PiggyBank");
        Profile ??= Named("Profile", "ProfileAtTable");
        ProfileAtTheTable ??= Named("ProfileAtTheTable", "ProfileAtTableImage") ?? Profile;
        // These three fall back on one another in turn: with only PiggyBank in the scene, the
        // button and both animation targets all become PiggyBank.
        PiggyBtn ??= Named("PiggyBtn") ?? PiggyBank;
        PiggyBankAnimateHere ??= Named("PiggyBankAnimateHere") ?? PiggyBtn;
        PiggyFullAnimateHere ??= Named("PiggyFullAnimateHere") ?? PiggyBankAnimateHere;
        SpinButton ??= Named("SpinButton");

        WiningNumberImage ??= Named("WiningNumberImage");
        WiningNumberText ??= Named("WiningNumberText")?.GetComponent<Label>();
        RedBackground ??= Named("RedBackground");
        BlackBackground ??= Named("BlackBackground");
        GreenBackground ??= Named("GreenBackground");
        WinContainer ??= Named("WinContainer");
        // Both texts are looked for only inside WinContainer, so they stay null when there is no
        // container.
        WinText ??= WinContainer?.FindDeep("WinText")?.GetComponent<Label>();
        WinTextAmount ??= WinContainer?.FindDeep("WinTextAmount")?.GetComponent<Label>();
        WinBackground ??= Named("WinBackground")?.GetComponent<Image>();
        FireworkParticle ??= Named("FireworkParticle")?.GetComponent<FireworkParticles>();

        WireAreas(Game?.FindDeep("Table") ?? Named("Table"));
    }

    // Only under the layout: the wheel's pockets carry the same names.
    private void WireAreas(GameObject? table)
    {
        if (table == null)
        {
            return;
        }

        // Taken before the name search, so an area known by role is not replaced by one that
        // merely has the right name.
        if (table.GetComponent<TableAreas>() is { } known)
        {
            TakeAreas(known);
        }

        // Null both when no object has the name and when the object found has no Slot.
        Slot? Area(string name) => table.FindDeep(name)?.GetComponent<Slot>();

        Red ??= Area(RouletteRules.Red);
        Black ??= Area(RouletteRules.Black);
        Even ??= Area(RouletteRules.Even);
        Odd ??= Area(RouletteRules.Odd);
        OneToEighteen ??= Area(RouletteRules.OneToEighteen);
        NineteenToThirtysix ??= Area(RouletteRules.NineteenToThirtysix);
        OneStTwelveLeft ??= Area(RouletteRules.OneStTwelve);
        OneStTwelveMidlle ??= Area(RouletteRules.TwoStTwelve);
        OneStTwelveRight ??= Area(RouletteRules.ThreeStTwelve);
        TwoToOneTop ??= Area(RouletteRules.TwoToOneTop);
        TwoToOneMiddle ??= Area(RouletteRules.TwoToOneMiddle);
        TwoToOneBottom ??= Area(RouletteRules.TwoToOneBottom);
        Slot00 ??= Area(RouletteRules.DoubleZero);
        Slot0EU ??= Area("0EU");
        Slot0US ??= Area("0US");
        // Two zeros may share the plain zero name, so height tells them apart: above 225 is
        // European, 225 or less American. The first of each kind in the walk is kept.
        if (Slot0EU == null || Slot0US == null)
        {
            foreach (var zero in table.SelfAndDescendants().Where(o => o.Name == RouletteRules.Zero))
            {
                if (zero.GetComponent<Slot>() is not { } slot)
                {
                    continue;
                }

                if (zero.Rect.Size.Y > TallZeroHeight)
                {
                    Slot0EU ??= slot;
                }
                else
                {
                    Slot0US ??= slot;
                }
            }
        }

        if (SlotsNumbers.Count > 0)
        {
            return;
        }

        var numbers = new List<Slot>();
        // The zero goes in at index 0, so that index n holds number n. The European zero is
        // preferred when both exist.
        if ((Slot0EU ?? Slot0US) is { } zeroArea)
        {
            numbers.Add(zeroArea);
        }

        // The list must hold exactly n slots before number n is added. If 17 is missing, the count
        // is still 17 when n is 18 and the loop ends; without a zero it never starts.
        for (var n = 1; n <= 36 && numbers.Count == n; n++)
        {
            if (Area(RouletteRules.NumberAreaName(n)) is { } area)
            {
                numbers.Add(area);
            }
        }

        // All or nothing: the zero and 36 numbers make 37, and a shorter list is dropped for an
        // empty one, because a gap would shift the later indexes.
        SlotsNumbers = numbers.Count == 37 ? numbers : [];
    }

    // The layout builder hands the areas over by role; searching by name is only the fallback.
    private void TakeAreas(TableAreas known)
    {
        Red ??= known.Red;
        Black ??= known.Black;
        Even ??= known.Even;
        Odd ??= known.Odd;
        OneToEighteen ??= known.OneToEighteen;
        NineteenToThirtysix ??= known.NineteenToThirtysix;
        OneStTwelveLeft ??= known.OneStTwelveLeft;
        OneStTwelveMidlle ??= known.OneStTwelveMidlle;
        OneStTwelveRight ??= known.OneStTwelveRight;
        TwoToOneTop ??= known.TwoToOneTop;
        TwoToOneMiddle ??= known.TwoToOneMiddle;
        TwoToOneBottom ??= known.TwoToOneBottom;
        Slot0EU ??= known.Slot0EU;
        Slot0US ??= known.Slot0US;
        Slot00 ??= known.Slot00;
        // A list of fewer than 37 is ignored, which leaves the name search to build one. The
        // spread makes a new list, so later changes to one do not reach the other.
        if (SlotsNumbers.Count == 0 && known.SlotsNumbers.Count >= 37)
        {
            SlotsNumbers = [.. known.SlotsNumbers];
        }
    }
}
