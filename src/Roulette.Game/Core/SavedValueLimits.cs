using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// Values a loaded file may hold but no play can produce (a negative wallet or count): each is put back within
/// its range, with a log line, before the game uses it.
/// </summary>
public static class SavedValueLimits
{
    public static void Apply(SaveSystem save)
    {
        save.ChipKeys.Clamp();
        save.VipPoints = (int)AtLeastZero(nameof(save.VipPoints), save.VipPoints);
        save.Piggy = AtLeastZero(nameof(save.Piggy), save.Piggy);
        save.TempChip = AtLeastZero(nameof(save.TempChip), save.TempChip);
        save.AllSpinCount = (int)AtLeastZero(nameof(save.AllSpinCount), save.AllSpinCount);
        save.RateUsWinCount = (int)AtLeastZero(nameof(save.RateUsWinCount), save.RateUsWinCount);
    }

    public static long AtLeastZero(string key, long value)
    {
        if (value >= 0)
        {
            return value;
        }

        Log.Line($"Saved {key} of {value} is impossible; using 0");
        return 0;
    }
}
