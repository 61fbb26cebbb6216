namespace Roulette.Desktop.Tests;

/// <summary>Tab shows a light ring around the focused button; Enter on it does what a click does.</summary>
public sealed class FocusRingWindowTests
{
    [DisplayFact]
    public void TabRingsTheFocusedButtonAndEnterOpensItsScreen()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(50_000); s.Language = 0; });
        run.Run("""
            waitfor LowStakesBtn 20
            wait 0.5
            shot before.png
            key tab
            wait 0.3
            shot ring.png
            key tab
            wait 0.1
            key tab
            wait 0.3
            shot moved.png
            key shift+tab
            wait 0.1
            key shift+tab
            wait 0.1
            key enter
            wait 1.6
            shot opened.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var before = new Screenshot(run.Shot("before.png"));
        using var ring = new Screenshot(run.Shot("ring.png"));
        using var moved = new Screenshot(run.Shot("moved.png"));
        using var opened = new Screenshot(run.Shot("opened.png"));
        // The first Tab rings the first button in reading order, the strategy button of the top bar.
        static bool Light(Raylib_cs.Color c) => c.R > 230 && c.G > 200 && c.B > 110;
        Assert.True(before.Share(1290, 38, 200, 3, Light) < 0.1, "a ring before any key");
        Assert.True(ring.Share(1290, 38, 200, 3, Light) > 0.5, "no ring above the strategy button");
        Assert.True(moved.Share(1290, 38, 200, 3, Light) < 0.1, "the ring did not move on");
        // Back to it with Shift+Tab, and Enter opens the strategy catalogue over the lobby's table cards.
        Assert.True(opened.Difference(before, 100, 250, 1700, 700) > 20, $"nothing opened: {opened.Difference(before, 100, 250, 1700, 700)}");
    }
}
