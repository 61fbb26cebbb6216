namespace Roulette.Game.Progression;

/// <summary>What an advert claim needs of a strategy run spun by itself: whether it is, and stopping it.</summary>
public interface IAutoSpinSwitch
{
    bool AutoSpinning { get; }

    void SwitchOff();
}
