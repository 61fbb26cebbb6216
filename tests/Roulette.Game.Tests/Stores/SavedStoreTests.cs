/*
 * Checks the stores that hold the game's saved values between the running game and its preference
 * file. Some tests pair single stores with MemoryPreferences and count its saves, while others
 * start a whole game on a copied save folder, a lobby or a table. The cycle they pin down is that
 * ReadAll fills the stores, setting a different value marks a store dirty and raises Changed, and
 * Flush writes and clears the mark. A dirty store must survive another ReadAll, otherwise a change
 * made between two saves would be lost. The older save also fixes key names, value types and
 * order, so renaming a key breaks players' files.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The stores over the preference file: what they read, when they write, and that a read never undoes a change.</summary>
public sealed class SavedStoreTests
{
    /// <summary>
    /// Shared by several tests and read from the output folder; anything that writes works on a
    /// copy.
    /// </summary>
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "OlderSave");

    // Keys the game has gained since the older save was written.
    private static readonly string[] NewerKeys = ["QuickSpin", "FullScreen", "MarkRedNumbers", RoundInFlightStore.Key];

    /// <summary>
    /// Gives the caller a folder of its own, which it must delete. The Guid keeps tests that run at
    /// the same time out of each other's files.
    /// </summary>
    private static string CopyOfOlderSave()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roulette-older-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Fixture))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }

    /// <summary>
    /// Opens the file afresh instead of asking a running game, so the result is what is on disk.
    /// Initialise has to come before any use.
    /// </summary>
    private static PreferenceFile Read(string folder)
    {
        var file = new PreferenceFile(folder);
        file.Initialise();
        return file;
    }

    [Fact]
    public void AnOlderSaveLoadsIntoTheStoresUnchanged()
    {
        var folder = CopyOfOlderSave();
        try
        {
            // Declared inside the try so that the game is disposed before the finally block
            // deletes its folder.
            using var game = new GameHost(folder);
            game.World.LoadSceneNow(SceneNames.LoadingScreen);
            var s = game.Save;
            // Neighbouring fields mostly hold different values, so two keys that were swapped
            // would show up as a mismatch.
            Assert.Equal(("Želka 7", 5, false, true, false, 1, true, false), (s.Profile.Name, s.Profile.Avatar, s.Profile.Sound, s.Profile.Music,
                s.Profile.Notification, s.Profile.Language, s.Profile.TableType, s.Profile.Vibration));
            Assert.Equal((2, true, true, 321), (s.Profile.SoloPlayStakes, s.Profile.SoloPlayAutoBuy, s.Profile.GDPR, s.Profile.AllSpinCount));
            Assert.Equal((1234, 638_000_000_000_000_001L), (s.Vip.VipPoints, s.Vip.resetVipDateTicks));
            Assert.Equal((4321L, 2, 3, 638_000_000_000_000_003L, 638_000_000_000_000_004L, 1),
                (s.Shop.Piggy, s.Shop.PiggyPayOutCounter, s.Shop.FreeChipsCounter, s.Shop.FreeChipsTicks, s.Shop.FreeChipsAdPromoteTicks, s.Shop.RebuyAdCount));
            Assert.Equal((638_000_000_000_000_005L, 4, 6, 8, 9, true),
                (s.Advert.AdsIn, s.Advert.IntertitialAdsCount, s.Advert.WatchedAdCounterAdjust, s.Advert.GameCounterAdjust, s.Advert.RateUsWinCount, s.Advert.RateUs));
            Assert.Equal((3, 4, 5, 6, 7, 8), (s.Missions.MissionCounter, s.Missions.SpinCounter, s.Missions.MissionCounterBet, s.Missions.MissionCounterWin,
                s.Missions.MissionCounterStrategy, s.Missions.MissionCounterBuyEstate));
            Assert.Equal((9, 14, 15, 20), (s.Missions.MissionCounterMid, s.Missions.MissionCounterBuyEstateMid, s.Missions.MissionCounterHigh, s.Missions.MissionCounterBuyEstateHigh));
            Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1], s.Club.Properties);
            Assert.Equal((638_000_000_000_000_002L, true), (s.Club.PropertyClaimTicks, s.Club.MilClubFirstCollect));
            Assert.Equal((777L, 5L, 4L), (s.Table.TempChip, s.Tournament.TournamentEntry, s.Tournament.TournamentPrizePaid));
            Assert.Equal(35_000, s.ChipsInGame);
            Assert.Equal(2, game.Statistics.Record.MidTotalSpins);
            Assert.Equal(360, game.Statistics.Record.MidBestWin);

            // Written back in full, the file holds exactly what it held, under the same keys and in the same order,
            // beside the keys that came after it (with their start values).
            foreach (var store in s.Stores!.All)
            {
                // Nothing has changed since loading, and a clean store is not written. Touching
                // them all makes Save write every key.
                store.Touch();
            }

            s.Save();
            var before = PreferenceEntries(Read(Fixture));
            var after = PreferenceEntries(Read(folder));
            // Filtering keeps the order of the new file, so this compares keys, values and order
            // at once.
            Assert.Equal(before, after.Where(before.Contains));
            // What is left must be just the added settings at false, for example
            // "bool:QuickSpin=false". The round-in-flight key is expected to be absent from the
            // file here.
            Assert.Equal(NewerKeys.Where(k => k != RoundInFlightStore.Key).Select(k => $"bool:{k}=false"), after.Except(before));
        }
        finally
        {
            GameHost.TryDelete(folder);
        }
    }

    // Every key of the older file with its value, as text, in the file's order.
    private static List<string> PreferenceEntries(PreferenceFile file)
    {
        var json = File.ReadAllText(file.FilePath);
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        // An entry reads like "bool:Sound=true", with the group naming the value type. The raw
        // text keeps the JSON spelling, so a change in how a value is written counts as a
        // difference. The list is filled before returning because the document is disposed then.
        return [.. doc.RootElement.EnumerateObject().SelectMany(group => group.Value.EnumerateObject().Select(e => $"{group.Name}:{e.Name}={e.Value.GetRawText()}"))];
    }

    [Fact]
    public void AStoreWrittenAndNotYetFlushedIsNeverOverwrittenByARead()
    {
        var prefs = new MemoryPreferences();
        prefs.SetLong("Piggy", 100);
        var shop = new ShopStore();
        var stores = new SaveStores(prefs, [shop]);
        stores.ReadAll();
        Assert.Equal(100, shop.Piggy);

        shop.Piggy = 250;
        // The store is dirty with 250 while the preferences still hold 100; the read has to skip
        // it and not bring the 100 back.
        stores.ReadAll();
        Assert.Equal(250, shop.Piggy);

        stores.Flush();
        Assert.Equal(250, prefs.GetLong("Piggy"));
        // Once flushed, the store is clean and a later read may fill it again.
        Assert.False(shop.Dirty);
    }

    [Fact]
    public void TogglingASettingKeepsChangesThatAreNotSavedYet()
    {
        // Starts from a saved 100, so a toggle that reloaded the stores would visibly put the 600
        // back to 100.
        using var game = GameHost.Lobby(s => s.Piggy = 100);
        var settings = game.World.FindObjectOfType<Setting>(includeInactive: true)!;
        game.Save.Piggy = 600;
        game.Save.Missions.SpinCounter = 2;
        game.Statistics.Record.AddToStatistics(1, 5, 10, 10);

        settings.SoundOnOff();
        settings.VibrationOnOff();
        settings.NotificationOnOff();

        Assert.Equal((600L, 2), (game.Save.Piggy, game.Save.Missions.SpinCounter));
        Assert.Equal(1, game.Statistics.Record.LowTotalSpins);
        // No save is called by the test, so the toggles themselves must have written the file, and
        // with it the pending changes of the other stores.
        var file = game.SavedFile();
        Assert.Equal((600L, 2), (file.GetLong("Piggy"), file.GetInt("SpinCounter")));
    }

    [Fact]
    public void AFlushWritesOnlyWhenSomethingChangedAndABatchWritesOnce()
    {
        var prefs = new MemoryPreferences();
        var profile = new ProfileStore();
        var vip = new VipStore();
        var stores = new SaveStores(prefs, [profile, vip]);
        stores.ReadAll();
        // The first flush writes the keys the empty preferences lack, so the count is taken after
        // it as a baseline.
        stores.Flush();
        var first = prefs.Saves;

        stores.Flush();
        Assert.Equal(first, prefs.Saves);

        // Inside the batch a flush is only remembered. Disposing it does one save for both stores,
        // even though Flush was called twice.
        using (stores.Batch())
        {
            profile.Sound = true;
            stores.Flush();
            vip.VipPoints = 10;
            stores.Flush();
            Assert.Equal(first, prefs.Saves);
        }

        Assert.Equal(first + 1, prefs.Saves);
        Assert.Equal((true, 10), (prefs.GetBool("Sound"), prefs.GetInt("VipPoints")));
    }

    [Fact]
    public void AChangeIsAnnouncedOnceAndAnUnchangedValueNotAtAll()
    {
        var vip = new VipStore();
        var heard = 0;
        vip.Changed += () => heard++;
        vip.VipPoints = 5;
        vip.VipPoints = 5;
        // "Bronze" is the value a new store starts with, so setting it is no change. Of the three
        // assignments only the first is announced.
        vip.VipChange = "Bronze";
        Assert.Equal(1, heard);
        Assert.True(vip.Dirty);
    }

    [Fact]
    public void AKeyTheFileLacksIsWrittenAtTheNextFlush()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("VipPoints", 3);
        var vip = new VipStore();
        var stores = new SaveStores(prefs, [vip]);
        // The read finds no VipChange and keeps the start value, but must still mark it for
        // writing. Otherwise the last check would get its fallback "-".
        stores.ReadAll();
        stores.Flush();
        Assert.Equal(("Bronze", 3), (prefs.GetString("VipChange", "-"), prefs.GetInt("VipPoints")));
    }

    [Fact]
    public void SettingAPropertyLevelMarksTheClubChanged()
    {
        var club = new ClubStore();
        var heard = 0;
        club.Changed += () => heard++;
        // The write goes to an element, not to a property of the store, so the collection itself
        // has to report it. Repeating the same level must stay silent.
        club.Properties[3] = 2;
        club.Properties[3] = 2;
        Assert.Equal((1, true, 2), (heard, club.Dirty, club.Properties[3]));
    }

    [Fact]
    public void ThePiggyAndVipLabelsFollowTheirStores()
    {
        using var t = new TableHost(new TableSeat());
        var shop = t.Get<Shop>();
        var profile = t.Get<Profile>();

        // Setting the store is enough: the label must follow through the change event, with no
        // refresh called.
        t.Save.Shop.Piggy = 1_234;
        Assert.Equal("1,234 <sprite=\"chip\" name=\"chip\">", shop.PiggyText!.Text);

        t.Save.Vip.VipPoints = 200_000;
        Assert.DoesNotContain(Texts.English["Bronze"], profile.ProfileVipPointsText!.Text);
        // The points also move the stored tier name, which has to agree with the tier worked out
        // from 200,000 points.
        Assert.Equal(VipTiers.TierName(200_000), t.Save.VipChange);
    }

    [Fact]
    public void EveryKeyOfAnOlderSaveHasExactlyOneStore()
    {
        using var game = new GameHost();
        game.World.LoadSceneNow(SceneNames.LoadingScreen);
        var owners = game.Save.Stores!.All.SelectMany(store => store.Keys.Select(key => (key, store.GetType().Name))).ToList();
        // A key with two owners would be written by both, and the later write would win.
        var shared = owners.GroupBy(o => o.key).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(shared);

        // Cuts the key out of "bool:Sound=true", between the first colon and the first equals
        // sign, so such signs inside a value do no harm.
        var older = PreferenceEntries(Read(Fixture)).Select(e => e[(e.IndexOf(':') + 1)..e.IndexOf('=')]).ToHashSet();
        var owned = owners.Select(o => o.key).ToHashSet();
        Assert.Empty(older.Except(owned));
        // Compared in sequence, so NewerKeys has to list its keys in the order in which the stores
        // give them, and a key added to a store needs its place there.
        Assert.Equal(NewerKeys, owned.Except(older));
    }
}
