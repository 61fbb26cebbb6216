/*
 * Checks the English and Slovak text tables in Texts: same keys, no empty texts, matching
 * placeholders and markup, and a real translation behind the Slovak side. KeysTheGameUses,
 * FormatsWithArguments and Languages supply the expectations, and Table turns a language name from
 * a theory row into its dictionary. Two regex helpers, Placeholders and Tags, reduce a text to the
 * parts a translator must leave alone, so texts can be compared without regard to wording. The
 * last test goes through Register and a LocalizationTable instead, to see the same texts arrive
 * there and change with the language.
 */
using System.Text.RegularExpressions;
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed partial class TextsTests
{
    /// <summary>Keys the game's screens ask for; each must have a text in every language.</summary>
    public static readonly string[] KeysTheGameUses =
    [
        "Bet", "Game.PlaceAnyBet", "Popup.Win", "PopUp.PlaceBet", "PopUp.NotEnoughtBalance", "PopUp.MaxAllowedBet",
        "PopUp.ChipTooLow", "PopUp.InternetRequired", "PopUp.VipSilver", "PopUp.VipGold", "PopUp.VipPlatinum",
        "PopUp.VipDiamond", "PopUp.VipRedDiamond", "PopUp.LeaveTable", "Popup.LeaveTournament", "PopUp.QuitGame",
        "PopUp.InfoGamePlay", "Strategy.Info", "Mp.Waiting", "Rebuy.Claim", "Rebuy.Claim2", "Rebuy.RebuyChips",
        "Rebuy.RebuyChips2", "Rebuy.Low", "Rebuy.Mid", "Rebuy.High", "Rebuy.MaxBuyIn", "Rebuy.CurrentBalance",
        "Stat.SoloPlay", "Stat.TotalSpins", "Stat.WinRate", "Stat.HighestWin", "Stat.AverageWin", "Stat.TotalEarned",
        "Stat.TotalSpend", "Stat.Profit", "Stat.Tournaments", "Stat.TotalTour", "Stat.TourWins", "Stat.SecondPlaces",
        "Stat.ThirdPlaces", "Stat.TourTotalEarned", "Stat.TourTotalSpend", "Stat.TourProfit", "Stat.Red",
        "Stat.Black", "Stat.Green", "Stat.Even", "Stat.Odd", "Stat.NotEnoughSpins", "Bronze", "Silver", "Gold", "Platinum", "Diamond",
        "RedDiamond", "VipC.Required", "VipC.Current", "VipC.CardBonus1", "VipC.CardBonus2", "VipC.CardBonus5",
        "VipC.Left", "VipC.Days", "VipC.Day", "Mission.Claim",
        "Menu.SoloTables", "Menu.Tournaments", "Menu.Low", "Menu.Mid", "Menu.High", "Menu.LowStakes",
        "Menu.MidStakes", "Menu.HighStakes", "Menu.Statistics", "Menu.Settings", "Menu.Buyin", "Menu.Fee",
        "Menu.Stack", "Menu.FirstPrize", "Menu.MaxBet", "Menu.NoLimit", "Menu.NoVip", "Link.CannotOpen", "Link.CannotOpenCopied", "Menu.VipNeeded", "Loading.Text", "Gdpr.Title", "Gdpr.Text", "Gdpr.Agree", "Game.Spin", "Game.Undo",
        "Game.Clear", "Game.Double", "Game.Repeat", "Game.Balance", "Game.Back", "Game.Info", "Game.Quit",
        "Settings.Title", "Settings.Sound", "Settings.Music", "Settings.Notification", "Settings.Vibration",
        "Settings.Language", "Settings.Name", "Settings.Avatar", "Settings.Table", "Settings.European",
        "Settings.American", "Settings.Rate", "Settings.Discover", "Settings.Terms", "Settings.Privacy",
        "Settings.On", "Settings.Off", "Stat.Title", "Stat.AllTime", "Stat.Session", "Stat.All", "Stat.Low",
        "Stat.Mid", "Stat.High", "Stat.Hot", "Stat.Cold", "Rebuy.AutoBuy", "Rebuy.Cancel", "Popup.Yes", "Popup.No",
        "Popup.GotIt", "ErrorType.Server", "ErrorType.Connection", "ErrorType.Time", "Vip.Title",
        "Vip.Period", "VipC.TablesBronze", "VipC.TablesSilver", "VipC.TablesGold", "VipC.TablesPlatinum",
        "VipC.TablesDiamond", "VipC.TablesRedDiamond", "HouseAd.Tag", "HouseAd.Close", "HouseAd.RewardIn",
        "HouseAd.RewardEarned", "HouseAd.CloseIn", "HouseAd.CanClose", "Shop.Title", "Menu.VideoAd", "Shop.CollectFree",
        "Shop.FreeChips", "Shop.FreeChipsInfo", "Shop.FreeBreak", "Shop.Collect", "Shop.PiggyBank", "Shop.CashBack",
        "Shop.Collected", "Shop.Cashback", "Shop.PiggyBreak", "Shop.PiggyInfo", "Shop.PiggyEmpty", "Shop.ComeBackLater",
        "PopUp.AdNotReady", "Promote.FillBar1", "Promote.FillBar2",
        .. HouseAdvertCatalog.All.SelectMany(a => new[] { a.TitleKey, a.TextKey }),
    ];

    /// <summary>
    /// The second column is read by the same Placeholders helper as the texts, so "{0}{1}{2}"
    /// simply means the set 0, 1, 2. VipC.CardBonus2 expects {3} alone: its numbering goes on from
    /// VipC.CardBonus1, so it only formats when four arguments are passed.
    /// </summary>
    public static TheoryData<string, string> FormatsWithArguments => new()
    {
        { "Bet", "{0}" },
        { "Menu.VipNeeded", "{0}" },
        { "Link.CannotOpen", "{0}" },
        { "Link.CannotOpenCopied", "{0}" },
        { "VipC.CardBonus1", "{0}{1}{2}" },
        { "VipC.CardBonus2", "{3}" },
        { "HouseAd.RewardIn", "{0}" },
        { "HouseAd.CloseIn", "{0}" },
    };

    /// <summary>
    /// Theory rows carry the language name, which shows in the test's name; Table looks up the
    /// dictionary.
    /// </summary>
    public static TheoryData<string> Languages => [Texts.EnglishName, Texts.SlovakName];

    /// <summary>
    /// Any name other than the English one gets the Slovak table, so a further language in
    /// Languages needs its own branch here.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Table(string language) =>
        language == Texts.EnglishName ? Texts.English : Texts.Slovak;

    [Fact]
    public void Both_languages_have_exactly_the_same_keys()
    {
        // Sorting makes dictionary order irrelevant, and comparing whole sequences catches a
        // missing key as well as a surplus one on either side.
        Assert.Equal(Texts.English.Keys.Order(StringComparer.Ordinal), Texts.Slovak.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_game_uses_has_a_text(string language)
    {
        // Collected first and asserted once, so a failure lists the missing keys together rather
        // than stopping at the first.
        var missing = KeysTheGameUses.Where(key => !Table(language).ContainsKey(key)).ToArray();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_is_empty_or_padded(string language)
    {
        // A text with a space at either end differs from its trimmed form: "Win " against "Win" is
        // reported by its key.
        var bad = Table(language).Where(kv => string.IsNullOrWhiteSpace(kv.Value) || kv.Value != kv.Value.Trim())
            .Select(kv => kv.Key).ToArray();
        Assert.Empty(bad);
    }

    [Fact]
    public void Placeholders_and_markup_tags_match_between_languages()
    {
        foreach (var (key, english) in Texts.English)
        {
            // The indexer throws when Slovak lacks the key, so this test relies on both tables
            // having the same keys.
            var slovak = Texts.Slovak[key];
            // Compared as sets, because a translation may reorder or repeat its arguments: "{0} of
            // {1}" matches "{1}: {0}".
            Assert.True(Placeholders(english).SetEquals(Placeholders(slovak)), $"placeholders of {key}");
            // Unlike placeholders, tags are compared as sorted lists, so a tag used twice in one
            // language must be used twice in the other; only their order is free.
            Assert.Equal(Tags(english), Tags(slovak));
        }
    }

    [Theory]
    [MemberData(nameof(FormatsWithArguments))]
    public void Formats_keep_their_placeholders(string key, string placeholders)
    {
        var expected = Placeholders(placeholders);
        Assert.True(expected.SetEquals(Placeholders(Texts.English[key])), key);
        Assert.True(expected.SetEquals(Placeholders(Texts.Slovak[key])), key);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_a_valid_format_that_takes_four_arguments(string language)
    {
        foreach (var (key, text) in Table(language))
        {
            // Format throws on a stray brace or on an index of 4 or more, which fails the test
            // before the assertion is reached.
            var formatted = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, "a", "b", "c", "d");
            // Escaped braces pass Format but leave single ones behind, as "{{0}}" becomes "{0}";
            // no text may show a brace to the player.
            Assert.True(formatted.IndexOfAny(['{', '}']) < 0, key);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Consent_text_links_the_terms_and_the_privacy_policy(string language)
    {
        var text = Table(language)["Gdpr.Text"];
        // The link needs at least one character of its own and no tag nested inside it.
        Assert.Matches("<link=\"id1\">[^<]+</link>", text);
        Assert.Matches("<link=\"id2\">[^<]+</link>", text);
    }

    [Fact]
    public void Slovak_is_a_translation_not_a_copy()
    {
        // The call bets keep their French names at every casino table.
        string[] sameInBothLanguages = ["Game.Info", "Settings.Avatar", "Menu.VipNeeded",
            "Racetrack.Voisins", "Racetrack.Tiers", "Racetrack.Orphelins", "Racetrack.JeuZero"];
        // Key caps ("Esc", "F1") read as printed on the keyboard.
        var copied = Texts.English.Where(kv => kv.Value == Texts.Slovak[kv.Key] && !sameInBothLanguages.Contains(kv.Key)
                                               && !kv.Key.StartsWith("KeyCap.", StringComparison.Ordinal))
            .Select(kv => kv.Key).ToArray();
        // Equal values are accepted only for the listed keys and the KeyCap. prefix; a new text
        // that reads the same in both languages has to be added to that list.
        Assert.Empty(copied);
        // One text with a lower-case accented letter is enough; a capitals-only text such as
        // "TOČIŤ" does not count.
        Assert.Contains(Texts.Slovak.Values, t => t.IndexOfAny(['č', 'ď', 'ľ', 'ň', 'š', 'ť', 'ž', 'ô', 'ä', 'á', 'é', 'í', 'ó', 'ú', 'ý']) >= 0);
    }

    [Fact]
    public void Register_adds_both_languages_with_English_current()
    {
        var table = new LocalizationTable(_ => { });
        Texts.Register(table);

        // The order matters too: English has to be registered first.
        Assert.Equal([Texts.EnglishName, Texts.SlovakName], table.Languages);
        Assert.Equal(Texts.EnglishName, table.CurrentLanguage);
        Assert.Equal("SPIN", table.Get("Game.Spin"));
        Assert.True(table.SetLanguage(Texts.SlovakName));
        Assert.Equal("TOČIŤ", table.Get("Game.Spin"));
    }

    /// <summary>
    /// Group 1 holds only the index, so "{0:N0}" and "{0}" both give "0", and the set drops
    /// repeats.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    /// <summary>
    /// Keeps duplicates and the whole tag with its attributes, so a changed link id counts as a
    /// difference.
    /// </summary>
    private static string[] Tags(string text) =>
        TagPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Digits, then optionally an alignment after a comma or a format after a colon; a named brace
    /// such as "{name}" does not match.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"<[^>]+>")]
    private static partial Regex TagPattern();
}
