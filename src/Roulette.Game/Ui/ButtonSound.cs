using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Makes the button on the same object click audibly.</summary>
public sealed class ButtonSound : Component
{
    private bool _hooked;

    public void Onclick() => World.Sound()?.Click();

    protected override void Awake() => Hook();

    // The button may have been added after this component.
    protected override void Start() => Hook();

    private void Hook()
    {
        if (_hooked || GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.AddListener(Onclick);
        _hooked = true;
    }
}
