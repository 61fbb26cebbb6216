using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Arrow buttons beside a horizontal list: each press moves it a tenth of the way to its start or end.</summary>
public sealed class ScrollRectButtons : Component
{
    public const float Step = 0.1f;

    /// <summary>The list moved; the one on this object when the scene leaves it unset.</summary>
    public ScrollRect? ScrollRect;

    protected override void Awake() => ScrollRect ??= GetComponent<ScrollRect>();

    public void ScrollRectButtonLeft()
    {
        World.Sound()?.Click();
        if (ScrollRect is { HorizontalNormalizedPosition: > 0 } list)
        {
            list.HorizontalNormalizedPosition -= Step;
        }
    }

    public void ScrollRectButtonRight()
    {
        World.Sound()?.Click();
        if (ScrollRect is { HorizontalNormalizedPosition: < 1 } list)
        {
            list.HorizontalNormalizedPosition += Step;
        }
    }
}
