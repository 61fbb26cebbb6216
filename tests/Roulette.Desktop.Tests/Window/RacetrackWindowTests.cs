namespace Roulette.Desktop.Tests;

public sealed class RacetrackWindowTests
{
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRacetrackOnBothWheelsAndACallBetOnTheSlip(bool american)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; s.TableType = american; });
        var call = american ? "click Track00" : "click CallVoisins";
        run.Run(Scripts.SitAtLowTable + $"""
            key t
            wait 0.8
            shot racetrack.png
            {call}
            wait 0.6
            key escape
            wait 0.6
            shot placed.png
            key space
            wait 15
            key s
            wait 1.0
            shot slip.png
            quit
            """, TimeSpan.FromSeconds(90));

        Assert.Equal(0, run.ExitCode);
        using (var track = new Screenshot(run.Shot("racetrack.png")))
        {
            // The oval's felt and its red and black number cells across the panel's left part.
            Assert.True(track.Share(180, 700, 1000, 320, c => c.R > 150 && c.G < 60 && c.B < 60) > 0.02, "red cells");
            Assert.True(track.Share(180, 700, 1000, 320, c => c.R < 40 && c.G < 40 && c.B < 40) > 0.02, "black cells");
            Assert.True(track.Share(180, 640, 300, 50, c => c.R > 220 && c.G > 190 && c.B < 170) > 0.01, "the gold title");
            // The call bets' buttons sit inside the oval on the European wheel only.
            var buttons = track.Share(330, 820, 700, 60, c => c.R > 200 && c.G > 190 && c.B > 150);
            Assert.True(american ? buttons < 0.005 : buttons > 0.01, "call bet captions " + buttons);
        }

        using (var placed = new Screenshot(run.Shot("placed.png")))
        {
            // Back at the layout: the rack is in view again and chips lie on the numbers.
            Assert.True(placed.Share(250, 230, 1450, 330, c => c.R > 200 && c.G > 200 && c.B > 200) > 0.003, "chips on the numbers");
        }

        using var slip = new Screenshot(run.Shot("slip.png"));
        // The slip opens on its first row, the call bet's heading: a band of gold over the dark list.
        Assert.True(slip.Share(420, 410, 1080, 40, c => c.R > 45 && c.G > 55 && c.B < 60 && c.R > c.B + 5) > 0.5, "a call bet's heading band");
    }
}
