/*
 * Sends the settled chips off the layout and detects the end of the spin. ClearChips starts the
 * flights, and each flight destroys its chip on arrival. CheckEndOfSpin runs every frame from
 * Update and, once no chip is left and the number areas are dark, empties the three result lists
 * and makes the spin buttons clickable again.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The settled chips fly off the layout, and the spin ends once the layout is empty and dark again.</summary>
public sealed partial class Spin
{
    public const float ChipFlySeconds = 0.4f;

    private void ClearChips()
    {
        var count = ListOfWiningChips.Count + ListOfLoseChips.Count;
        if (count > 1)
        {
            SoundManager.Instance?.CoinsMoveBig();
        }
        else if (count == 1)
        {
            SoundManager.Instance?.CoinsMoveSmall();
        }

        foreach (var chip in ListOfWiningChips)
        {
            FlyAndVanish(chip, ProfileAtTheTable);
        }

        var piggy = GetComponent<Shop>() is { IsPiggyFull: true } ? PiggyFullAnimateHere : PiggyBankAnimateHere;
        foreach (var chip in ListOfLoseChips)
        {
            FlyAndVanish(chip, piggy);
        }
    }

    private static void FlyAndVanish(Chip chip, GameObject? target)
    {
        if (chip.IsDestroyed)
        {
            return;
        }

        var go = chip.GameObject;
        // Without a target the chip still has to go, since a remaining chip keeps CheckEndOfSpin
        // waiting.
        if (target == null)
        {
            Destroy(go);
            return;
        }

        go.Rect.MoveTo(target.Rect, ChipFlySeconds, Ease.InBack).Then(() => Destroy(go));
    }

    private void CheckEndOfSpin()
    {
        // Both lists are empty between spins, so idle frames stop here and the steps at the end
        // run once per spin.
        if (ListOfWiningSlot.Count == 0 && ListOfLoseChips.Count == 0)
        {
            return;
        }

        if (World.AnyWithTag(Tags.Chip) || NumberAreaAlpha() != 0)
        {
            return;
        }

        ListOfWiningSlot.Clear();
        ListOfWiningChips.Clear();
        ListOfLoseChips.Clear();
        SpinButtonClickable = true;
        if (GetComponent<StrategyGamePlay>() is { } strategy)
        {
            strategy.SpinButtonStrategyClickable = true;
        }

        GetComponent<RateUs>()?.ShoulBeOpened();
    }
}
