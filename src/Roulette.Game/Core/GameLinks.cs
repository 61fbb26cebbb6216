namespace Roulette.Game.Core;

/// <summary>The maker's outside pages (configuration, in one place).</summary>
public static class GameLinks
{
    public const string StorePage = "https://tarvesh.games/roulette";
    public const string DeveloperPage = "https://tarvesh.games";
    public const string TermsOfUse = "https://tarvesh.games/terms";
    public const string PrivacyPolicy = "https://tarvesh.games/privacy";
}
