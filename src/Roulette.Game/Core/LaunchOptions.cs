namespace Roulette.Game;

/// <summary>How the program was started. <see cref="Marketing"/> (the "--marketing" option) adds the video-recording panel.</summary>
public sealed record LaunchOptions(bool Marketing = false)
{
    public const string MarketingOption = "--marketing";

    public static LaunchOptions FromArguments(IReadOnlyList<string> args) => new(args.Contains(MarketingOption));
}
