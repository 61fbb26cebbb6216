namespace Roulette.Engine;

/// <summary>Texts by key in the current language.</summary>
public interface ILocalization
{
    IReadOnlyList<string> Languages { get; }

    /// <summary>The language whose texts <see cref="Get"/> returns; empty while no language is known.</summary>
    string CurrentLanguage { get; }

    /// <summary>Raised after the current language has changed, so shown labels can refresh at once.</summary>
    event Action? LanguageChanged;

    bool HasLanguage(string name);

    /// <summary>Makes a known language current; an unknown name changes nothing and returns false.</summary>
    bool SetLanguage(string name);

    /// <summary>The text of <paramref name="key"/>, or the key itself when the current language lacks it.</summary>
    string Get(string key);
}
