using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>Ten reward icons that burst out around a button and then fly to the player's profile.</summary>
public static class RewardIcons
{
    public const int Count = 10;
    public const string Name = "ChipToAnimate";
    public const float IconSize = 64;
    public const float BurstSeconds = 0.8f;
    public const float FlySeconds = 0.4f;

    // The effects never draw from the game's own random source.
    private static readonly IRandomSource Scatter = new SeededRandom(7177);

    /// <summary>Flies the icons from <paramref name="from"/> to <paramref name="to"/> under <paramref name="parent"/>; <paramref name="done"/> runs when the last has arrived.</summary>
    public static void Fly(GameObject parent, IReadOnlyList<string> sprites, GameObject from, GameObject? to, Action? done = null)
    {
        parent.World.Sound()?.ClaimReward();
        var start = from.Rect.Position;
        var target = to?.Rect.Position ?? start + new Vector2(0, 6);
        var left = Count;
        for (var i = 0; i < Count; i++)
        {
            var sprite = sprites[Scatter.Range(0, sprites.Count)];
            // The VIP star is a shape that takes the game's gold, as on the profile.
            var icon = UiKit.Image(parent, Name, sprite, sprite == "icon_star" ? Theme.Gold : Color.White, 0, 0, IconSize, IconSize);
            icon.RaycastTarget = false;
            icon.Rect.Position = start;
            icon.Rect.LocalScale = Vector3.One;
            var burst = start + new Vector2(Scatter.Range(-1f, 1f), Scatter.Range(-1f, 1f));
            icon.Rect.Move(burst, BurstSeconds).Then(() => icon.Rect.Move(target, FlySeconds, Ease.InQuad).Then(() =>
            {
                Component.Destroy(icon.GameObject);
                if (--left == 0)
                {
                    done?.Invoke();
                }
            }));
        }
    }
}
