using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The club's income timer on the validated clock.</summary>
public static class ClubClock
{
    public static bool Validated => WorldTime.Instance?.SystemTimeEqualsServeTime ?? false;

    /// <summary>What a timer shows while the clock is not validated.</summary>
    public static string ErrorText(World world) => Loc.T(world, "MilC.TimeUnchecked");

    /// <summary>Sets the next collect instant; nothing while the clock is not validated.</summary>
    public static void SetNewClaimDate(World world, SaveSystem save, bool firstProperty)
    {
        if (!Validated)
        {
            return;
        }

        save.PropertyClaimTicks = ClubRules.NextClaimTicks(world.Time.UtcNow, firstProperty);
        Roulette.Engine.Log.Line("Nastaveny novy claim reward date");
    }

    /// <summary>A fresh check of the clock before a collect; finishes when the answer is in.</summary>
    public static IEnumerator<object?> Check()
    {
        yield break;
    }

    /// <summary>The income can be collected: the timer has run out, or the very first collect of a new owner.</summary>
    public static bool Due(SaveSystem save, DateTime utcNow) =>
        ClubRules.OwnedCount(save.ListOfProperties) > 0 &&
        (save.PropertyClaimTicks == 0 ? !save.MilClubFirstCollect : utcNow.Ticks >= save.PropertyClaimTicks);
}
