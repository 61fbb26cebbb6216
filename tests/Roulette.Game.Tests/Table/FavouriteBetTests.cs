/*
 * Covers favourite layouts: saving the chips on the table under a name, placing them again, and
 * keeping them in a file. Tests with a TableHost go through FavouritesPanel and the rack, while
 * the others use FavouriteBets directly on a temporary folder. Add and Rename answer null for
 * success or a text key for the refusal. A fresh FavouriteBets on the same folder reads back what
 * an earlier one wrote, which is how persistence is checked.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class FavouriteBetTests
{
    [Fact]
    public void ASavedLayoutComesBackAfterARestartAndIsPlacedAgainWhole()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Drop("17");
        t.Drop(TableHost.Midpoint(t.PointOf("4"), t.PointOf("7")));
        t.Drop("Red");
        var favourites = t.Get<FavouritesPanel>();
        favourites.Show();
        // The spaces around the typed name must be dropped before saving, as the banner and the
        // reloaded name show.
        favourites.NameInput!.Text = "  My evening  ";
        favourites.SaveLayout();
        var saved = t.Rack.LayoutLines();
        Assert.Equal(string.Format(Texts.English["Favourites.Saved"], "My evening"), t.Banner);
        Assert.Equal(3, saved.Count);

        // The second host starts from what the first one saved, so the favourite must have come
        // from storage.
        using var again = t.Restart(new TableSeat());
        again.Seat(5_000);
        var panel = again.Get<FavouritesPanel>();
        var favourite = Assert.Single(panel.Favourites.All);
        Assert.Equal("My evening", favourite.Name);
        // The comparer ignores the order of areas within a line, but the lines themselves must
        // come in the same order.
        Assert.Equal(saved, favourite.Lines, new LineComparer());

        panel.Show();
        panel.Place(0);
        Assert.Equal(saved, again.Rack.LayoutLines(), new LineComparer());
        Assert.Equal(5_000 - favourite.Total, again.TotalBet.ChipsAtTable);
        Assert.False(panel.Open);
        // One undo takes the whole favourite back.
        again.Rack.UndoButton();
        again.Frames(2);
        Assert.Empty(again.Rack.LayoutLines());
        Assert.Equal(5_000, again.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// Add accepts favourites that the current table cannot take, and the check comes when one is
    /// placed. Nothing of a refused favourite may remain, neither chips nor a debit.
    /// </summary>
    [Fact]
    public void AFavouriteTheTableCannotTakeIsRefusedWhole()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(100_000);
        var favourites = t.Get<FavouritesPanel>().Favourites;
        // Above the low table's maximum bet in total, though each line alone would fit.
        Assert.Null(favourites.Add("High roller", [new(["Red"], 6_000), new(["17"], 5_000)]));
        Assert.Null(favourites.Add("Double zero", [new(["00"], 100)]));

        // The lines total 6,000 + 5,000 = 11,000, above the limit of 10,000.
        t.Get<FavouritesPanel>().Place(0);
        Assert.Equal(t.Rack.MaxBetMessage(), t.Banner);
        // The European table has no 00, so this favourite is refused for its area and not for its
        // amount.
        t.Get<FavouritesPanel>().Place(1);
        Assert.Equal(Texts.English["Racetrack.NotHere"], t.Banner);
        Assert.Empty(t.Rack.LayoutLines());
        Assert.Equal(100_000, t.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// A null refusal means the name is accepted. An overlong name is not refused but shortened,
    /// and the length is counted in code points.
    /// </summary>
    [Theory]
    [InlineData("abc", "Favourites.BadName")]
    [InlineData("   ", "Favourites.BadName")]
    [InlineData("Good name", null)]
    [InlineData("A name far too long to keep", null)]
    public void NamesFollowTheProfileNamesRule(string typed, string? refusal)
    {
        using var folder = new TempFolder();
        var favourites = new FavouriteBets(new RecordFiles(folder.Path));

        Assert.Equal(refusal, favourites.Add(typed, [new(["Red"], 5)]));
        if (refusal == null)
        {
            Assert.True(TypedText.CodePoints(favourites.All[0].Name) <= PlayerNames.MaxLength);
        }
    }

    [Fact]
    public void TenAtMostAndAnEmptyLayoutIsNotSaved()
    {
        using var folder = new TempFolder();
        var favourites = new FavouriteBets(new RecordFiles(folder.Path));
        Assert.Equal("Favourites.Empty", favourites.Add("Nothing here", []));
        for (var i = 0; i < FavouriteBets.MaxCount; i++)
        {
            Assert.Null(favourites.Add("Layout " + i, [new(["Red"], 5)]));
        }

        Assert.Equal("Favourites.Full", favourites.Add("One more", [new(["Red"], 5)]));
        // Adding under an existing name replaces that entry, so it works even when the list is
        // full. Rename, in contrast, refuses a name that is taken.
        Assert.Null(favourites.Add("Layout 3", [new(["Black"], 10)]));
        Assert.Equal("Favourites.Taken", favourites.Rename(0, "Layout 3"));
        favourites.Delete(0);
        // Read from disk by a new instance: the count of one below the maximum shows that the
        // replacement added no entry and that the deletion was written.
        Assert.Equal(FavouriteBets.MaxCount - 1, new FavouriteBets(new RecordFiles(folder.Path)).All.Count);
    }

    [Fact]
    public void ADamagedFileKeepsItsGoodEntries()
    {
        using var folder = new TempFolder();
        // Four entries must be dropped one by one: an amount of 7, an unknown area, a name that is
        // too short, and a bare number instead of an object. "Kept two" stays although it uses 00,
        // as loading does not depend on the table.
        File.WriteAllText(Path.Combine(folder.Path, FavouriteBets.FileName), """
            [
              {"name": "Kept one", "lines": [{"areas": ["Red"], "amount": 25}]},
              {"name": "Bad amount", "lines": [{"areas": ["Red"], "amount": 7}]},
              {"name": "Bad area", "lines": [{"areas": ["Purple"], "amount": 5}]},
              {"name": "x", "lines": [{"areas": ["17"], "amount": 5}]},
              42,
              {"name": "Kept two", "lines": [{"areas": ["4", "7"], "amount": 10}, {"areas": ["00"], "amount": 5}]}
            ]
            """);

        var favourites = new FavouriteBets(new RecordFiles(folder.Path));

        Assert.Equal(["Kept one", "Kept two"], favourites.All.Select(f => f.Name));
        Assert.Equal(15, favourites.All[1].Total);
    }

    /// <summary>
    /// One text is not JSON at all, the other is valid JSON with an object where a list is
    /// expected. Both count as unreadable as a whole, unlike single bad entries.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"name\": \"an object\"}")]
    public void AnUnreadableFileIsSetAsideAndTheListStartsEmpty(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, FavouriteBets.FileName), text);

        Assert.Empty(new FavouriteBets(new RecordFiles(folder.Path)).All);
        // The unreadable content is kept under a name with a ".corrupt-" suffix instead of being
        // lost.
        Assert.Contains(Directory.GetFiles(folder.Path), f => Path.GetFileName(f).StartsWith(FavouriteBets.FileName + ".corrupt-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Treats two lines as equal when amount and set of areas agree in any order; a null equals
    /// nothing, not even another null.
    /// </summary>
    private sealed class LineComparer : IEqualityComparer<GroupLine>
    {
        public bool Equals(GroupLine? a, GroupLine? b) =>
            a != null && b != null && a.Amount == b.Amount && a.Areas.Order().SequenceEqual(b.Areas.Order());

        /// <summary>
        /// Hashes the amount only, so lines that differ just in the order of their areas get the
        /// same hash, as Equals requires.
        /// </summary>
        public int GetHashCode(GroupLine line) => line.Amount.GetHashCode();
    }
}
