/*
 * Checks that an exception in one component is contained: it is logged, its component is switched
 * off and the rest of the world keeps running. Faulty throws from the call named in ThrowIn, and
 * the shared host is told to tolerate faults, so failures gather in its Faults list for the tests
 * to read. The last test uses a host with default settings, where the same failure comes out of
 * Step instead.
 */
using System.Collections;

namespace Roulette.Engine.Tests;

/// <summary>A component that throws from one chosen call, every time it is made.</summary>
internal sealed class Faulty : Component
{
    /// <summary>
    /// Compared exactly with the names passed to Maybe, and may be changed between calls to move
    /// the fault.
    /// </summary>
    public string ThrowIn { get; set; } = "";
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    protected internal override void Start() => Maybe("Start");

    protected internal override void Update()
    {
        // Counted before the throw, so a failing call counts too; a test relies on seeing exactly
        // 1.
        Updates++;
        Maybe("Update");
    }

    protected internal override void FixedUpdate()
    {
        FixedUpdates++;
        Maybe("FixedUpdate");
    }

    protected internal override void LateUpdate() => Maybe("LateUpdate");

    protected internal override void OnDisable() => Maybe("OnDisable");

    public IEnumerator Routine()
    {
        // The first yield lets the routine get going normally, so the throw comes only when it is
        // resumed.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private void Maybe(string call)
    {
        if (ThrowIn == call)
        {
            throw new InvalidOperationException(call + " broke");
        }
    }
}

public class FaultIsolationTests
{
    private readonly HeadlessHost _host = new() { ToleratesFaults = true };
    private World World => _host.World;

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("FixedUpdate")]
    [InlineData("LateUpdate")]
    public void AComponentThatThrowsIsLoggedOnceAndSwitchedOffWhileTheOthersGoOn(string call)
    {
        var faulty = World.CreateObject("Broken").AddComponent<Faulty>();
        faulty.ThrowIn = call;
        var healthy = World.CreateObject("Healthy").AddComponent<Probe>();
        var failed = new List<Component>();
        World.ComponentFailed += (c, _) => failed.Add(c);

        _host.Run(1);

        Assert.Equal([faulty], failed);
        Assert.True(faulty.Failed);
        Assert.False(faulty.Enabled);
        var line = Assert.Single(_host.Faults);
        Assert.Contains("Faulty", line);
        Assert.Contains("'Broken'", line);
        Assert.Contains(call + " broke", line);
        // One second is about 60 frames; 59 leaves room for rounding.
        Assert.True(healthy.Updates >= 59);
    }

    [Fact]
    public void AComponentThatThrowsAgainWhileBeingSwitchedOffIsStillLoggedOnce()
    {
        var faulty = World.CreateObject("Broken").AddComponent<Faulty>();
        faulty.ThrowIn = "Update";
        // After the first failure OnDisable becomes the throwing call, so switching the component
        // off fails as well, and that must not add a second log line.
        World.ComponentFailed += (c, _) => ((Faulty)c).ThrowIn = "OnDisable";

        _host.Run(0.5);

        Assert.Single(_host.Faults);
        Assert.Equal(1, faulty.Updates);
    }

    [Fact]
    public void ARoutineThatThrowsSwitchesItsOwnerOff()
    {
        var faulty = World.CreateObject("Broken").AddComponent<Faulty>();
        // One frame first, so the component has started and updated normally before its routine
        // breaks.
        _host.Step();
        faulty.StartCoroutine(faulty.Routine());

        _host.Run(0.5);

        Assert.True(faulty.Failed);
        Assert.Contains("routine broke", Assert.Single(_host.Faults));
        var updates = faulty.Updates;
        _host.Run(0.5);
        Assert.Equal(updates, faulty.Updates);
    }

    [Fact]
    public void ATweenCompletionThatThrowsIsLoggedAndTheOtherCompletionsStillRun()
    {
        var target = World.CreateObject("Moving");
        var later = false;
        // Both completions stay registered on the tween. The first one throws, and the second sets
        // the flag only if the loop over them goes on.
        target.Rect.MoveAnchoredY(10, 0.2f).OnComplete(() => throw new InvalidOperationException("tween broke")).OnComplete(() => later = true);

        _host.Run(0.5);

        Assert.True(later);
        var line = Assert.Single(_host.Faults);
        Assert.Contains("'Moving'", line);
        Assert.Contains("tween broke", line);
    }

    [Fact]
    public void TheTestHostFailsTheFrameInWhichAComponentThrew()
    {
        var strict = new HeadlessHost();
        strict.World.CreateObject("Broken").AddComponent<Faulty>().ThrowIn = "Update";

        var error = Assert.Throws<InvalidOperationException>(() => strict.Step());
        Assert.Contains("Update broke", error.Message);
    }
}
