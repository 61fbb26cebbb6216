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
    /// <summary>What Esc closes, front-most first after an advert and a dialog.</summary>
    private static readonly (string What, Func<World, bool> IsOpen)[] Panels =
    [
        ("the keys help", w => w.FindObjectOfType<KeyHelp>() is { Open: true }),
        ("the strategy run's result", w => w.FindObjectOfType<PopUpStrategyEnd>() is not null),
        ("the settlement slip", w => w.FindObjectOfType<SettlementSlip>() is { Open: true }),
        ("the favourite bets", w => w.FindObjectOfType<FavouritesPanel>() is { Open: true }),
        ("the racetrack", w => w.FindObjectOfType<Racetrack>() is { Open: true }),
        ("the rate prompt", w => w.FindObjectOfType<RateUs>() is { IsOpen: true }),
        ("the fair draw panel", w => w.FindObjectOfType<FairDrawPanel>() is { Open: true }),
        ("the settings", w => w.FindObjectOfType<Setting>() is { Open: true }),
        ("the statistics", w => w.FindObjectOfType<Statistics>() is { Open: true }),
        ("the VIP panel", w => w.FindObjectOfType<VipProgram>() is { Open: true }),
        ("the club", w => w.FindObjectOfType<MilionairesClub>() is { Open: true }),
        ("the strategies", w => w.FindObjectOfType<Strategies>() is { Open: true }),
        ("buy-in dialog", w => w.FindObjectOfType<PopUpRebuyChips>() is { IsOpen: true }),
        ("the shop", w => w.FindObjectOfType<Shop>() is { Open: true }),
    ];

    /// <summary>The front-most thing Esc should close (an advert, a dialog, a panel), or null when nothing is open.</summary>
    public static string? OpenThing(World world)
    {
        if (world.Services.TryGet<HouseAdverts>() is { Showing: { } advert })
        {
            return $"the {advert} advert";
        }

        if (PopUp.FrontMost(world) is { } dialog)
        {
            return $"the dialog {dialog.GameObject.Name}";
        }

        return Panels.FirstOrDefault(p => p.IsOpen(world)).What;
    }
}
