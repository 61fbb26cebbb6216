using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// How the program was started. <see cref="Marketing"/> adds the video-recording panel; the "--marketing" option sets
/// it only in a marketing build (<c>-p:MarketingBuild=true</c>), so no other build hands out its free chips and forced wins.
/// </summary>
public sealed record LaunchOptions(bool Marketing = false)
{
    public const string MarketingOption = "--marketing";

#if MARKETING_BUILD
    public const bool MarketingBuilt = true;
#else
    public const bool MarketingBuilt = false;
#endif

    public static LaunchOptions FromArguments(IReadOnlyList<string> args) => FromArguments(args, MarketingBuilt);

    /// <summary>As the program reads its arguments, for a build with or without the marketing setting.</summary>
    public static LaunchOptions FromArguments(IReadOnlyList<string> args, bool marketingBuilt)
    {
        var asked = args.Contains(MarketingOption);
        if (asked && !marketingBuilt)
        {
            Log.Line($"{MarketingOption} works only in a marketing build (dotnet build -p:MarketingBuild=true); ignored");
        }

        return new LaunchOptions(asked && marketingBuilt);
    }
}
