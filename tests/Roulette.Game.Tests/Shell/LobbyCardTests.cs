/*
 * Reads the lobby's table cards back as text and flags, and compares them with what each table
 * asks of the player. Lobby starts a returning player with chosen VIP points and language, and
 * Read gathers a card's rows, VIP line, lock and star into one tuple. Further tests change the
 * points while the lobby is open, switch to Slovak, and check that enlarged cards do not run into
 * each other or the titles.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The lobby's table cards as a player reads them: the money rows, the VIP line and the lock.</summary>
public sealed class LobbyCardTests
{
    /// <summary>
    /// The wallet is fixed at 50,000, so the VIP points and the language are the only things that
    /// vary between cases.
    /// </summary>
    private static GameHost Lobby(int vipPoints, int language = 0)
    {
        var lobby = GameHost.ReturningPlayer(s => { s.VipPoints = vipPoints; s.Language = language; s.SetWallet(50_000); });
        Assert.Equal(SceneNames.Menu, lobby.World.ActiveScene);
        return lobby;
    }

    /// <summary>
    /// Values may carry markup; anything between angle brackets is dropped so that the cases can
    /// state just the visible text.
    /// </summary>
    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "").Trim();

    private static (string[] Rows, string Vip, bool Lock, bool Star) Read(GameHost lobby, string card)
    {
        var go = lobby.Host.Require(card);
        var info = go.GetComponent<TableCardInfo>()!;
        // Rows with an empty caption are left out. A solo card therefore yields two entries and a
        // tournament card three, though both use the same component.
        var rows = info.Rows.Where(r => r.Caption.Text.Length > 0)
            .Select(r => r.Caption.Text + ": " + Plain(r.Value.Text)).ToArray();
        return (rows, info.VipLine!.Text, info.LockIcon!.GameObject.ActiveInHierarchy, info.VipStar!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Pairs sit on either side of a threshold: 44,999 points keep the high table locked and 45,000
    /// open it, as 1,499 and 1,500 do for the low tournament. The line's wording changes with the
    /// lock, from \"Requires VIP …\" to the bare level name.
    /// </summary>
    public static TheoryData<string, int, string[], string, bool> Cards => new()
    {
        // card, VIP points, rows, VIP line, locked
        { "LowStakesBtn", 0, ["Buy-in: 5 – 5,000", "Max bet: 10,000"], "No VIP level needed", false },
        { "MidStakesBtn", 0, ["Buy-in: 100 – 100,000", "Max bet: 200,000"], "Requires VIP Gold", true },
        { "MidStakesBtn", 5_000, ["Buy-in: 100 – 100,000", "Max bet: 200,000"], "VIP Gold", false },
        { "HighStakesBtn", 44_999, ["Buy-in: 10,000 – 10,000,000", "Max bet: No limit"], "Requires VIP Diamond", true },
        { "HighStakesBtn", 45_000, ["Buy-in: 10,000 – 10,000,000", "Max bet: No limit"], "VIP Diamond", false },
        { "LowTournamnetStakesBtn", 1_499, ["Entry fee: 2,500", "Starting chips: 10,000", "1st prize: 7,500"], "Requires VIP Silver", true },
        { "LowTournamnetStakesBtn", 1_500, ["Entry fee: 2,500", "Starting chips: 10,000", "1st prize: 7,500"], "VIP Silver", false },
        { "MidTournamnetStakesBtn", 0, ["Entry fee: 50,000", "Starting chips: 200,000", "1st prize: 150,000"], "Requires VIP Platinum", true },
        { "HighTournamnetStakesBtn", 99_999, ["Entry fee: 5,000,000", "Starting chips: 20,000,000", "1st prize: 15,000,000"], "Requires VIP Red Diamond", true },
        { "HighTournamnetStakesBtn", 250_000, ["Entry fee: 5,000,000", "Starting chips: 20,000,000", "1st prize: 15,000,000"], "VIP Red Diamond", false },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void EachCardSaysWhatItsTableNeeds(string card, int vip, string[] rows, string vipLine, bool locked)
    {
        using var lobby = Lobby(vip);
        var shown = Read(lobby, card);

        Assert.Equal(rows, shown.Rows);
        Assert.Equal(vipLine, shown.Vip);
        Assert.Equal(locked, shown.Lock);
        // Lock and star exclude each other: exactly one of them is visible on a card.
        Assert.Equal(!locked, shown.Star);
    }

    [Fact]
    public void TheLockOpensAsSoonAsTheVipPointsAreThere()
    {
        using var lobby = Lobby(4_999);
        Assert.True(Read(lobby, "MidStakesBtn").Lock);

        // The points are written straight to the save without any notification from the test, and
        // a single frame must be enough for the card to notice.
        lobby.Save.VipPoints = 5_000;
        lobby.Host.Step();

        var after = Read(lobby, "MidStakesBtn");
        Assert.False(after.Lock);
        Assert.Equal("VIP Gold", after.Vip);
    }

    [Fact]
    public void TheCardsSpeakSlovakWithSlovakNumbers()
    {
        using var lobby = Lobby(0, language: 1);
        var mid = Read(lobby, "MidStakesBtn");
        // Slovak groups thousands with a no-break space (U+00A0), so an ordinary space in the
        // expected text would fail here.
        Assert.Equal(["Vklad: 100 – 100\u00A0000", "Max. stávka: 200\u00A0000"], mid.Rows);
        Assert.Equal(Texts.Slovak["PopUp.VipGold"], mid.Vip);
        Assert.Equal("Max. stávka: Bez limitu", Read(lobby, "HighStakesBtn").Rows[1]);
    }

    [Fact]
    public void APulsingCardStaysClearOfItsNeighboursAndTheTitles()
    {
        // 250,000 points unlock even the highest tournament, so no card is held still by its lock.
        using var lobby = Lobby(250_000);
        var cards = MenuTables.ButtonNames.Select(n => lobby.Host.Require(n)).ToArray();
        // Every card may pulse here; run to the pulse's widest point and a little past.
        lobby.Host.Run(1.05);
        // Rectangles are computed at the full PulseScale and not at the current scale, so the
        // overlap check covers the worst case whatever moment the animation has reached.
        var rects = cards.Select(c => Bounds(c, TableCard.PulseScale)).ToArray();
        for (var i = 0; i < rects.Length; i++)
        {
            // Guards the assumption behind those rectangles: a card growing beyond PulseScale
            // would make them too small. The 1e-3 allows for float error.
            Assert.True(cards[i].Rect.LocalScale.X <= TableCard.PulseScale + 1e-3f);
            // Starting at i + 1 compares each pair once and never a card with itself.
            for (var j = i + 1; j < rects.Length; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"{cards[i].Name} overlaps {cards[j].Name}");
            }

            foreach (var title in new[] { "SoloTitle", "TournamentTitle" })
            {
                Assert.False(Overlap(rects[i], Bounds(lobby.Host.Require(title), 1f)), $"{cards[i].Name} overlaps {title}");
            }
        }
    }

    /// <summary>
    /// Cards that merely touch share an edge of zero width or height, which does not count as
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 };

    // The canvas rectangle an object covers at a given scale around its centre.
    private static Rect Bounds(GameObject go, float scale)
    {
        // Scaling about the centre spreads the growth evenly: a width of 200 at scale 1.1 becomes
        // 220, ten more on each side.
        var centre = HeadlessHost.Center(go);
        var size = go.Rect.SizeDelta * scale;
        return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }
}
