/*
 * Holds the English wording of the game as one map from text key to display string, from the
 * betting table and dialogs to save warnings, statistics, VIP cards and settings. Texts.Register
 * hands it to the LocalizationTable under EnglishName, ahead of the Slovak map. A value can be
 * reworded freely as long as its numbered placeholders and markup tags survive, but a renamed key
 * must also change wherever it is looked up. Some keys come from data instead of literals: the
 * level names in VipLevels, Bronze to RedDiamond, are themselves keys here.
 */
namespace Roulette.Game;

public static partial class Texts
{
    /// <summary>
    /// Built once, when the statics of Texts are initialised; later reads return the same instance.
    /// Keys compare by exact case, so the PopUp and Popup prefixes are not interchangeable, and
    /// NotEnoughtBalance must be looked up as spelled. A key entered twice raises no error: the
    /// later value replaces the earlier one. Placeholders are positional: formatting Bet with 50
    /// gives "BET: 50", while VipC.CardBonus2 refers to {3}, so string.Format needs at least four
    /// arguments for it. The noparse tags keep a path or file name inserted into a save warning
    /// from being read as markup.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        // Table
        ["Bet"] = "BET: {0}",
        ["Game.PlaceAnyBet"] = "PLACE YOUR BETS",
        ["Popup.Win"] = "YOU WIN",
        ["Game.Spin"] = "SPIN",
        ["Game.Undo"] = "UNDO",
        ["Game.Clear"] = "CLEAR",
        ["Game.Double"] = "DOUBLE",
        ["Game.Repeat"] = "REPEAT",
        ["Game.Balance"] = "Balance",
        ["Game.Back"] = "Back",
        ["Game.Info"] = "Info",
        ["Game.Quit"] = "Quit",
        ["Table.TwoToOne"] = "2 to 1",
        ["Table.FirstTwelve"] = "1st 12",
        ["Table.SecondTwelve"] = "2nd 12",
        ["Table.ThirdTwelve"] = "3rd 12",
        ["Table.Even"] = "EVEN",
        ["Table.Odd"] = "ODD",

        // Messages and dialogs
        ["PopUp.PlaceBet"] = "Place a bet first",
        ["PopUp.NotEnoughtBalance"] = "Not enough chips at the table",
        ["PopUp.MaxAllowedBet"] = "Max bet",
        ["PopUp.ChipTooLow"] = "Not enough chips for this table",
        ["PopUp.InternetRequired"] = "Tournaments need an internet connection",

        // Saved game
        ["Save.CannotSave"] = "Your progress cannot be saved right now: the game cannot write to\n<noparse>{0}</noparse>\nIt keeps trying; free some space or fix the folder's permissions.",
        ["Save.FolderUnavailable"] = "Your progress cannot be saved: the data folder\n<noparse>{0}</noparse>\ncannot be used ({1}). You can still play.",
        ["Save.Unreadable"] = "The file <noparse>{0}</noparse> could not be read. It was kept aside as <noparse>{1}</noparse>; your game goes on from what could be read.",
        ["Save.Repaired"] = "Part of your saved game could not be read and was repaired. A copy of the old file was kept as <noparse>{0}</noparse>.",
        ["PopUp.VipSilver"] = "Requires VIP Silver",
        ["PopUp.VipGold"] = "Requires VIP Gold",
        ["PopUp.VipPlatinum"] = "Requires VIP Platinum",
        ["PopUp.VipDiamond"] = "Requires VIP Diamond",
        ["PopUp.VipRedDiamond"] = "Requires VIP Red Diamond",
        ["PopUp.LeaveTable"] = "Leave the table?\nYour chips go back to your wallet.",
        ["Popup.LeaveTournament"] = "Leave the tournament?\nThe entry fee is not refunded.",
        ["PopUp.QuitGame"] = "Do you want to quit the game?",
        ["PopUp.InfoGamePlay"] =
            "Drag chips from the rack onto the layout, then press SPIN.\n" +
            "Payouts: straight 35:1, split 17:1, street 11:1, corner 8:1, six line 5:1, " +
            "dozen and column 2:1, red/black, even/odd, 1-18/19-36 1:1.",
        ["Strategy.Info"] =
            "A strategy bets for you by a classic betting system.\n" +
            "Choose the system, the base bet, the number of spins and the bet to play, then start it. " +
            "You can stop it at any time.",
        ["Popup.Yes"] = "YES",
        ["Popup.No"] = "NO",
        ["Popup.GotIt"] = "GOT IT",

        // Lobby
        ["Menu.SoloTables"] = "Solo tables",
        ["Menu.Tournaments"] = "Tournaments",
        ["Menu.Low"] = "Low",
        ["Menu.Mid"] = "Mid",
        ["Menu.High"] = "High",
        ["Menu.LowStakes"] = "Low stakes",
        ["Menu.MidStakes"] = "Mid stakes",
        ["Menu.HighStakes"] = "High stakes",
        ["Menu.Statistics"] = "Statistics",
        ["Menu.Settings"] = "Settings",
        ["Menu.Buyin"] = "Buy-in {0}",
        ["Menu.Fee"] = "Entry {0}",
        ["Menu.VipNeeded"] = "VIP {0}",
        ["Loading.Text"] = "Loading...",

