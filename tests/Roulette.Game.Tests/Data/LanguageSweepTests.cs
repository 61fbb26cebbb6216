using System.Text.RegularExpressions;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// Every label of the lobby and the table, shown and hidden, read as the player would in Slovak: no English text, no
/// raw key, and amounts grouped the Slovak way. Also after switching the language while the screen is up.
/// </summary>
public partial class LanguageSweepTests
{
    // English texts that happen to read the same in Slovak, or are names, are not a fault.
    private static readonly HashSet<string> SharedWords = new(
        Texts.English.Where(e => Texts.Slovak.TryGetValue(e.Key, out var sk) && sk == e.Value).Select(e => e.Value),
        StringComparer.Ordinal);

    private static readonly HashSet<string> EnglishOnly = new(
        Texts.English.Values.Where(v => !SharedWords.Contains(v) && Regex.IsMatch(v, "[A-Za-z]{3}")).Select(Plain), StringComparer.Ordinal);

    [GeneratedRegex(@"\d,\d{3}")]
    private static partial Regex EnglishGrouping();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    private static string Plain(string text) => Markup().Replace(text, "").Replace("\\n", "\n").Trim();

    // Phrases, and the single words the game writes in English as they stand, are looked for inside longer texts too.
    private static bool InsideAnotherText(string english) =>
        english.Contains(' ', StringComparison.Ordinal) && english.Length >= 8 || english is "Level" or "BRONZE" or "You";

    private static IEnumerable<string> Faults(World world)
    {
        foreach (var label in world.FindObjectsOfType<Label>(includeInactive: true))
        {
            string text = label.Text;
            if (string.IsNullOrWhiteSpace(text))
                continue;
            string plain = Plain(text);
            string where = label.GameObject.Name + " (" + label.GameObject.Parent?.Name + ")";
            if (Texts.English.ContainsKey(text))
                yield return $"{where}: raw key \"{text}\"";
            else if (EnglishOnly.Contains(plain) || EnglishOnly.Any(e => InsideAnotherText(e) && plain.Contains(e, StringComparison.Ordinal)))
                yield return $"{where}: English \"{plain}\"";
            else if (EnglishGrouping().IsMatch(plain))
                yield return $"{where}: English grouping \"{plain}\"";
        }
    }

    private static void AssertSlovak(World world)
    {
        var faults = Faults(world).Distinct().ToList();
        Assert.True(faults.Count == 0, "\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_lobby_in_Slovak_has_no_English_text()
    {
        using var game = GameHost.Lobby(s => { s.Language = 1; s.VipPoints = 2_000; s.SetWallet(1_250_000); });
        game.Host.Run(0.5);
        AssertSlovak(game.World);
    }

    [Fact]
    public void The_lobby_switched_to_Slovak_redraws_every_text()
    {
        using var game = GameHost.Lobby(s => { s.VipPoints = 2_000; s.SetWallet(1_250_000); });
        game.Host.Run(0.5);
        game.World.FindObjectOfType<Setting>()!.LanguageButton();
        game.Host.Run(0.5);
        AssertSlovak(game.World);
    }

    // Through the lobby, as a player arrives, so the language was applied at the start of the game.
    private static GameHost AtTable(int stakes, int language)
    {
        var game = GameHost.Lobby(s => { s.Language = language; s.VipPoints = 2_000; s.SetWallet(1_250_000); s.SoloPlayStakes = stakes; });
        game.World.LoadSceneNow(SceneNames.GamePlay);
        game.Host.Run(0.5);
        return game;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_table_in_Slovak_has_no_English_text(int stakes)
    {
        using var game = AtTable(stakes, language: 1);
        AssertSlovak(game.World);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_table_switched_to_Slovak_redraws_every_text(int stakes)
    {
        using var game = AtTable(stakes, language: 0);
        game.World.FindObjectOfType<Setting>()!.LanguageButton();
        game.Host.Run(0.5);
        AssertSlovak(game.World);
    }
}

public class FirstFrameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_lobby_as_built_before_its_first_frame_shows_texts_and_the_player_not_keys(int language)
    {
        using var game = GameHost.Lobby(s => { s.Language = language; s.Name = "Marta"; s.SetWallet(12_345); });

        // Built and drawn at once, before any of its components has started.
        game.World.LoadSceneNow(SceneNames.Menu);

        var keys = game.World.FindObjectsOfType<Roulette.Engine.Label>(includeInactive: true)
            .Where(l => Texts.English.ContainsKey(l.Text)).Select(l => l.GameObject.Name + " " + l.Text).ToList();
        Assert.Empty(keys);
        Assert.Equal("Marta", game.World.Find("ProfileName")!.GetComponent<Roulette.Engine.Label>()!.Text);
        Assert.Equal(Format.N0(12_345, Format.NumbersFor(language == 1 ? Texts.SlovakName : Texts.EnglishName)),
            game.World.Find("ProfileChipsInGame")!.GetComponent<Roulette.Engine.Label>()!.Text);
        Assert.NotEqual("", game.World.Find("ProfileVipPoints")!.GetComponent<Roulette.Engine.Label>()!.Text);
    }
}
