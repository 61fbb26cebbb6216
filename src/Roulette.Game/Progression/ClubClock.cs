using System.Collections;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rewards;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>The club's income timer on the validated clock.</summary>
public static class ClubClock
{
    public static bool Validated(World world) => world.Services.TryGet<WorldTime>()?.SystemTimeEqualsServeTime ?? false;

    /// <summary>What a timer shows while the clock is not validated.</summary>
    public static string ErrorText(World world) => world.Services.TryGet<WorldTime>()?.ErrorType ?? Loc.T(world, "ErrorType.Server");

    /// <summary>
    /// Sets the next collect instant (nothing while the clock is not validated). The caller saves it, together with
    /// whatever the collect or the purchase changed.
    /// </summary>
    public static void SetNewClaimDate(World world, SaveSystem save, bool firstProperty)
    {
        if (!Validated(world))
        {
            return;
        }

        save.PropertyClaimTicks = RewardInstants.NextClaim(GameClock.NowFor(world), firstProperty).Ticks;
        Roulette.Engine.Log.Line("Nastaveny novy claim reward date");
    }

    /// <summary>A fresh check of the clock before a collect; finishes when the answer is in.</summary>
    public static IEnumerator Check(World world)
    {
        if (world.Services.TryGet<WorldTime>() is not { } clock)
        {
            yield break;
        }

        var check = clock.StartCheck();
        yield return new WaitUntil(() => check.IsDone);
    }

    /// <summary>The income can be collected: the timer has run out, or the very first collect of a new owner.</summary>
    public static bool Due(SaveSystem save, DateTime utcNow) =>
        ClubRules.OwnedCount(save.ListOfProperties) > 0 &&
        (save.PropertyClaimTicks == 0 ? !save.MilClubFirstCollect : utcNow.Ticks >= save.PropertyClaimTicks);
}
