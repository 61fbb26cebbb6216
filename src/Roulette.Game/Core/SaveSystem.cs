using Roulette.Engine;
using Roulette.Game.Core.Stores;

namespace Roulette.Game.Core;

/// <summary>
/// The player's state that outlives the app, held in one store per concern (<see cref="Profile"/>, <see cref="Vip"/>,
/// <see cref="Shop"/>, ...), each the only writer of its keys. The file is read once, when this manager wakes;
/// <see cref="Save"/> flushes the stores that changed. The chips are owned by <see cref="Chips"/>, whose saves are
/// the only writes of the chip keys.
/// </summary>
public sealed class SaveSystem : PersistentManager<SaveSystem>
{
    public const int PropertyCount = ClubStore.PropertyCount;
    public const long StartWallet = 10_000;

    /// <summary>The wallet, as the chip ledger holds it now.</summary>
    public long ChipsInGame => Chips?.Wallet ?? ChipKeys.Wallet;

    /// <summary>Chips seated at a solo table (table balance plus layout) as the saved state records them.</summary>
    public long SeatedChips => ChipKeys.Seated;

    /// <summary>The one owner of the wallet and the table's chips; null until this manager has woken.</summary>
    public ChipLedger? Chips { get; private set; }

    public ProfileStore Profile { get; } = new();
    public TutorialStore Tutorial { get; } = new();
    public VipStore Vip { get; } = new();
    public ShopStore Shop { get; } = new();
    public MissionStore Missions { get; } = new();
    public ClubStore Club { get; } = new();
    public AdvertStore Advert { get; } = new();
    public TableStore Table { get; } = new();
    public TournamentStore Tournament { get; } = new();
    public StatisticsCommitStore StatisticsCommit { get; } = new();
    public RoundInFlightStore RoundInFlight { get; } = new();
    internal ChipStore ChipKeys { get; } = new();

    /// <summary>Every store over the preference file; null until this manager has woken.</summary>
    public SaveStores? Stores { get; private set; }

    public TableMode Mode => new(SoloPlayStakes);

