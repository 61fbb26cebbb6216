/*
 * Sends the settled chips off the layout and decides when the spin is over. ClearChips starts one
 * flight per chip, and each flight destroys its chip on landing. CheckEndOfSpin has to be called
 * repeatedly: it waits for those chips to go, then empties the shared lists and releases the hold.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Rewards;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>The settled chips fly off the layout, and the spin ends once the layout is empty and dark again.</summary>
public sealed partial class Spin
{
    public const float ChipFlySeconds = 0.4f;

    private void ClearChips()
    {
        var count = ListOfWiningChips.Count + ListOfLoseChips.Count;
        if (count > 1)
        {
            World.Sound()?.CoinsMoveBig();
        }
        else if (count == 1)
        {
            World.Sound()?.CoinsMoveSmall();
        }

        foreach (var chip in ListOfWiningChips)
        {
            FlyAndVanish(chip, ProfileAtTheTable);
        }

        // Without a Shop component this falls to the ordinary piggy target.
        var piggy = GetComponent<Shop>() is { IsPiggyFull: true } ? PiggyFullAnimateHere : PiggyBankAnimateHere;
        foreach (var chip in ListOfLoseChips)
        {
            FlyAndVanish(chip, piggy);
        }
    }

    private void FlyAndVanish(Chip chip, GameObject? target)
    {
        // A chip may already be gone while its list still holds it.
        if (chip.IsDestroyed)
        {
            return;
        }

        var go = chip.GameObject;
        var flight = target != null
            ? go.Rect.MoveTo(target.Rect, ChipFlySeconds, Ease.InBack)
            : go.Rect.Move(TopRightCorner(), ChipFlySeconds, Ease.InBack);
        flight.Then(() => Destroy(go));
    }

    // Where chips go when the table has no such target: off towards the top right.
    private Vector2 TopRightCorner() =>
        new Vector2(World.CanvasSize.X / 2 - 160, World.CanvasSize.Y / 2 - 60) / RectTransform.UnitsPerWorldUnit;

    private void CheckEndOfSpin()
    {
        // Both lists empty means no settled round is waiting, so the hold is not released again.
        if (ListOfWiningSlot.Count == 0 && ListOfLoseChips.Count == 0)
        {
            return;
        }

        // One chip still flying, or a number area still lit, postpones the end to a later call.
        if (World.AnyWithTag(Tags.Chip) || NumberAreaAlpha() != 0)
        {
            return;
        }

        // Emptying the lists makes the next call stop at the first check, so the steps below run
        // once per spin.
        ListOfWiningSlot.Clear();
        ListOfWiningChips.Clear();
        ListOfLoseChips.Clear();
        _spinHold.Release();
        GetComponent<StrategyGamePlay>()?.StrategySpinSettled();

        GetComponent<RateUs>()?.ShoulBeOpened();
    }
}
