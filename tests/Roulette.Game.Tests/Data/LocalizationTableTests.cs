/*
 * Checks how the text table looks up, switches and merges languages. xUnit builds a new instance
 * of the class for each test, so the constructor gives every test its own table with English and
 * Slovak and its own empty log list. The table reports missing keys through the callback passed to
 * it, here the list's Add, so tests can count the reports. Tests that switch language start from
 * English, because that language is added first.
 */
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed class LocalizationTableTests
{
    private readonly List<string> logged = [];
    private readonly LocalizationTable table;

    public LocalizationTableTests()
    {
        table = new LocalizationTable(logged.Add);
        table.Add("English", new Dictionary<string, string> { ["Game.Spin"] = "SPIN", ["Popup.Yes"] = "YES" });
        // Slovak has no Popup.Yes; the test for a key that only one language lacks depends on this
        // gap.
        table.Add("Slovak", new Dictionary<string, string> { ["Game.Spin"] = "TOČIŤ" });
    }

    [Fact]
    public void First_language_added_is_current_and_gives_its_texts()
    {
        Assert.Equal("English", table.CurrentLanguage);
        Assert.Equal("SPIN", table.Get("Game.Spin"));
        Assert.True(table.HasLanguage("Slovak"));
        Assert.False(table.HasLanguage("German"));
        // Language names are matched by exact case.
        Assert.False(table.HasLanguage("english"));
    }

    [Fact]
    public void Missing_key_shows_the_key_and_is_logged_once()
    {
        Assert.Equal("Stat.Nothing", table.Get("Stat.Nothing"));
        Assert.Equal("Stat.Nothing", table.Get("Stat.Nothing"));
        Assert.Equal("Other", table.Get("Other"));
        table.SetLanguage("Slovak");
        Assert.Equal("Stat.Nothing", table.Get("Stat.Nothing"));

        // Four failed lookups give two entries: Stat.Nothing is reported on its first miss only,
        // and the switch to Slovak does not make it be reported again.
        Assert.Equal(2, logged.Count);
        Assert.Contains("Stat.Nothing", logged[0]);
        Assert.Contains("Other", logged[1]);
    }

    [Fact]
    public void A_key_only_one_language_lacks_shows_the_key_in_that_language()
    {
        table.SetLanguage("Slovak");

        Assert.Equal("Popup.Yes", table.Get("Popup.Yes"));
        Assert.Single(logged);
    }

    [Fact]
    public void SetLanguage_switches_texts_and_raises_LanguageChanged_once_per_change()
    {
        var changes = new List<string>();
        table.LanguageChanged += () => changes.Add(table.Get("Game.Spin"));

        Assert.True(table.SetLanguage("Slovak"));
        Assert.True(table.SetLanguage("Slovak"));
        Assert.True(table.SetLanguage("English"));

        // The second switch to Slovak returns true but raises nothing, as the language is already
        // current. The handler reads the text inside the event, so the list also proves that the
        // new language is in force before the event is raised.
        Assert.Equal(["TOČIŤ", "SPIN"], changes);
    }

    [Fact]
    public void Unknown_language_changes_nothing()
    {
        var raised = false;
        table.LanguageChanged += () => raised = true;

        Assert.False(table.SetLanguage("German"));

        Assert.False(raised);
        Assert.Equal("English", table.CurrentLanguage);
        Assert.Equal("SPIN", table.Get("Game.Spin"));
    }

    [Fact]
    public void Adding_to_a_known_language_merges_and_overrides()
    {
        table.Add("English", new Dictionary<string, string> { ["Game.Spin"] = "GO", ["Popup.No"] = "NO" });

        Assert.Equal("GO", table.Get("Game.Spin"));
        Assert.Equal("NO", table.Get("Popup.No"));
        Assert.Equal("YES", table.Get("Popup.Yes"));
        // Merging into English neither lists it twice nor moves it; Popup.Yes, absent from the
        // second dictionary, keeps its text.
        Assert.Equal(["English", "Slovak"], table.Languages);
    }

    [Fact]
    public void Empty_table_shows_keys()
    {
        var empty = new LocalizationTable(logged.Add);

        Assert.Equal("", empty.CurrentLanguage);
        Assert.Equal("Game.Spin", empty.Get("Game.Spin"));
        // The lookup without any language is reported through the same callback as an ordinary
        // missing key.
        Assert.Single(logged);
    }
}