    // The stores' values under the names the game has always used for them.
    public string Name { get => Profile.Name; set => Profile.Name = value; }
    public int Avatar { get => Profile.Avatar; set => Profile.Avatar = value; }
    public bool Sound { get => Profile.Sound; set => Profile.Sound = value; }
    public bool Music { get => Profile.Music; set => Profile.Music = value; }
    public bool Notification { get => Profile.Notification; set => Profile.Notification = value; }
    public int Language { get => Profile.Language; set => Profile.Language = value; }
    public bool TableType { get => Profile.TableType; set => Profile.TableType = value; }
    public bool Vibration { get => Profile.Vibration; set => Profile.Vibration = value; }
    public bool QuickSpin { get => Profile.QuickSpin; set => Profile.QuickSpin = value; }
    public bool FullScreen { get => Profile.FullScreen; set => Profile.FullScreen = value; }
    public bool MarkRedNumbers { get => Profile.MarkRedNumbers; set => Profile.MarkRedNumbers = value; }
    public int SoloPlayStakes { get => Profile.SoloPlayStakes; set => Profile.SoloPlayStakes = value; }
    public bool SoloPlayAutoBuy { get => Profile.SoloPlayAutoBuy; set => Profile.SoloPlayAutoBuy = value; }
    public bool GDPR { get => Profile.GDPR; set => Profile.GDPR = value; }
    public int AllSpinCount { get => Profile.AllSpinCount; set => Profile.AllSpinCount = value; }
    public bool GDPRfirstSession { get => Tutorial.GDPRfirstSession; set => Tutorial.GDPRfirstSession = value; }
    public int VipPoints { get => Vip.VipPoints; set => Vip.VipPoints = value; }
    public long resetVipDateTicks { get => Vip.resetVipDateTicks; set => Vip.resetVipDateTicks = value; }
    public string VipChange { get => Vip.VipChange; set => Vip.VipChange = value; }
    public long Piggy { get => Shop.Piggy; set => Shop.Piggy = value; }
    public int PiggyPayOutCounter { get => Shop.PiggyPayOutCounter; set => Shop.PiggyPayOutCounter = value; }
    public int FreeChipsCounter { get => Shop.FreeChipsCounter; set => Shop.FreeChipsCounter = value; }
    public long FreeChipsTicks { get => Shop.FreeChipsTicks; set => Shop.FreeChipsTicks = value; }
    public long FreeChipsAdPromoteTicks { get => Shop.FreeChipsAdPromoteTicks; set => Shop.FreeChipsAdPromoteTicks = value; }
    public int RebuyAdCount { get => Shop.RebuyAdCount; set => Shop.RebuyAdCount = value; }
    public long AdsIn { get => Advert.AdsIn; set => Advert.AdsIn = value; }
    public int IntertitialAdsCount { get => Advert.IntertitialAdsCount; set => Advert.IntertitialAdsCount = value; }
    public int WatchedAdCounterAdjust { get => Advert.WatchedAdCounterAdjust; set => Advert.WatchedAdCounterAdjust = value; }
    public int GameCounterAdjust { get => Advert.GameCounterAdjust; set => Advert.GameCounterAdjust = value; }
    public int RateUsWinCount { get => Advert.RateUsWinCount; set => Advert.RateUsWinCount = value; }
    public bool RateUs { get => Advert.RateUs; set => Advert.RateUs = value; }
    public long TempChip { get => Table.TempChip; set => Table.TempChip = value; }
    public long TournamentEntry { get => Tournament.TournamentEntry; set => Tournament.TournamentEntry = value; }
    public long TournamentPrizePaid { get => Tournament.TournamentPrizePaid; set => Tournament.TournamentPrizePaid = value; }
    public string StatisticsSnapshot { get => StatisticsCommit.StatisticsSnapshot; set => StatisticsCommit.StatisticsSnapshot = value; }
    public int MissionCounter { get => Missions.MissionCounter; set => Missions.MissionCounter = value; }
    public int SpinCounter { get => Missions.SpinCounter; set => Missions.SpinCounter = value; }
    public int MissionCounterBet { get => Missions.MissionCounterBet; set => Missions.MissionCounterBet = value; }
    public int MissionCounterWin { get => Missions.MissionCounterWin; set => Missions.MissionCounterWin = value; }
    public int MissionCounterStrategy { get => Missions.MissionCounterStrategy; set => Missions.MissionCounterStrategy = value; }
    public int MissionCounterBuyEstate { get => Missions.MissionCounterBuyEstate; set => Missions.MissionCounterBuyEstate = value; }
    public int MissionCounterMid { get => Missions.MissionCounterMid; set => Missions.MissionCounterMid = value; }
    public int SpinCounterMid { get => Missions.SpinCounterMid; set => Missions.SpinCounterMid = value; }
    public int MissionCounterBetMid { get => Missions.MissionCounterBetMid; set => Missions.MissionCounterBetMid = value; }
    public int MissionCounterWinMid { get => Missions.MissionCounterWinMid; set => Missions.MissionCounterWinMid = value; }
    public int MissionCounterStrategyMid { get => Missions.MissionCounterStrategyMid; set => Missions.MissionCounterStrategyMid = value; }
    public int MissionCounterBuyEstateMid { get => Missions.MissionCounterBuyEstateMid; set => Missions.MissionCounterBuyEstateMid = value; }
    public int MissionCounterHigh { get => Missions.MissionCounterHigh; set => Missions.MissionCounterHigh = value; }
    public int SpinCounterHigh { get => Missions.SpinCounterHigh; set => Missions.SpinCounterHigh = value; }
    public int MissionCounterBetHigh { get => Missions.MissionCounterBetHigh; set => Missions.MissionCounterBetHigh = value; }
    public int MissionCounterWinHigh { get => Missions.MissionCounterWinHigh; set => Missions.MissionCounterWinHigh = value; }
    public int MissionCounterStrategyHigh { get => Missions.MissionCounterStrategyHigh; set => Missions.MissionCounterStrategyHigh = value; }
    public int MissionCounterBuyEstateHigh { get => Missions.MissionCounterBuyEstateHigh; set => Missions.MissionCounterBuyEstateHigh = value; }

