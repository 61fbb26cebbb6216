namespace Roulette.Desktop.Tests;

/// <summary>The window keeps settled graphics as pictures; these check that what the player sees still follows the game.</summary>
public sealed class KeptPictureWindowTests
{
    [DisplayFact]
    public void KeptPicturesShowANewTableTypeLanguageAndWalletFigure()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(50_000); s.SoloPlayStakes = 1; s.Language = 0; });
        run.Run("""
            waitfor LowStakesBtn 20
            wait 1
            click SettingsButton
            wait 1.5
            shot settings-en.png
            click UsButton
            wait 1
            shot settings-us.png
            click LanguageButton
            wait 1
            shot settings-sk.png
            key escape
            wait 1.2
            click LowStakesBtn
            waitfor RebuyClaimButton 10
            wait 0.8
            click RebuyClaimButton
            wait 1.5
            shot table.png
            click ChipSlot4
            click 17
            wait 1.2
            shot bet.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var en = new Screenshot(run.Shot("settings-en.png"));
        using var us = new Screenshot(run.Shot("settings-us.png"));
        using var sk = new Screenshot(run.Shot("settings-sk.png"));
        using var table = new Screenshot(run.Shot("table.png"));
        using var bet = new Screenshot(run.Shot("bet.png"));

        // The table type: the gold highlight moves from "European" to "American" on the open panel.
        Assert.True(en.Share(1080, 710, 220, 40, Screenshot.IsGold) > 0.5, "European chosen at first");
        Assert.False(en.Share(1400, 710, 220, 40, Screenshot.IsGold) > 0.5, "American not chosen at first");
        Assert.True(us.Share(1400, 710, 220, 40, Screenshot.IsGold) > 0.5, "American shown as chosen");
        Assert.False(us.Share(1080, 710, 220, 40, Screenshot.IsGold) > 0.5, "European still shown as chosen");

        // The language: the panel's title and the flag change; the unchanged avatar strip stays as it was.
        Assert.True(sk.Difference(us, 700, 120, 520, 70) > 6, "the title did not change language");
        Assert.True(sk.Difference(us, 770, 700, 120, 70) > 20, "the flag did not change");
        Assert.True(sk.Difference(us, 1080, 480, 500, 120) < 3, "the avatar strip changed");

        // The American layout at the table: "00" under "0" in the zero column.
        Assert.True(table.Share(280, 430, 60, 50, c => c.R > 200 && c.G > 200 && c.B > 170) > 0.04, "no 00 cell");

        // The wallet figures on the settled balance plate and the bet plate follow the placed chip.
        var balance = bet.Difference(table, 1330, 768, 130, 36);
        Assert.True(balance > 4, $"the balance figure did not change ({balance:F1})");
        Assert.True(bet.Difference(table, 380, 765, 420, 45) > 4, "the bet figure did not change");
        Assert.True(bet.Difference(table, 60, 960, 280, 70) < 3, "the rack's captions changed");
    }
}
