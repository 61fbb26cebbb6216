/*
 * Turns a press or drag position into a value from 0 to 1. Everything goes through the Value
 * setter, which clamps, moves the right anchor of Fill and then calls the listeners.
 */
namespace Roulette.Engine;

/// <summary>A horizontal value from 0 to 1 with a fill; dragging or clicking sets it.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private readonly List<Action<float>> _onChanged = [];
    private float _value;

    public RectTransform? Fill { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            // An unchanged value notifies nobody, so a listener may write the same value back
            // without looping.
            if (v == _value)
            {
                return;
            }

            _value = v;
            if (Fill != null)
            {
                Fill.AnchorMax = Fill.AnchorMax with { X = v };
            }

            // Iterating over a copy lets a listener add another one during the call.
            foreach (var a in _onChanged.ToArray())
            {
                a(v);
            }
        }
    }

    public void AddListener(Action<float> action) => _onChanged.Add(action);

    public void OnPointerDown(PointerEventData e) => SetFrom(e);

    public void OnDrag(PointerEventData e) => SetFrom(e);

    private void SetFrom(PointerEventData e)
    {
        if (!CanvasGroup.InteractableFor(GameObject))
        {
            return;
        }

        var local = Rect.WorldToLocal(e.Position);
        var r = Rect.LocalRect;
        // With a rectangle from -100 and 200 wide, local x 50 gives 150 / 200 = 0.75; the floor of
        // 1 avoids dividing by zero.
        Value = (local.X - r.X) / MathF.Max(1, r.Width);
    }
}
