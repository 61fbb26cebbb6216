using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The short value shown over a chip stack: pops up, stays a moment, shrinks away and removes itself.</summary>
public sealed class PopUpValueForChips : Component
{
    public const float ScaleSeconds = 0.2f;
    public const float HoldSeconds = 0.7f;

    /// <summary>Writes the value into the first child, then runs the pop-up's whole life.</summary>
    public void ShowValueOfStack(long Value)
    {
        if (GameObject.ChildCount > 0 && GameObject.GetChild(0).GetComponent<Label>() is { } label)
        {
            label.Text = StackValueText.Format(Value);
        }

        Rect.UniformScale = 0;
        Rect.ScaleTo(1f, ScaleSeconds, Ease.Linear)
            .Then(() => World.Tweens.Wait(HoldSeconds, GameObject)
                .Then(() => Rect.ScaleTo(0f, ScaleSeconds, Ease.Linear)
                    .Then(() => Destroy(GameObject))));
    }

    public static readonly Vector2 Size = new(112, 46);

    /// <summary>The pop-up template: created at a chip's world position, raised above it (by default the player's raise), at scale 1.</summary>
    public static PopUpValueForChips Create(GameObject parent, Vector2 chipWorldPosition, float raise = Chip.PopUpRaise) =>
        parent.World.Instantiate((world, p) =>
        {
            var go = world.CreateObject("PopUpValueForChips", p);
            go.Rect.SizeDelta = Size;
            go.Rect.Position = chipWorldPosition;
            go.Rect.AnchoredY += raise;
            var text = UiKit.Text(go, "Value", "", 30, Theme.GoldLight, 0, 0, 104, 42, bold: true);
            text.WordWrap = false;
            text.Shadow = true;
            var back = go.AddComponent<Image>();
            back.Sprite = "pill";
            back.Color = Color.Black.WithAlpha(190);
            back.RaycastTarget = false;
            go.AddComponent<PopUpValueForChips>();
            return go;
        }, parent).GetComponent<PopUpValueForChips>()!;
}
