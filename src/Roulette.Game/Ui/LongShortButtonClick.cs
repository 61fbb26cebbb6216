using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Tells a long press from a short one by how long the pointer stays down; it only logs which it was.</summary>
public sealed class LongShortButtonClick : Component, IPointerDownHandler, IPointerUpHandler
{
    public float RequiredHoldTime = 1f;

    private bool _counting;
    private float _held;

    public void OnPointerDown(PointerEventData e)
    {
        _counting = true;
        _held = 0;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_counting)
        {
            Log.Line("Shor Click");
        }

        _counting = false;
        _held = 0;
    }

    protected override void Update()
    {
        if (!_counting)
        {
            return;
        }

        _held += World.Time.DeltaTime;
        if (_held >= RequiredHoldTime)
        {
            Log.Line("LongClick");
            _counting = false;
        }
    }
}