        // Consent
        ["Gdpr.Title"] = "Before you play",
        ["Gdpr.Text"] =
            "Welcome to Tarvesh Roulette! You play with play chips only; no real money can be won. " +
            "Please read and accept our <link=\"id1\">Terms of Use</link> and <link=\"id2\">Privacy Policy</link>.",
        ["Gdpr.Agree"] = "I AGREE",

        // Buy-in, rebuy and waiting room
        ["Rebuy.RebuyChips"] = "Buy chips",
        ["Rebuy.RebuyChips2"] = "Top up chips",
        ["Rebuy.Claim"] = "BUY IN",
        ["Rebuy.Claim2"] = "TOP UP",
        ["Rebuy.Low"] = "Low stakes",
        ["Rebuy.Mid"] = "Mid stakes",
        ["Rebuy.High"] = "High stakes",
        ["Rebuy.MaxBuyIn"] = "Max buy-in:",
        ["Rebuy.CurrentBalance"] = "Your balance:",
        ["Rebuy.AutoBuy"] = "Auto buy-in",
        ["Rebuy.Cancel"] = "CANCEL",
        ["Rebuy.Min"] = "MIN",
        ["Rebuy.Max"] = "MAX",
        ["Rebuy.Double"] = "2X",
        ["Mp.Waiting"] = "Waiting for players",

        // Statistics
        ["Stat.Title"] = "Statistics",
        ["Stat.AllTime"] = "All time",
        ["Stat.Session"] = "Session",
        ["Stat.All"] = "All",
        ["Stat.Low"] = "Low",
        ["Stat.Mid"] = "Mid",
        ["Stat.High"] = "High",
        ["Stat.Hot"] = "Hot",
        ["Stat.Cold"] = "Cold",
        ["Stat.SoloPlay"] = "Solo play",
        ["Stat.TotalSpins"] = "Total spins",
        ["Stat.WinRate"] = "Win rate",
        ["Stat.HighestWin"] = "Highest win",
        ["Stat.AverageWin"] = "Average win",
        ["Stat.TotalEarned"] = "Total won",
        ["Stat.TotalSpend"] = "Total bet",
        ["Stat.Profit"] = "Profit",
        ["Stat.Tournaments"] = "Tournaments",
        ["Stat.TotalTour"] = "Tournaments played",
        ["Stat.TourWins"] = "Wins",
        ["Stat.SecondPlaces"] = "Second places",
        ["Stat.ThirdPlaces"] = "Third places",
        ["Stat.TourTotalEarned"] = "Prizes won",
        ["Stat.TourTotalSpend"] = "Entry fees paid",
        ["Stat.TourProfit"] = "Tournament profit",
        ["Stat.Red"] = "Red",
        ["Stat.Black"] = "Black",
        ["Stat.Green"] = "Green",
        ["Stat.Even"] = "Even",
        ["Stat.Odd"] = "Odd",

        // VIP levels and cards
        ["Bronze"] = "Bronze",
        ["Silver"] = "Silver",
        ["Gold"] = "Gold",
        ["Platinum"] = "Platinum",
        ["Diamond"] = "Diamond",
        ["RedDiamond"] = "Red Diamond",
        ["VipC.Required"] = "required",
        ["VipC.Current"] = "CURRENT",
        ["VipC.CardBonus1"] =
            "Tables: {0}\nPiggy bank up to {1}<sprite=\"chip\" name=\"chip\">\nPiggy cash-back {2} %",
        ["VipC.CardBonus2"] = "Timed rewards x{3}",
        ["VipC.CardBonus5"] = "No interstitial ads",
        ["VipC.Left"] = "left",
        ["VipC.Days"] = "days",
        ["VipC.Day"] = "day",
        ["Mission.Claim"] = "CLAIM",

        // Settings
        ["Settings.Title"] = "Settings",
        ["Settings.Sound"] = "Sound",
        ["Settings.Music"] = "Music",
        ["Settings.Notification"] = "Notifications",
        ["Settings.Vibration"] = "Vibration",
        ["Settings.Language"] = "Language",
        ["Settings.Name"] = "Name",
        ["Settings.Avatar"] = "Avatar",
        ["Settings.Table"] = "Table",
        ["Settings.European"] = "European",
        ["Settings.American"] = "American",
        ["Settings.Rate"] = "Rate us",
        ["Settings.Discover"] = "More games",
        ["Settings.Terms"] = "Terms of Use",
        ["Settings.Privacy"] = "Privacy Policy",
        ["Settings.On"] = "ON",
        ["Settings.Off"] = "OFF",
    };
}
