using Roulette.Engine;
using Roulette.Game.Audio;
using Roulette.Game.Core;
using Roulette.Game.Core.Stores;
using Roulette.Game.Rewards;
using Roulette.Game.Rounds;
using Roulette.Game.Services;
using Roulette.Game.Stats;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>The long-lived managers in the order they wake, each with the services it needs by then.</summary>
public static class ManagerStartOrder
{
    public static readonly IReadOnlyList<ManagerStart> Managers =
    [
        ManagerStart.Of<StatisticsGame>("StatisticsGame", typeof(IRecordFiles)) with
        {
            Registers = [typeof(StatisticsGame), typeof(IStatisticsFile), typeof(IRoundRecorder)],
        },
        ManagerStart.Of<WorldTime>("WorldTime") with { Registers = [typeof(WorldTime), typeof(IGameClock)] },
        ManagerStart.Of<SaveSystem>("SaveSystem", typeof(IPreferences), typeof(IRecordFiles), typeof(IStatisticsFile), typeof(IGameClock),
            typeof(IRoundInFlightSettlement)) with
        {
            Registers = [typeof(SaveSystem), typeof(SaveStores), typeof(ChipLedger)],
        },
        ManagerStart.Of<SoundManager>("SoundManager", typeof(SaveSystem)),
        ManagerStart.Of<FullScreenSwitch>("FullScreenSwitch", typeof(SaveSystem)),
        new("KeyboardFocus", [typeof(KeyboardFocus)], [], KeyboardFocusSetup.Attach),
        ManagerStart.Of<HouseAdverts>("HouseAdverts") with { Registers = [typeof(HouseAdverts), typeof(IAdMediation)] },
        ManagerStart.Of<AdsManager>("AdsManager", typeof(SaveSystem), typeof(IAdMediation)),
        ManagerStart.Of<TimerIntertitialAds>("TimerIntertitialAds", typeof(SaveSystem)),
        ManagerStart.Of<Analytics>("Analytics", typeof(SaveSystem), typeof(AnalyticsSdk)) with
        {
            Registers = [typeof(Analytics), typeof(IVipLevelReport)],
        },
        ManagerStart.Of<AttributionManager>("AttributionManager", typeof(SaveSystem), typeof(AttributionSdk)),
        ManagerStart.Of<SocialSdkManager>("SocialSdkManager", typeof(SaveSystem), typeof(SocialSdk)),
        ManagerStart.Of<NotificationManager>("NotificationManager", typeof(SaveSystem), typeof(ILocalNotifications)),
    ];

    /// <summary>
    /// Creates the managers of <paramref name="order"/>; they wake in that order once the objects exist (at the end of
    /// the scene being built, or here), and each one's needs are checked just before it wakes.
    /// </summary>
    public static void Create(World world, IReadOnlyList<ManagerStart> order)
    {
        using (world.Building())
        {
            foreach (var start in order)
            {
                var holder = world.CreateObject(start.Name);
                holder.AddComponent<ManagerStartCheck>().Manager = start;
                start.Attach(holder);
            }
        }
    }
}
