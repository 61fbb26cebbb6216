using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The probe: everything closed with Esc, then a chip and a spin at the table, as a player would try.</summary>
public sealed partial class MonkeySession
{
    /// <summary>
    /// Closes everything with Esc, then the table (reached from the lobby if need be) must take a chip and settle a
    /// spin within a few virtual seconds; returns null when it did, else throws the reason.
    /// </summary>
    public string? Probe(bool settle = false)
    {
        // While the tutorial leads to a claim only an advert is closed: the lead itself is followed below.
        for (var i = 0; MonkeyScreens.OpenThing(World) is { } open && (World.Services.TryGet<HouseAdverts>() is { Showing: not null } || !LeadingClaims); i++)
        {
            if (i == 30)
            {
                throw new SoftLock($"Esc does not close {open}");
            }

            // An advert is watched to its end (closed early, a mission's reward would be lost), and a panel's slide
            // is let finish before the next Esc, as a player waits to see what is under it.
            if (World.Services.TryGet<HouseAdverts>() is { Showing: not null } advert)
            {
                Host.Run(advert.Countdown + 0.1);
            }

            World.Keyboard.Press(Key.Escape);
            Host.Run(0.6);
        }

        // What was closed slides away before the screen under it is used.
        Host.Run(1);
        if (World.ActiveScene == SceneNames.LoadingScreen)
        {
            Host.RunUntil(() => World.ActiveScene != SceneNames.LoadingScreen, 10);
        }

        if (World.ActiveScene == SceneNames.Menu)
        {
            Tap("LowStakesBtn");
            Host.Run(1.5);
            if (World.ActiveScene != SceneNames.GamePlay)
            {
                throw new SoftLock($"the lobby's low table does not open (front: {MonkeyScreens.OpenThing(World) ?? "nothing"})");
            }
        }

        var until = World.Time.Time + 25;
        var placed = false;
        while (!placed && World.Time.Time < until)
        {
            placed = TryPlace();
            Host.Run(0.2);
        }

        if (!placed)
        {
            throw new SoftLock($"the table takes no chip ({TableState()})");
        }

        var rounds = _rounds;
        Tap("SpinButton");
        var ball = World.FindObjectOfType<Ball>();
        if (!Host.RunUntil(() => ball is { StartSpining: true } || _rounds > rounds, 3))
        {
            throw new SoftLock($"the spin does not start ({TableState()})");
        }

        if (settle && !Host.RunUntil(() => _rounds > rounds, 40))
        {
            throw new SoftLock($"the spin does not settle ({TableState()})");
        }

        return "table took a chip and a spin";
    }

    private bool LeadingClaims => World.FindObjectOfType<Tutorial>() is { LeadingClaims: true };

    private string TableState()
    {
        var manager = World.FindWithTag(Tags.GamePlayManager);
        var tutorial = World.FindObjectOfType<Tutorial>();
        return $"front: {MonkeyScreens.OpenThing(World) ?? "nothing"}, table {Ledger.Table}, layout {Ledger.Layout}, wallet {Ledger.Wallet}, " +
               $"spin button {manager?.GetComponent<Spin>()?.SpinButtonClickable}, rack {manager?.GetComponent<ChipsScrollRect>()?.SpawnChipAllowed}, " +
               $"tutorial {tutorial?.Running}/{tutorial?.LeadingClaims}, strategy {manager?.GetComponent<StrategyGamePlay>()?.Running}";
    }

    /// <summary>
    /// One try at a chip on Red: follows the tutorial's ring while it leads to a claim (it lets nothing else through),
    /// buys in if the table is empty; true once the layout holds more.
    /// </summary>
    private bool TryPlace()
    {
        if (World.Services.TryGet<HouseAdverts>() is { Showing: not null } advert)
        {
            Host.Run(advert.Countdown + 0.1);
            World.Keyboard.Press(Key.Escape);
            Host.Run(0.6);
            return false;
        }

        if (World.FindObjectOfType<Tutorial>() is { LeadingClaims: true } tutorial)
        {
            FollowTutorial(tutorial);
            return false;
        }

        if (World.ActiveScene != SceneNames.GamePlay || MonkeyScreens.OpenThing(World) is { } open && !open.StartsWith("buy-in", StringComparison.Ordinal))
        {
            // Something came up meanwhile (a win, a mission, an advert): it is closed the same way.
            World.Keyboard.Press(Key.Escape);
            Host.Run(0.25);
            return false;
        }

        if (World.FindWithTag(Tags.GamePlayManager)?.GetComponent<PopUpRebuyChips>() is { IsOpen: true })
        {
            Host.Run(0.5);
            Tap("RebuyMAXButton");
            Tap("RebuyClaimButton");
            Host.Run(0.5);
            return false;
        }

        if (World.FindObjectOfType<StrategyGamePlay>() is { Running: true } run)
        {
            // A betting system plays by itself until the player stops it with the same button, between its spins.
            Host.RunUntil(() => run.SpinButtonStrategyClickable || !run.Running || MonkeyScreens.OpenThing(World) != null, 15);
            Tap("StrategyButton");
            Host.Run(1);
            return false;
        }

        if (Ledger.Table == 0 && Ledger.Layout > 0)
        {
            // Every chip is already on the layout: the player clears it to have one in hand again.
            Tap("ClearButton");
            Host.Run(0.8);
            return false;
        }

        if (Ledger.Table == 0)
        {
            Tap("ProfileAtTable");
            Host.Run(0.5);
            return false;
        }

        var before = Ledger.Layout;
        if (Rack?.AllSelection.FirstOrDefault(c => c.ActiveInHierarchy) is { } chip)
        {
            Tap(chip.Name);
        }

        if (World.FindObjectsOfType<Slot>().FirstOrDefault(s => s.GameObject.Name == "Red") is { } red)
        {
            Host.Press(HeadlessHost.Center(red.GameObject));
            for (var i = 0; i < 6; i++)
            {
                Host.Step();
            }

            Host.Release();
            Host.Run(0.3);
        }

        return Ledger.Layout > before;
    }

    /// <summary>Taps what the tutorial's ring is on: the claim, the free stand, its first collect.</summary>
    private void FollowTutorial(Tutorial tutorial)
    {
        var ring = tutorial.Highlight is { ActiveInHierarchy: true } h ? HeadlessHost.Center(h) : (Vector2?)null;
        var club = tutorial.GetComponent<ClubTutorial>();
        var target = new[] { club?.MissionBtn, club?.HotDogPropertyBuyBtn, club?.MilClubCollectBtn }
            .OfType<GameObject>()
            .Where(g => g.ActiveInHierarchy)
            .OrderBy(g => ring is { } r ? Vector2.Distance(HeadlessHost.Center(g), r) : 0)
            .FirstOrDefault();
        if (target != null)
        {
            Host.Press(HeadlessHost.Center(target));
            Host.Step();
            Host.Release();
        }

        Host.Run(1);
    }
}
