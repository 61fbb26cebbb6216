/*
 * Keeps one dictionary of texts per language and answers lookups from the one that is current. Add
 * fills the dictionaries, SetLanguage switches between them and Get reads the selected one. Names
 * and keys compare ordinally, so "en" and "EN" are two languages.
 */
namespace Roulette.Engine;

public sealed class LocalizationTable : ILocalization
{
    private readonly Dictionary<string, Dictionary<string, string>> languages = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps the order of first addition, which a Dictionary does not promise.
    /// </summary>
    private readonly List<string> languageOrder = [];
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private Dictionary<string, string>? current;

    /// <param name="log">Receives one line per missing key; the platform log when omitted.</param>
    public LocalizationTable(Action<string>? log = null)
    {
        this.log = log ?? Log.Line;
    }

    public event Action? LanguageChanged;

    public IReadOnlyList<string> Languages => languageOrder;

    public string CurrentLanguage { get; private set; } = string.Empty;

    /// <summary>Adds texts to a language, creating it when new; the first language added becomes current.</summary>
    public void Add(string language, IReadOnlyDictionary<string, string> texts)
    {
        if (!languages.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            languages.Add(language, table);
            languageOrder.Add(language);
        }

        foreach (var (key, text) in texts)
        {
            // Later texts replace earlier ones under the same key; other keys stay.
            table[key] = text;
        }

        if (current is null)
        {
            current = table;
            CurrentLanguage = language;
        }
    }

    public bool HasLanguage(string name) => languages.ContainsKey(name);

    public bool SetLanguage(string name)
    {
        if (!languages.TryGetValue(name, out var table))
        {
            return false;
        }

        // Choosing the current language again succeeds without an event. On a change both fields
        // are set first, so listeners that call Get receive the new texts.
        if (!ReferenceEquals(table, current))
        {
            current = table;
            CurrentLanguage = name;
            LanguageChanged?.Invoke();
        }

        return true;
    }

    public string Get(string key)
    {
        if (current is not null && current.TryGetValue(key, out var text))
        {
            return text;
        }

        // Add returns false for a known key, so a key is logged once, even if another language
        // lacks it too.
        if (reportedMissing.Add(key))
        {
            log($"Missing text for \"{key}\" in {(CurrentLanguage.Length == 0 ? "no language" : CurrentLanguage)}");
        }

        return key;
    }
}
