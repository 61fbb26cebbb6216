using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>On the table's piggy button: a piggy that is already full pulses from the moment the table opens.</summary>
public sealed class PiggyButtonAnimationController : Component
{
    public GameObject? PiggyButton;

    protected override void Start() => checkPiggy();

    public void checkPiggy()
    {
        if (World.Services.TryGet<SaveSystem>() is { } save && PiggyRules.IsFull(save.Piggy, save.VipPoints) &&
            (PiggyButton ?? GameObject).GetComponent<TransformScaleAnim>() is { } pulse)
        {
            pulse.AnimationScaleInOut(Spin.PiggyPulseId);
        }
    }
}
