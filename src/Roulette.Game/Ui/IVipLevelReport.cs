namespace Roulette.Game.Ui;

/// <summary>Hears each change of the VIP tier that the player's strip shows; the analytics register it when they wake.</summary>
public interface IVipLevelReport
{
    void VipLevel(string level);
}
