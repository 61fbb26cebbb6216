using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// Every value of the player's state that outlives the app, one typed preference entry per key. The fields are
/// changed directly and <see cref="Save"/> is called right after; the chips are the exception: the wallet and
/// the seated chips are owned by <see cref="Chips"/>, which writes them itself.
/// </summary>
public sealed class SaveSystem : PersistentManager<SaveSystem>
{
    public const int PropertyCount = 14;
    public const long StartWallet = 10_000;

    /// <summary>The wallet, as the chip ledger holds it now.</summary>
    public long ChipsInGame => Chips?.Wallet ?? _savedWallet;

    /// <summary>Chips seated at a solo table (table balance plus layout) as the saved state records them.</summary>
    public long SeatedChips => _savedSeated;

    /// <summary>The one owner of the wallet and the table's chips; null until this manager has woken.</summary>
    public ChipLedger? Chips { get; private set; }

    // What the preference file holds for the two chip keys; written only through the ledger's saves.
    private long _savedWallet = StartWallet;
    private long _savedSeated;
    public int VipPoints;
    public int SoloPlayStakes;

    public TableMode Mode => new(SoloPlayStakes);
    public bool SoloPlayAutoBuy;
    public string Name = "";
    public int Avatar = 1;
    public bool Sound;
    public bool Music;
    public bool Notification;
    public int Language;
    public bool TableType;
    public bool Vibration;
    public bool QuickSpin;
    public bool FullScreen;
    public bool MarkRedNumbers;
    public int MissionCounter;
    public int SpinCounter;
    public int MissionCounterBet;
    public int MissionCounterWin;
    public int MissionCounterStrategy;
    public int MissionCounterBuyEstate;
    public int MissionCounterMid;
    public int SpinCounterMid;
    public int MissionCounterBetMid;
    public int MissionCounterWinMid;
    public int MissionCounterStrategyMid;
    public int MissionCounterBuyEstateMid;
    public int MissionCounterHigh;
    public int SpinCounterHigh;
    public int MissionCounterBetHigh;
    public int MissionCounterWinHigh;
    public int MissionCounterStrategyHigh;
    public int MissionCounterBuyEstateHigh;
    public long resetVipDateTicks;
    public long PropertyClaimTicks;
    public long Piggy;
    public int PiggyPayOutCounter;
    public int FreeChipsCounter;
    public long FreeChipsTicks;
    public long FreeChipsAdPromoteTicks;
    public long TempChip;
    public int RebuyAdCount;
    public int RateUsWinCount;
    public bool RateUs;
    public bool GDPRfirstSession;
    public bool GDPR;
    public long AdsIn;
    public int IntertitialAdsCount;
    public string VipChange = "Bronze";
    public int AllSpinCount;
    public bool MilClubFirstCollect;
    public List<int> ListOfProperties = Enumerable.Repeat(0, PropertyCount).ToList();
    public int WatchedAdCounterAdjust;
    public int GameCounterAdjust;

    /// <summary>
    /// The statistics record as of the last save, committed with the chips: the statistics file is written after the
    /// preference file, and a start that finds the file behind (a crash between the two) completes it from here.
    /// </summary>
    public string StatisticsSnapshot = "";

    /// <summary>Tournament entries paid so far; the entry fee and this count are saved together.</summary>
    public long TournamentEntry;

    /// <summary>The last entry whose prize reached the wallet; saved together with the prize.</summary>
    public long TournamentPrizePaid;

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

        Load();
        Chips = new ChipLedger(_savedWallet, _savedSeated, PersistChips);
        World.Services.Set(Chips);
        Chips.RecoverSeated();
    }

    private void PersistChips(long wallet, long seated)
    {
        _savedWallet = wallet;
        _savedSeated = seated;
        Save();
    }

    // The chip keys are read into the ledger once, when it is made; later reloads leave the ledger as it is.
    internal void ReadSavedChips(long? wallet, long? seated)
    {
        if (Chips != null)
        {
            return;
        }

        _savedWallet = wallet ?? _savedWallet;
        _savedSeated = seated ?? _savedSeated;
    }

    internal long SavedWallet => _savedWallet;

    /// <summary>Puts a loaded chip value that no play can produce back within its range.</summary>
    internal void ClampSavedChips()
    {
        _savedWallet = SavedValueLimits.AtLeastZero("ChipsInGame", _savedWallet);
        _savedSeated = SavedValueLimits.AtLeastZero("SeatedChips", _savedSeated);
    }

    /// <summary>Reads the preference file into the fields, or creates a new player's state on a first run.</summary>
    public void Load()
    {
        var prefs = Prefs;
        if (WalletEntry.IsSavedGame(prefs))
        {
            if (!WalletEntry.IsReadable(prefs))
            {
                ReadSavedChips(WalletEntry.Rebuild(World), null);
            }

            foreach (var key in SaveKeys.All)
            {
                key.Read(this, prefs);
            }

            for (var i = 0; i < ListOfProperties.Count; i++)
            {
                ListOfProperties[i] = prefs.GetInt("Property" + i, ListOfProperties[i]);
            }

            SavedValueLimits.Apply(this);
            StatisticsGame.Instance?.Load(StatisticsSnapshot);
            return;
        }

        Sound = Music = Notification = Vibration = true;
        // A preference file that was lost or damaged is no reason to replace the statistics kept beside it.
        if (World.Services.Get<IRecordFiles>().Exists(StatisticsGame.FileName))
        {
            StatisticsGame.Instance?.Load();
        }
        else
        {
            StatisticsGame.Instance?.SeedFirstRun(World.Random);
        }

        resetVipDateTicks = 0;
        PropertyClaimTicks = 0;
        FreeChipsTicks = 0;
        Avatar = 1;
        VipChange = "Bronze";
        WorldTime.Instance?.GetVipResetDate();
        ListOfProperties = Enumerable.Repeat(0, PropertyCount).ToList();
        Save();
    }

    /// <summary>Writes every persisted field, then flushes the file.</summary>
    public void Save()
    {
        var prefs = Prefs;
        foreach (var key in SaveKeys.All)
        {
            key.Write(this, prefs);
        }

        for (var i = 0; i < ListOfProperties.Count; i++)
        {
            prefs.SetInt("Property" + i, ListOfProperties[i]);
        }

        prefs.Save();
    }

    /// <summary>Removes every saved key and the statistics file; the fields in memory stay as they are.</summary>
    public void Delete()
    {
        Prefs.DeleteAll();
        var files = World.Services.Get<IRecordFiles>();
        if (files.Exists(StatisticsGame.FileName))
        {
            files.Delete(StatisticsGame.FileName);
        }

        Log.Line("Delete");
    }

    public void RandChipsInGame()
    {
        Chips?.Transfer(ChipAccount.House, ChipAccount.Wallet, 1_000_000, ChipReason.Reward);
        World.FindWithTag(Tags.MenuManager)?.GetComponent<Profile>()?.SetProfileTextChipInGame();
    }
}
