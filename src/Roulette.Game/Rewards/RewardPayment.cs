using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Rewards;

/// <summary>
/// Pays a reward from the house into the wallet. The marker that says the reward was given (a counter, a timer,
/// an emptied piggy) is set first and reaches the disk in the same save as the chips, so a crash right after
/// can neither lose the reward nor let it be collected again.
/// </summary>
public static class RewardPayment
{
    public static bool Credit(SaveSystem save, long amount, Action markers)
    {
        var ledger = save.Chips;
        var saves = ledger?.Saves ?? 0;
        var paid = false;
        using (ledger?.Batch())
        {
            markers();
            paid = ledger?.Transfer(ChipAccount.House, ChipAccount.Wallet, Math.Max(0, amount), ChipReason.Reward) == true;
        }

        // Nothing to credit (an empty piggy, a full wallet): the markers are saved on their own.
        if (ledger == null || ledger.Saves == saves)
        {
            save.Save();
        }

        return paid;
    }
}

/// <summary>
/// The flying-chips effect of a claim: chips appear at the button, scatter a little and fly to the wallet label.
/// They are plain pictures (no chip behaviour, no collider, untagged), so they never count as chips on a table.
/// </summary>
public static class ClaimFlight
{
    public const string ChipName = "ChipToAnimate";
    public const float ScatterSeconds = 0.8f;
    public const float FlySeconds = 0.4f;
    public const float Size = 56f;

    public static readonly IReadOnlyList<string> DefaultTemplates = ["chip_100", "chip_500", "chip_1000", "chip_5000"];

    public static void AnimateClaim(World world, GameObject? layer, int count, IReadOnlyList<string> templates, GameObject? from, GameObject? whereAnimate)
    {
        world.Sound()?.ClaimReward();
        if (layer == null || from == null || templates.Count == 0 || layer.IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var sprite = templates[world.Random.Range(0, templates.Count)];
            var chip = UiKit.Image(layer, ChipName, sprite, Color.White, 0, 0, Size, Size);
            chip.RaycastTarget = false;
            var go = chip.GameObject;
            go.Rect.Position = from.Rect.Position;
            var scatter = from.Rect.Position + new System.Numerics.Vector2(world.Random.Range(-1f, 1f), world.Random.Range(-1f, 1f));
            go.Rect.Move(scatter, ScatterSeconds).Then(() =>
            {
                if (whereAnimate == null || whereAnimate.IsDestroyed)
                {
                    Component.Destroy(go);
                    return;
                }

                go.Rect.MoveTo(whereAnimate.Rect, FlySeconds).Then(() => Component.Destroy(go));
            });
        }
    }
}
