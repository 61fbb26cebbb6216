/*
 * Binds each saved key to a value of SaveSystem, so that one list can drive both reading and
 * writing of the preferences. SaveKey holds a key string with two delegates, and its four
 * factories build these from a getter and a setter, one factory per stored type. SaveKeys.All
 * lists the bindings. A caller passes a SaveSystem and an IPreferences to Read or Write; the
 * bindings keep no player state themselves, so the same list serves any instance. A read also
 * calls the getter, because the current value is its fallback.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>One saved key bound to a field of <see cref="SaveSystem"/>; a missing key keeps the field's value.</summary>
public sealed class SaveKey
{
    /// <summary>
    /// Set once by a factory. The delegate captures the key, getter and setter, and receives the
    /// save and the preferences at each call.
    /// </summary>
    private readonly Action<SaveSystem, IPreferences> _read;
    private readonly Action<SaveSystem, IPreferences> _write;

    /// <summary>
    /// Private, so a binding comes from one of the typed factories, which use the same key string
    /// and the matching preference type in both directions.
    /// </summary>
    private SaveKey(string key, Action<SaveSystem, IPreferences> read, Action<SaveSystem, IPreferences> write)
    {
        Key = key;
        _read = read;
        _write = write;
    }

    /// <summary>
    /// The stored name, which need not match the property: "GDPRfirst" is bound to
    /// GDPRfirstSession. Renaming a key here leaves the value under the old name unread, and the
    /// field keeps what it had.
    /// </summary>
    public string Key { get; }

    /// <summary>
    /// Overwrites the field through its setter even when the key is missing, so defaults must be in
    /// place before this runs.
    /// </summary>
    public void Read(SaveSystem s, IPreferences p) => _read(s, p);

    /// <summary>
    /// Hands the current value to the preferences only; no save is requested here.
    /// </summary>
    public void Write(SaveSystem s, IPreferences p) => _write(s, p);

    /// <summary>
    /// The getter runs at the moment of the read, not when the binding is made. With the field at 3
    /// and no stored key, GetInt is given 3 as its fallback and the setter puts 3 back.
    /// </summary>
    public static SaveKey Int(string key, Func<SaveSystem, int> get, Action<SaveSystem, int> set) =>
        new(key, (s, p) => set(s, p.GetInt(key, get(s))), (s, p) => p.SetInt(key, get(s)));

    /// <summary>
    /// For chip amounts and tick counts, which can outgrow an int: at 100 ns a tick, int.MaxValue
    /// ticks is under four minutes.
    /// </summary>
    public static SaveKey Long(string key, Func<SaveSystem, long> get, Action<SaveSystem, long> set) =>
        new(key, (s, p) => set(s, p.GetLong(key, get(s))), (s, p) => p.SetLong(key, get(s)));

    /// <summary>
    /// The fallback is the field's present value rather than false, so a switch that starts on
    /// stays on when its key is missing.
    /// </summary>
    public static SaveKey Bool(string key, Func<SaveSystem, bool> get, Action<SaveSystem, bool> set) =>
        new(key, (s, p) => set(s, p.GetBool(key, get(s))), (s, p) => p.SetBool(key, get(s)));

    /// <summary>
    /// Same pattern for strings; the text now in the field is the fallback.
    /// </summary>
    public static SaveKey Text(string key, Func<SaveSystem, string> get, Action<SaveSystem, string> set) =>
        new(key, (s, p) => set(s, p.GetString(key, get(s))), (s, p) => p.SetString(key, get(s)));
}

/// <summary>The saved keys in the order of the saved-state table (the property list is written beside them).</summary>
public static class SaveKeys
{
    /// <summary>
    /// Each entry names its property in both the getter and the setter, and the two must agree: a
    /// slip between look-alikes such as SpinCounterMid and SpinCounterHigh still compiles, yet
    /// loads one counter into the other. The chip entries differ from the rest. ChipsInGame and
    /// SeatedChips both read through ReadSavedChips, each passing its own amount and null for the
    /// other, since the two keys arrive in separate calls. ChipsInGame is also written from
    /// SavedWallet, not from the property that shares its name.
    /// </summary>
    public static readonly IReadOnlyList<SaveKey> All =
    [
        SaveKey.Long("ChipsInGame", s => s.SavedWallet, (s, v) => s.ReadSavedChips(v, null)),
        SaveKey.Int("VipPoints", s => s.VipPoints, (s, v) => s.VipPoints = v),
        SaveKey.Int("SoloPlayStakes", s => s.SoloPlayStakes, (s, v) => s.SoloPlayStakes = v),
        SaveKey.Bool("SoloPlayAutoBuy", s => s.SoloPlayAutoBuy, (s, v) => s.SoloPlayAutoBuy = v),
        SaveKey.Text("Name", s => s.Name, (s, v) => s.Name = v),
        SaveKey.Int("Avatar", s => s.Avatar, (s, v) => s.Avatar = v),
        SaveKey.Bool("Sound", s => s.Sound, (s, v) => s.Sound = v),
        SaveKey.Bool("Music", s => s.Music, (s, v) => s.Music = v),
        SaveKey.Bool("Notification", s => s.Notification, (s, v) => s.Notification = v),
        SaveKey.Int("Language", s => s.Language, (s, v) => s.Language = v),
        SaveKey.Bool("TableType", s => s.TableType, (s, v) => s.TableType = v),
        SaveKey.Bool("Vibration", s => s.Vibration, (s, v) => s.Vibration = v),
        SaveKey.Bool("QuickSpin", s => s.QuickSpin, (s, v) => s.QuickSpin = v),
        SaveKey.Bool("FullScreen", s => s.FullScreen, (s, v) => s.FullScreen = v),
        SaveKey.Bool("MarkRedNumbers", s => s.MarkRedNumbers, (s, v) => s.MarkRedNumbers = v),
        SaveKey.Int("MissionCounter", s => s.MissionCounter, (s, v) => s.MissionCounter = v),
        SaveKey.Int("SpinCounter", s => s.SpinCounter, (s, v) => s.SpinCounter = v),
        SaveKey.Int("MissionCounterBet", s => s.MissionCounterBet, (s, v) => s.MissionCounterBet = v),
        SaveKey.Int("MissionCounterWin", s => s.MissionCounterWin, (s, v) => s.MissionCounterWin = v),
        SaveKey.Int("MissionCounterStrategy", s => s.MissionCounterStrategy, (s, v) => s.MissionCounterStrategy = v),
        SaveKey.Int("MissionCounterBuyEstate", s => s.MissionCounterBuyEstate, (s, v) => s.MissionCounterBuyEstate = v),
        SaveKey.Int("MissionCounterMid", s => s.MissionCounterMid, (s, v) => s.MissionCounterMid = v),
        SaveKey.Int("SpinCounterMid", s => s.SpinCounterMid, (s, v) => s.SpinCounterMid = v),
        SaveKey.Int("MissionCounterBetMid", s => s.MissionCounterBetMid, (s, v) => s.MissionCounterBetMid = v),
        SaveKey.Int("MissionCounterWinMid", s => s.MissionCounterWinMid, (s, v) => s.MissionCounterWinMid = v),
        SaveKey.Int("MissionCounterStrategyMid", s => s.MissionCounterStrategyMid, (s, v) => s.MissionCounterStrategyMid = v),
        SaveKey.Int("MissionCounterBuyEstateMid", s => s.MissionCounterBuyEstateMid, (s, v) => s.MissionCounterBuyEstateMid = v),
        SaveKey.Int("MissionCounterHigh", s => s.MissionCounterHigh, (s, v) => s.MissionCounterHigh = v),
        SaveKey.Int("SpinCounterHigh", s => s.SpinCounterHigh, (s, v) => s.SpinCounterHigh = v),
        SaveKey.Int("MissionCounterBetHigh", s => s.MissionCounterBetHigh, (s, v) => s.MissionCounterBetHigh = v),
        SaveKey.Int("MissionCounterWinHigh", s => s.MissionCounterWinHigh, (s, v) => s.MissionCounterWinHigh = v),
        SaveKey.Int("MissionCounterStrategyHigh", s => s.MissionCounterStrategyHigh, (s, v) => s.MissionCounterStrategyHigh = v),
        SaveKey.Int("MissionCounterBuyEstateHigh", s => s.MissionCounterBuyEstateHigh, (s, v) => s.MissionCounterBuyEstateHigh = v),
        SaveKey.Long("resetVipDateTicks", s => s.resetVipDateTicks, (s, v) => s.resetVipDateTicks = v),
        SaveKey.Long("PropertyClaimTicks", s => s.PropertyClaimTicks, (s, v) => s.PropertyClaimTicks = v),
        SaveKey.Long("Piggy", s => s.Piggy, (s, v) => s.Piggy = v),
        SaveKey.Int("PiggyPayOutCounter", s => s.PiggyPayOutCounter, (s, v) => s.PiggyPayOutCounter = v),
        SaveKey.Int("FreeChipsCounter", s => s.FreeChipsCounter, (s, v) => s.FreeChipsCounter = v),
        SaveKey.Long("FreeChipsTicks", s => s.FreeChipsTicks, (s, v) => s.FreeChipsTicks = v),
        SaveKey.Long("FreeChipsAdPromoteTicks", s => s.FreeChipsAdPromoteTicks, (s, v) => s.FreeChipsAdPromoteTicks = v),
        SaveKey.Long("TempChip", s => s.TempChip, (s, v) => s.TempChip = v),
        SaveKey.Int("RebuyAdCount", s => s.RebuyAdCount, (s, v) => s.RebuyAdCount = v),
        SaveKey.Int("RateUsWinCount", s => s.RateUsWinCount, (s, v) => s.RateUsWinCount = v),
        SaveKey.Bool("RateUs", s => s.RateUs, (s, v) => s.RateUs = v),
        SaveKey.Bool("GDPRfirst", s => s.GDPRfirstSession, (s, v) => s.GDPRfirstSession = v),
        SaveKey.Bool("GDPR", s => s.GDPR, (s, v) => s.GDPR = v),
        SaveKey.Long("AdsIn", s => s.AdsIn, (s, v) => s.AdsIn = v),
        SaveKey.Int("IntertitialAdsCount", s => s.IntertitialAdsCount, (s, v) => s.IntertitialAdsCount = v),
        SaveKey.Text("VipChange", s => s.VipChange, (s, v) => s.VipChange = v),
        SaveKey.Int("AllSpinCount", s => s.AllSpinCount, (s, v) => s.AllSpinCount = v),
        SaveKey.Bool("MilClubFirstCollect", s => s.MilClubFirstCollect, (s, v) => s.MilClubFirstCollect = v),
        SaveKey.Int("WatchedAdCounterAdjust", s => s.WatchedAdCounterAdjust, (s, v) => s.WatchedAdCounterAdjust = v),
        SaveKey.Int("GameCounterAdjust", s => s.GameCounterAdjust, (s, v) => s.GameCounterAdjust = v),
        SaveKey.Long("SeatedChips", s => s.SeatedChips, (s, v) => s.ReadSavedChips(null, v)),
        SaveKey.Text("StatisticsSnapshot", s => s.StatisticsSnapshot, (s, v) => s.StatisticsSnapshot = v),
        SaveKey.Long("TournamentEntry", s => s.TournamentEntry, (s, v) => s.TournamentEntry = v),
        SaveKey.Long("TournamentPrizePaid", s => s.TournamentPrizePaid, (s, v) => s.TournamentPrizePaid = v),
    ];
}
