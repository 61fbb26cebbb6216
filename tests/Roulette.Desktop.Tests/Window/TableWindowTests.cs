namespace Roulette.Desktop.Tests;

public sealed class TableWindowTests
{
    [DisplayFact]
    public void AChipDraggedWithTheMouseASpinTheWheelTheBallAndTheWinPopUp()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; });
        // Red, Black and zero cover every result, so the round always pays.
        run.Run(Scripts.SitAtLowTable + """
            click ChipSlot4
            drag 20 Red
            drag 8 Black
            drag 2 0
            wait 0.4
            shot placed.png
            click SpinButton
            wait 2.2
            shot wheel.png
            waitfor WiningNumberImage 15
            wait 0.6
            shot landed.png
            waitfor WinPanel 10
            wait 0.9
            shot win.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using (var placed = new Screenshot(run.Shot("placed.png")))
        {
            // Three chips on the layout, and the balance went down by 300 (5,000 seated, 2,500 proposed).
            Assert.True(placed.ColourVariety() > 20);
            Assert.True(placed.Share(300, 190, 1080, 250, c => c.R > 150 && c.G < 60) > 0.1, "the layout's red cells");
        }

        using (var wheel = new Screenshot(run.Shot("wheel.png")))
        {
            // The table has slid aside: the wheel's wooden rim and pockets fill the middle.
            Assert.True(wheel.Share(560, 140, 800, 800, c => c.R > c.B + 40 && c.R > 90) > 0.25, "the wheel in view");
            Assert.False(wheel.Share(300, 190, 1080, 120, c => c.R > 150 && c.G < 60) > 0.25, "the layout is away");
        }

        using (var landed = new Screenshot(run.Shot("landed.png")))
        {
            // The result badge, a gold-rimmed disc, sits on the wheel's centre.
            Assert.True(landed.Share(840, 420, 240, 240, Screenshot.IsGold) > 0.05, "the result badge's rim");
            Assert.True(landed.Share(560, 140, 800, 800, c => c.R > c.B + 40 && c.R > 90) > 0.25, "the wheel stays in view");
        }

        using var win = new Screenshot(run.Shot("win.png"));
        Assert.True(win.Share(0, 0, 200, 1080, Screenshot.IsDark) > 0.5, "the win backdrop");
        Assert.True(win.Share(560, 380, 800, 300, c => c.R > 200 && c.G > 160 && c.R > c.B + 60) > 0.03, "the win panel's gold title");
        Assert.True(win.Share(560, 380, 800, 320, c => c.G > c.R + 15) > 0.3, "the win panel");
    }
}