    public long PropertyClaimTicks { get => Club.PropertyClaimTicks; set => Club.PropertyClaimTicks = value; }
    public bool MilClubFirstCollect { get => Club.MilClubFirstCollect; set => Club.MilClubFirstCollect = value; }
    public PropertyLevels ListOfProperties => Club.Properties;

    // Not saved: reset at every start.
    public bool FirstPlaySkipRebuy;
    public int winRate;
    public bool hand;

    private IPreferences Prefs => World.Services.Get<IPreferences>();

    protected override void AwakeManager()
    {
        if (!Prefs.IsInitialised)
        {
            Prefs.Initialise();
        }

        // The order in which a new file lists its keys.
        Stores = new SaveStores(Prefs, [ChipKeys, Vip, Profile, Missions, Club, Shop, Table, Advert, Tutorial, StatisticsCommit, Tournament, RoundInFlight]);
        World.Services.Set(Stores);
        Load();
        Chips = new ChipLedger(ChipKeys.Wallet, ChipKeys.Seated, PersistChips, Stores.Batch);
        World.Services.Set(Chips);
        if (RoundInFlight.Json.Length > 0)
        {
            World.Services.TryGet<IRoundInFlightSettlement>()?.SettleLeftRound(this, Chips);
        }

        Chips.RecoverSeated();
    }

    private void PersistChips(long wallet, long seated)
    {
        ChipKeys.Record(wallet, seated);
        Save();
    }

    /// <summary>Reads the preference file into the stores once, or creates a new player's state on a first run.</summary>
    private void Load()
    {
        var stores = Stores!;
        stores.ReadAll();
        if (WalletEntry.IsSavedGame(Prefs, stores.All.SelectMany(store => store.Keys)))
        {
            if (!WalletEntry.IsReadable(Prefs))
            {
                ChipKeys.Repair(WalletEntry.Rebuild(World));
            }

            SavedValueLimits.Apply(this);
            World.Services.TryGet<IStatisticsFile>()?.Load(StatisticsSnapshot);
            return;
        }

        Sound = Music = Notification = Vibration = true;
        foreach (var store in stores.All)
        {
            store.Touch();
        }

        // A preference file that was lost or damaged is no reason to replace the statistics kept beside it.
        if (World.Services.Get<IRecordFiles>().Exists(IStatisticsFile.FileName))
        {
            World.Services.TryGet<IStatisticsFile>()?.Load();
        }
        else
        {
            World.Services.TryGet<IStatisticsFile>()?.SeedFirstRun(World.Random);
        }

        World.Services.TryGet<IGameClock>()?.GetVipResetDate();
        Save();
    }

    /// <summary>Writes the stores that changed and saves the file once (at the end of an open batch).</summary>
    public void Save() => Stores?.Flush();

    /// <summary>Saves everything changed in the scope in one write at its end.</summary>
    public IDisposable Batch() => Stores!.Batch();

    /// <summary>Removes every saved key and the statistics file; the values in memory stay and are all written again at the next save.</summary>
    public void Delete()
    {
        Prefs.DeleteAll();
        foreach (var store in Stores?.All ?? [])
        {
            store.Touch();
        }

        var files = World.Services.Get<IRecordFiles>();
        if (files.Exists(IStatisticsFile.FileName))
        {
            files.Delete(IStatisticsFile.FileName);
        }

        Log.Line("Delete");
    }
}
