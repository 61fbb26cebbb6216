/*
 * Exercises TableGate through the handles that Hold returns. Some tests use a bare gate, where
 * disposing the handle ends a hold; the others take the gate of a headless world, where a scene
 * change, a destroyed owner or a failing owner ends it too. Holds add up, so an action is allowed
 * once no remaining hold blocks it. A handle can also narrow which controls answer taps, which is
 * separate from the actions it blocks.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The gate on its own: what a hold blocks, how it ends, and what it does with holds whose owner is gone.</summary>
public sealed class TableGateTests
{
    /// <summary>
    /// A hold's owner that can be made to fail in Update on demand, after it has been running
    /// normally.
    /// </summary>
    private sealed class Owner : Component
    {
        public bool Throw { get; set; }

        protected override void Update()
        {
            if (Throw)
            {
                throw new InvalidOperationException("broken owner");
            }
        }
    }

    /// <summary>
    /// Collects log lines so a test can read what the gate reported.
    /// </summary>
    private sealed class Lines : ILog
    {
        public List<string> All { get; } = [];

        public void Line(string text) => All.Add(text);
    }

    private static (HeadlessHost Host, TableGate Gate) World()
    {
        // The owner's deliberate exception has to be collected in host.Faults, where the last test
        // reads it, instead of ending the run. Both scenes are registered before the first load
        // because the tests switch between them by name.
        var host = new HeadlessHost { ToleratesFaults = true };
        host.World.Scenes.Register("A", w => w.CreateObject("InA"));
        host.World.Scenes.Register("B", w => w.CreateObject("InB"));
        host.World.LoadSceneNow("A");
        return (host, TableGate.Of(host.World));
    }

    [Theory]
    [InlineData(TableActions.Place, TableActions.Place, false)]
    [InlineData(TableActions.Place, TableActions.Spin, true)]
    [InlineData(TableActions.Covered, TableActions.Round, true)]
    [InlineData(TableActions.Covered, TableActions.Claim, false)]
    [InlineData(TableActions.All, TableActions.Round, false)]
    [InlineData(TableActions.Prompt, TableActions.Spin | TableActions.Place, true)]
    [InlineData(TableActions.Prompt, TableActions.Spin | TableActions.Prompt, false)]
    public void AHoldBlocksOnlyWhatItNames(TableActions blocks, TableActions asked, bool allowed)
    {
        // A request can combine actions and is refused if any one of them is blocked: a hold on
        // Prompt lets Spin with Place through, but not Spin with Prompt.
        var gate = new TableGate();
        using var hold = gate.Hold("h", blocks);
        Assert.Equal(allowed, gate.Allows(asked));
    }

    [Fact]
    public void EachHoldEndsWithItsOwnHandleOnceAndTheOthersStay()
    {
        var gate = new TableGate();
        var changes = 0;
        gate.Changed += () => changes++;
        var spin = gate.Hold(GateHolds.Spin, TableActions.All);
        var dialog = gate.Hold(GateHolds.Dialog, TableActions.Covered);
        Assert.Equal([GateHolds.Spin, GateHolds.Dialog], gate.Holds);

        spin.Dispose();
        // Ending a handle twice must do nothing more: the count of 4 below is two holds taken and
        // two ended, with no change raised for this call.
        spin.Dispose();
        Assert.True(spin.Ended);
        Assert.Equal([GateHolds.Dialog], gate.Holds);
        Assert.True(gate.Allows(TableActions.Round));
        Assert.False(gate.Allows(TableActions.Spin));
        Assert.True(gate.Blocked(TableActions.Spin));
        // The second argument leaves the named hold out of the question. Dialog is the only hold
        // left, so without it nothing blocks Spin.
        Assert.False(gate.Blocked(TableActions.Spin, GateHolds.Dialog));

        dialog.Dispose();
        Assert.True(gate.Allows(TableActions.All));
        Assert.Equal(4, changes);
    }

    [Fact]
    public void ASceneChangeEndsEveryHoldOfThatSceneAndNoneOfTheNext()
    {
        var (host, gate) = World();
        // Neither hold names an owner, so each lasts only as long as the scene it was taken in.
        var first = gate.Hold("first", TableActions.All);
        var second = gate.Hold("second", TableActions.Place);
        host.World.LoadSceneNow("B");
        Assert.True(first.Ended);
        Assert.True(second.Ended);
        Assert.Empty(gate.Holds);

        var inB = gate.Hold("in B", TableActions.Spin);
        // Lets frames pass after the load, so a late clean-up for scene A that also took the new
        // hold would show.
        host.Run(0.2);
        Assert.Equal(["in B"], gate.Holds);
        host.World.LoadSceneNow("A");
        Assert.True(inB.Ended);
        Assert.True(gate.Allows(TableActions.All));
    }

    [Fact]
    public void AManagerKeptAcrossLoadsKeepsItsHoldOverASceneChange()
    {
        var (host, gate) = World();
        var manager = host.World.CreateObject("Adverts");
        host.World.DontDestroyOnLoad(manager);
        // The two holds differ in their owners: this one's object survives loads, while the
        // dialog's goes with scene A.
        var advert = gate.Hold(GateHolds.Advert, TableActions.Covered, manager.AddComponent<Owner>());
        var dialog = gate.Hold(GateHolds.Dialog, TableActions.Covered, host.World.CreateObject("Dialog").AddComponent<Owner>());

        host.World.LoadSceneNow("B");

        Assert.True(dialog.Ended);
        Assert.False(advert.Ended);
        Assert.Equal([GateHolds.Advert], gate.Holds);
        advert.Dispose();
        Assert.True(gate.Allows(TableActions.All));
    }

    [Fact]
    public void AHoldThatOutlivesItsOwnerIsLoggedWithItsNameAndEnded()
    {
        var (host, gate) = World();
        var owner = host.World.CreateObject("Dialog").AddComponent<Owner>();
        // Taken while the owner is alive, since the object is what gets destroyed below.
        var kept = owner.GameObject;
        var hold = gate.Hold("forgotten", TableActions.Covered, owner);
        var log = new Lines();
        var capture = Log.Capture(log);
        try
        {
            host.World.Destroy(kept);
            host.Step();
        }
        finally
        {
            // Ends the capture even when the step throws, so later log lines do not go to this
            // test's list.
            capture.Dispose();
        }

        Assert.True(hold.Ended);
        Assert.True(gate.Allows(TableActions.All));
        var line = Assert.Single(log.All);
        Assert.Contains("'forgotten'", line);
        Assert.Contains("'Dialog'", line);
    }

    [Fact]
    public void ANarrowingHoldLeavesOnlyItsTargetsAnsweringUnderItsScopeUntilItEnds()
    {
        var (host, gate) = World();
        var table = UiKit.Root(host.World, "Table");
        var dialog = UiKit.Root(host.World, "Dialog");
        var taps = new List<string>();
        GameObject Control(GameObject parent, string name, float x) =>
            UiKit.Button(parent, name, "button_dark", x, 0, 200, 80, "", () => taps.Add(name)).GameObject;
        var claim = Control(table, "Claim", -500);
        var spin = Control(table, "Spin", 0);
        var answer = Control(dialog, "Answer", 500);
        // A child of the Claim button with no action of its own. Tapping it must count as Claim,
        // which shows that a target's descendants answer as well.
        var caption = UiKit.Image(claim, "Caption", "panel", Color.White, 0, 0, 100, 40).GameObject;
        host.Step();
        void TapAll()
        {
            foreach (var control in new[] { caption, spin, answer })
            {
                host.Tap(control);
                host.Step();
            }
        }

        var step = gate.Hold(GateHolds.TutorialStep, TableActions.Prompt, host.World.CreateObject("Tutorial").AddComponent<Owner>());
        // The first argument is the scope, the rest are the targets inside it. Spin goes silent,
        // while Answer sits under another root and is untouched.
        step.Narrow(table, claim);
        TapAll();
        Assert.Equal(["Claim", "Answer"], taps);
        Assert.False(gate.Answers(table));
        Assert.True(gate.Answers(caption));

        taps.Clear();
        // Replaces the earlier narrowing instead of adding to it: Claim no longer answers.
        step.Narrow(table, spin);
        TapAll();
        Assert.Equal(["Spin", "Answer"], taps);

        taps.Clear();
        // Lifts the narrowing only; the hold itself stays listed.
        step.Widen();
        TapAll();
        Assert.Equal(["Claim", "Spin", "Answer"], taps);
        Assert.Equal([GateHolds.TutorialStep], gate.Holds);

        // With no targets, nothing under the table answers.
        step.Narrow(table);
        taps.Clear();
        TapAll();
        Assert.Equal(["Answer"], taps);
        step.Dispose();
        // Narrowing through an ended handle has no effect, so a late call cannot silence the table
        // with no hold left to release it.
        step.Narrow(table);
        taps.Clear();
        TapAll();
        Assert.Equal(["Claim", "Spin", "Answer"], taps);
    }

    [Fact]
    public void AnOwnerThatThrowsIsSwitchedOffAndItsHoldsEnd()
    {
        var (host, gate) = World();
        var owner = host.World.CreateObject("Spinner").AddComponent<Owner>();
        var hold = gate.Hold(GateHolds.Spin, TableActions.All, owner);
        var other = gate.Hold(GateHolds.Dialog, TableActions.Covered);
        host.Step();

        owner.Throw = true;
        host.Run(0.1);

        // The hold goes with its failed owner, though the object was never destroyed. The
        // ownerless dialog hold stays because the scene has not changed.
        Assert.True(owner.Failed);
        Assert.True(hold.Ended);
        Assert.False(other.Ended);
        Assert.Equal([GateHolds.Dialog], gate.Holds);
        // A single fault for the whole run shows that Update is not called again after it throws.
        Assert.Contains("broken owner", Assert.Single(host.Faults));
    }
}
