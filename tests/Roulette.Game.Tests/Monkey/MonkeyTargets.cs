using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>What the monkey can touch, and what it must close before it may expect the table to play.</summary>
public static class MonkeyTargets
{
    /// <summary>Every object on screen that answers the pointer (buttons, rack chips, layout areas, dialog controls), in tree order.</summary>
    public static List<GameObject> OnScreen(World world)
    {
        var half = world.CanvasSize / 2;
        var found = new List<GameObject>();
        foreach (var go in world.ActiveObjects())
        {
            if (!go.Components.Any(c => c.IsActiveAndEnabled && c is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler))
            {
                continue;
            }

            var centre = HeadlessHost.Center(go);
            if (Math.Abs(centre.X) <= half.X && Math.Abs(centre.Y) <= half.Y)
            {
                found.Add(go);
            }
        }

        return found;
    }
}

public static class MonkeyScreens
{
    /// <summary>The front-most thing Esc should close (an advert, a dialog, a panel), or null when nothing is open.</summary>
    public static string? OpenThing(World world)
    {
        if (HouseAdverts.Instance is { Showing: { } advert })
        {
            return $"the {advert} advert";
        }

        if (world.FindObjectOfType<SettlementSlip>() is { Open: true })
        {
            return "the settlement slip";
        }

        if (PopUp.FrontMost(world) is { } dialog)
        {
            return $"the dialog {dialog.GameObject.Name}";
        }

        if (world.FindObjectOfType<RateUs>() is { IsOpen: true })
        {
            return "the rate prompt";
        }

        if (world.FindObjectOfType<FairDrawPanel>() is { Open: true })
        {
            return "the fair draw panel";
        }

        if (world.FindObjectOfType<Setting>() is { Open: true })
        {
            return "the settings";
        }

        if (world.FindObjectOfType<Statistics>() is { Open: true })
        {
            return "the statistics";
        }

        if (world.FindObjectOfType<VipProgram>() is { Open: true })
        {
            return "the VIP panel";
        }

        if (world.FindObjectOfType<MilionairesClub>() is { Open: true })
        {
            return "the club";
        }

        if (world.FindObjectOfType<Strategies>() is { Open: true })
        {
            return "the strategies";
        }

        if (world.FindObjectOfType<PopUpRebuyChips>() is { IsOpen: true })
        {
            return "buy-in dialog";
        }

        if (world.FindObjectOfType<Shop>() is { Open: true })
        {
            return "the shop";
        }

        return null;
    }
}
