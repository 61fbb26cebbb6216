/*
 * Sends locale variables through SystemLocale and then LanguageName, with a dictionary in place of
 * the process environment. The rows have LC_ALL and LC_MESSAGES each win over LANG, pass over null
 * and empty values alike, accept both sk_SK and de-AT spellings, and give Unknown for an unmatched
 * locale.
 */
using Roulette.Desktop;

namespace Roulette.Desktop.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData(null, null, "sk_SK.UTF-8", "Slovak")]
    [InlineData("en_GB.UTF-8", null, "sk_SK.UTF-8", "English")]
    [InlineData(null, "sk_SK", "en_US.UTF-8", "Slovak")]
    [InlineData("", "", "cs_CZ.UTF-8", "Czech")]
    [InlineData(null, null, "de-AT", "German")]
    [InlineData(null, null, "sk", "Slovak")]
    [InlineData(null, null, "sr_RS@latin", "Unknown")]
    [InlineData(null, null, "C.UTF-8", "Unknown")]
    [InlineData(null, null, "POSIX", "Unknown")]
    public void TheLanguageComesFromTheLocaleVariablesInTheirOrderOfPrecedence(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, DesktopApp.LanguageName(DesktopApp.SystemLocale(n => variables.GetValueOrDefault(n))));
    }
}
