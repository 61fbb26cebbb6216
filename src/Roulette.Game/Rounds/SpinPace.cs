using Roulette.Game.Core;

namespace Roulette.Game.Rounds;

/// <summary>
/// How long the steps of a spin take. The player's "Quick spin" setting lands the ball in about two seconds and
/// shows the win at once; tournaments keep the normal pace, their rounds being timed for every seat.
/// </summary>
public sealed record SpinPace(
    float PocketWaitMin,
    float PocketWaitMax,
    int EntriesBeforeLanding,
    float TableSlideSeconds,
    float BadgeScaleSeconds,
    float BadgeShownSeconds,
    float HighlightSeconds,
    float WinFadeSeconds,
    float WinPulseSeconds,
    float WinHoldSeconds)
{
    public static readonly SpinPace Normal = new(
        1.0f, 2.0f, Ball.EntriesBeforeLanding, Spin.TableSlideSeconds, SpinResult.BadgeScaleSeconds, SpinResult.BadgeShownSeconds,
        SpinResult.HighlightSeconds, SpinResult.WinFadeSeconds, SpinResult.WinPulseSeconds, SpinResult.WinHoldSeconds);

    public static readonly SpinPace Quick = new(
        0f, 0.1f, 1, 0.3f, 0.15f, 0.25f, 0.3f, 0.12f, 0.3f, 0.8f);

    public static SpinPace For(bool quickSpin, TableMode mode) => quickSpin && !mode.IsTournament ? Quick : Normal;
}
