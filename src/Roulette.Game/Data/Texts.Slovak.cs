/*
 * Holds the Slovak wording as a map from text key to display string, in the same partial class as
 * the English one. Texts.Register adds it second, under SlovakName, so it takes effect only once
 * that language is chosen. Only the values are translated; the keys stay in English because
 * lookups use them, and the grouping and order of entries have no effect on a lookup. The accented
 * letters are written directly in the strings, so the source must stay in an encoding the compiler
 * reads correctly, such as UTF-8.
 */
namespace Roulette.Game;

public static partial class Texts
{
    /// <summary>
    /// Placeholders are numbered, so a translation may move them within a sentence but must keep
    /// their numbers: VipC.CardBonus1 uses {0} to {2} and VipC.CardBonus2 uses {3}, which lets one
    /// list of four arguments fill both. In Gdpr.Text the link ids belong to the documents, id1 to
    /// the terms and id2 to the privacy policy, so only the words between the tags are translated.
    /// Some texts quote others and must change with them: PopUp.InfoGamePlay repeats the Game.Spin
    /// label TOČIŤ, and PopUp.VipSilver repeats the level name Striebro stored under Silver.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Slovak { get; } = new Dictionary<string, string>
    {
        // Table
        ["Bet"] = "Stávka {0}",
        ["Game.PlaceAnyBet"] = "VSAĎTE SI",
        ["Popup.Win"] = "VYHRALI STE",
        ["Game.Spin"] = "TOČIŤ",
        ["Game.Undo"] = "VRÁTIŤ",
        ["Game.Clear"] = "VYMAZAŤ",
        ["Game.Double"] = "ZDVOJIŤ",
        ["Game.Repeat"] = "OPAKOVAŤ",
        ["Game.Balance"] = "Zostatok",
        ["Game.Back"] = "Späť",
        ["Game.Info"] = "Info",
        ["Game.Quit"] = "Koniec",
        ["Table.TwoToOne"] = "2 ku 1",
        ["Table.FirstTwelve"] = "1. 12",
        ["Table.SecondTwelve"] = "2. 12",
        ["Table.ThirdTwelve"] = "3. 12",
        ["Table.Even"] = "PÁRNE",
        ["Table.Odd"] = "NEPÁRNE",

        // Messages and dialogs
        ["PopUp.PlaceBet"] = "Najprv si vsaďte",
        ["PopUp.NotEnoughtBalance"] = "Na stole nemáte dosť žetónov",
        ["PopUp.MaxAllowedBet"] = "Max. stávka",
        ["PopUp.ChipTooLow"] = "Na tento stôl nemáte dosť žetónov",
        ["PopUp.InternetRequired"] = "Turnaje vyžadujú pripojenie k internetu",
        ["PopUp.VipSilver"] = "Potrebujete VIP úroveň Striebro",
        ["PopUp.VipGold"] = "Potrebujete VIP úroveň Zlato",
        ["PopUp.VipPlatinum"] = "Potrebujete VIP úroveň Platina",
        ["PopUp.VipDiamond"] = "Potrebujete VIP úroveň Diamant",
        ["PopUp.VipRedDiamond"] = "Potrebujete VIP úroveň Červený diamant",
        ["PopUp.LeaveTable"] = "Odísť od stola?\nVaše žetóny sa vrátia do peňaženky.",
        ["Popup.LeaveTournament"] = "Opustiť turnaj?\nVstupné sa nevracia.",
        ["PopUp.QuitGame"] = "Naozaj chcete ukončiť hru?",
        ["PopUp.InfoGamePlay"] =
            "Presuňte žetóny zo stojana na hrací stôl a stlačte TOČIŤ.\n" +
            "Výplaty: číslo 35:1, dvojčíslo 17:1, trojčíslo 11:1, štvorčíslo 8:1, šesťčíslo 5:1, " +
            "tucet a stĺpec 2:1, červená/čierna, párne/nepárne, 1-18/19-36 1:1.",
        ["Strategy.Info"] =
            "Stratégia za vás stavia podľa klasického stávkového systému.\n" +
            "Vyberte systém, základnú stávku, počet točení a druh stávky a spustite ju. " +
            "Zastaviť ju môžete kedykoľvek.",
        ["Popup.Yes"] = "ÁNO",
        ["Popup.No"] = "NIE",
        ["Popup.GotIt"] = "ROZUMIEM",

        // Lobby
        ["Menu.SoloTables"] = "Sólo stoly",
        ["Menu.Tournaments"] = "Turnaje",
        ["Menu.Low"] = "Nízke",
        ["Menu.Mid"] = "Stredné",
        ["Menu.High"] = "Vysoké",
        ["Menu.LowStakes"] = "Nízke stávky",
        ["Menu.MidStakes"] = "Stredné stávky",
        ["Menu.HighStakes"] = "Vysoké stávky",
        ["Menu.Statistics"] = "Štatistiky",
        ["Menu.Settings"] = "Nastavenia",
        ["Menu.Buyin"] = "Vklad",
        ["Menu.Fee"] = "Vstupné",
        ["Menu.Stack"] = "Žetóny na štart",
        ["Menu.FirstPrize"] = "1. cena",
        ["Menu.MaxBet"] = "Max. stávka",
        ["Menu.NoLimit"] = "Bez limitu",
        ["Menu.NoVip"] = "Bez požiadavky na VIP",
        ["Menu.VipNeeded"] = "VIP {0}",
        ["Loading.Text"] = "Načítava sa...",

        // Consent
        ["Gdpr.Title"] = "Skôr než začnete",
        ["Gdpr.Text"] =
            "Vitajte v hre Tarvesh Roulette! Hráte len o herné žetóny, skutočné peniaze sa vyhrať nedajú. " +
            "Prečítajte si a prijmite naše <link=\"id1\">Podmienky používania</link> " +
            "a <link=\"id2\">Zásady ochrany súkromia</link>.",
        ["Gdpr.Agree"] = "SÚHLASÍM",

        // Buy-in, rebuy and waiting room
        ["Rebuy.RebuyChips"] = "Kúpiť žetóny",
        ["Rebuy.RebuyChips2"] = "Doplniť žetóny",
        ["Rebuy.Claim"] = "KÚPIŤ",
        ["Rebuy.Claim2"] = "DOPLNIŤ",
        ["Rebuy.Low"] = "Nízke stávky",
        ["Rebuy.Mid"] = "Stredné stávky",
        ["Rebuy.High"] = "Vysoké stávky",
        ["Rebuy.MaxBuyIn"] = "Max. vklad:",
        ["Rebuy.CurrentBalance"] = "Váš zostatok:",
        ["Rebuy.AutoBuy"] = "Automatický vklad",
        ["Rebuy.Cancel"] = "ZRUŠIŤ",
        ["Rebuy.Min"] = "NAJMENEJ",
        ["Rebuy.Max"] = "NAJVIAC",
        ["Rebuy.Double"] = "2×",
        ["Mp.Waiting"] = "Čakáme na hráčov",

        // Statistics
        ["Stat.Title"] = "Štatistiky",
        ["Stat.AllTime"] = "Celkovo",
        ["Stat.Session"] = "Relácia",
        ["Stat.All"] = "Všetky",
        ["Stat.Low"] = "Nízke",
        ["Stat.Mid"] = "Stredné",
        ["Stat.High"] = "Vysoké",
        ["Stat.Hot"] = "Horúce",
        ["Stat.Cold"] = "Studené",
        ["Stat.SoloPlay"] = "Sólo hra",
        ["Stat.TotalSpins"] = "Počet točení",
        ["Stat.WinRate"] = "Úspešnosť",
        ["Stat.HighestWin"] = "Najvyššia výhra",
        ["Stat.AverageWin"] = "Priemerná výhra",
        ["Stat.TotalEarned"] = "Celkovo vyhrané",
        ["Stat.TotalSpend"] = "Celkovo vsadené",
        ["Stat.Profit"] = "Zisk",
        ["Stat.Tournaments"] = "Turnaje",
        ["Stat.TotalTour"] = "Odohrané turnaje",
        ["Stat.TourWins"] = "Víťazstvá",
        ["Stat.SecondPlaces"] = "Druhé miesta",
        ["Stat.ThirdPlaces"] = "Tretie miesta",
        ["Stat.TourTotalEarned"] = "Získané výhry",
        ["Stat.TourTotalSpend"] = "Zaplatené vstupné",
        ["Stat.TourProfit"] = "Zisk z turnajov",
        ["Stat.Red"] = "Červená",
        ["Stat.Black"] = "Čierna",
        ["Stat.Green"] = "Zelená",
        ["Stat.Even"] = "Párne",
        ["Stat.NotEnoughSpins"] = "Zatiaľ málo točení",
        ["Stat.Odd"] = "Nepárne",

        // VIP levels and cards
        ["Bronze"] = "Bronz",
        ["Silver"] = "Striebro",
        ["Gold"] = "Zlato",
        ["Platinum"] = "Platina",
        ["Diamond"] = "Diamant",
        ["RedDiamond"] = "Červený diamant",
        ["VipC.Required"] = "potrebných",
        ["VipC.Current"] = "AKTUÁLNA",
        ["VipC.CardBonus1"] =
            "Stoly: {0}\nPrasiatko až do {1}<sprite=\"chip\" name=\"chip\">\nPodiel z prehier {2} %",
        ["VipC.CardBonus2"] = "Časové odmeny x{3}",
        ["VipC.CardBonus5"] = "Bez reklám medzi hrami",
        ["VipC.Left"] = "do konca",
        ["VipC.Days"] = "dní",
        ["VipC.Day"] = "deň",
        ["Mission.Claim"] = "PREVZIAŤ",

        // Settings
        ["Settings.Title"] = "Nastavenia",
        ["Settings.Sound"] = "Zvuky",
        ["Settings.Music"] = "Hudba",
        ["Settings.Notification"] = "Upozornenia",
        ["Settings.Vibration"] = "Vibrácie",
        ["Settings.Language"] = "Jazyk",
        ["Settings.Name"] = "Meno",
        ["Settings.Avatar"] = "Avatar",
        ["Settings.Table"] = "Stôl",
        ["Settings.European"] = "Európska",
        ["Settings.American"] = "Americká",
        ["Settings.Rate"] = "Ohodnoťte nás",
        ["Settings.Discover"] = "Ďalšie hry",
        ["Settings.Terms"] = "Podmienky používania",
        ["Settings.Privacy"] = "Ochrana súkromia",
        ["Settings.On"] = "ZAP",
        ["Settings.Off"] = "VYP",
    };
}
