namespace Roulette.Game.Table;

/// <summary>The shop as the table sees it: where a player with no chips left is taken.</summary>
public interface IShopDoor
{
    void OpenShopButton();
}
