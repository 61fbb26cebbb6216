using System.Diagnostics;
using System.Globalization;
using System.Text;
using Roulette.Desktop;
using Roulette.Game;

namespace Roulette.RenderBench;

/// <summary>The measured scenes, each reached through the game's own screens with the autopilot.</summary>
public static class Scenes
{
    private const string ToLobby = "waitfor LowStakesBtn 20\nwait 1.5\n";
    private const string SitAtLowTable =
        ToLobby + "click LowStakesBtn\nwaitfor RebuyClaimButton 10\nwait 0.8\nclick RebuyClaimButton\nwait 1.5\n";

    // The most the low table takes, enough for a 30 on each of the 156 spots.
    private const string SitAtLowTableWithMax =
        ToLobby + "click LowStakesBtn\nwaitfor RebuyClaimButton 10\nwait 0.8\nclick RebuyMAXButton\nwait 0.3\nclick RebuyClaimButton\nwait 1.5\n";

    private static readonly string[] Outside =
    [
        RouletteRules.Red, RouletteRules.Black, RouletteRules.Even, RouletteRules.Odd, RouletteRules.OneToEighteen,
        RouletteRules.NineteenToThirtysix, RouletteRules.OneStTwelve, RouletteRules.TwoStTwelve, RouletteRules.ThreeStTwelve,
        RouletteRules.TwoToOneTop, RouletteRules.TwoToOneMiddle, RouletteRules.TwoToOneBottom,
    ];

    /// <summary>Where to save a screenshot after each measured scene; none when null.</summary>
    public static string? ShotFolder { get; set; }

    private static Measure Shot(Measure m)
    {
        if (m.FrameMs.Length > 0)
        {
            Shot(m.Name);
        }

        return m;
    }

    private static void Shot(string name)
    {
        if (ShotFolder != null)
        {
            Directory.CreateDirectory(ShotFolder);
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            var file = new string([.. name.Select(c => char.IsLetterOrDigit(c) ? c : '_')]) + ".png";
            Raylib_cs.Raylib.ExportImage(image, Path.Combine(ShotFolder, file));
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The spin's frame at which a screenshot of the turning wheel is taken (the session is seeded: the same picture each run).</summary>
    private const int MidSpinFrame = 150;

    public static IEnumerable<Measure> All(SpriteAtlas atlas, GameFonts fonts, bool cached, int frames)
    {
        var mode = cached ? "" : " (uncached)";
        using (var lobby = GameSession.Start(atlas, fonts, cached, Prepare))
        {
            lobby.Drive(ToLobby);
            yield return Shot(Measure.Run("lobby" + mode, frames, lobby.Frame, lobby.Counts));
            lobby.Drive("click StatisticsButton\nwait 3\n");
            yield return Shot(Measure.Run("statistics panel" + mode, frames, lobby.Frame, lobby.Counts));
        }

        using (var table = GameSession.Start(atlas, fonts, cached, Prepare))
        {
            table.Drive(SitAtLowTable);
            yield return Shot(Measure.Run("table, empty" + mode, frames, table.Frame, table.Counts));
            table.Drive(PlaceChips(table, stacksOnly: true));
            yield return Shot(Measure.Run("table, 40 stacks" + mode, frames, table.Frame, table.Counts));
            yield return Shot(Spin(table, mode));
        }

        using var busy = GameSession.Start(atlas, fonts, cached, Prepare);
        busy.Drive(SitAtLowTableWithMax);
        busy.Drive(PlaceChips(busy, stacksOnly: false));
        var chips = busy.World.FindGameObjectsWithTag(Tags.Chip).Count;
        yield return Shot(Measure.Run($"table, {chips} chips" + mode, frames, busy.Frame, busy.Counts));
    }

    /// <summary>The lobby and the idle table at the cap, drawn as the game draws them.</summary>
    public static IEnumerable<Measure> Capped(SpriteAtlas atlas, GameFonts fonts, int frames)
    {
        var clock = Stopwatch.StartNew();
        using (var lobby = GameSession.Start(atlas, fonts, true, Prepare))
        {
            lobby.Drive(ToLobby);
            yield return Shot(Measure.Run("lobby, idle", frames, () => lobby.CappedFrame(clock), lobby.Counts));
        }

        using var table = GameSession.Start(atlas, fonts, true, Prepare);
        table.Drive(SitAtLowTable);
        yield return Shot(Measure.Run("table, idle", frames, () => table.CappedFrame(clock), table.Counts));
    }

    internal static void Prepare(SaveSystem save)
    {
        // The start amount comes from the house through the ledger, as a reward would.
        var wallet = save.Chips!.Balance(ChipAccount.Wallet);
        save.Chips.Transfer(ChipAccount.House, ChipAccount.Wallet, 50_000 - wallet, ChipReason.Reward);
        save.SoloPlayStakes = 1;
        save.Language = 0;
        var record = save.World.Services.Get<StatisticsGame>();
        foreach (var (number, win) in new[] { (17, 3_600L), (17, 0L), (3, 200L), (0, 0L), (17, 900L), (24, 0L), (3, 0L) })
        {
            record.AddToStatistics(number, win, 100);
        }
    }

    // From the press on the spin button to the result on the wheel.
    private static Measure Spin(GameSession table, string mode)
    {
        table.Drive("click SpinButton\n", draw: true);
        var drawn = 0;
        void Frame()
        {
            table.Frame();
            if (++drawn == MidSpinFrame)
            {
                Shot("mid-spin" + mode);
            }
        }

        return Measure.Run("spin, launch to landing" + mode, 3600, Frame, table.Counts,
            until: () => table.World.Find("WiningNumberImage") != null);
    }

    // 40 stacks: every number and the four even-money areas. Or some 300 chips: every number with its split to the
    // right, its split above and its corner, and every outside area, each given a 5 and then a 25 (a stack of 30 is
    // those two chips; two 5s would merge into one 10).
    private static string PlaceChips(GameSession session, bool stacksOnly)
    {
        var cell = session.World.Find("17")!.Rect.LocalRect;
        var dx = (cell.Width / 2).ToString(CultureInfo.InvariantCulture);
        var dy = (cell.Height / 2).ToString(CultureInfo.InvariantCulture);
        var spots = new StringBuilder();
        for (var n = 1; n <= 36; n++)
        {
            spots.Append(CultureInfo.InvariantCulture, $"click {n}\n");
            if (!stacksOnly)
            {
                spots.Append(CultureInfo.InvariantCulture, $"clickrel {n} {dx} 0\nclickrel {n} 0 {dy}\nclickrel {n} {dx} {dy}\n");
            }
        }

        foreach (var area in stacksOnly ? Outside.Take(4) : Outside)
        {
            spots.Append(CultureInfo.InvariantCulture, $"click {area}\n");
        }

        var script = new StringBuilder("click ChipSlot0\nwait 0.3\n").Append(spots);
        if (!stacksOnly)
        {
            script.Append("click ChipSlot2\nwait 0.3\n").Append(spots);
        }

        script.Append("wait 1\n");
        return script.ToString();
    }
}
