using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>The short "peek" pulse, guarded by the player's vibration switch.</summary>
public static class Haptics
{
    /// <summary>Readies the platform's vibration; safe to call from every component that may vibrate.</summary>
    public static void Initialise(World world)
    {
        if (world.Services.TryGet<IVibration>() is { IsInitialised: false } vibration)
        {
            vibration.Initialise();
        }
    }

    /// <summary>One pulse, only when the saved "Vibration" switch is on and the service is ready.</summary>
    public static void Peek(World world)
    {
        if (world.Services.TryGet<SaveSystem>() is not { Vibration: true })
        {
            return;
        }

        if (world.Services.TryGet<IVibration>() is { IsInitialised: true } vibration)
        {
            vibration.Peek();
        }
    }
}
