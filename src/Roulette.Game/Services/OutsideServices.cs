/*
 * Keeps the state of three persistent managers in memory only: initialising sets a flag that is
 * not cleared again here, tracked games add up across calls, and removing notifications has no
 * effect.
 */
namespace Roulette.Game;

public sealed class AttributionManager : PersistentManager<AttributionManager>
{
    public bool Initialised { get; private set; }
    public int GamesTracked { get; private set; }

    public void Initialize() => Initialised = true;

    public void TrackGameCount(int games) => GamesTracked += games;
}

public sealed class SocialSdkManager : PersistentManager<SocialSdkManager>
{
    public bool Initialised { get; private set; }

    public void Init() => Initialised = true;
}

public sealed class NotificationManager : PersistentManager<NotificationManager>
{
    public void RemoveAllNotifications() { }
}
