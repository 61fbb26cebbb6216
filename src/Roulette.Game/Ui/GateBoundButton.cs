/*
 * Keeps a button's Interactable in step with the table gate while this component is enabled. Bind
 * adds the component and sets Needs; Follow then asks the gate on enabling, on each gate change
 * and on each new Needs.
 */
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>On a table control: its button answers, and looks it, only while the table's gate allows what it does.</summary>
public sealed class GateBoundButton : Component
{
    private TableActions _needs;
    private TableGate? _gate;

    public TableActions Needs
    {
        get => _needs;
        set
        {
            _needs = value;
            Follow();
        }
    }

    public static void Bind(Button button, TableActions needs) => button.GameObject.AddComponent<GateBoundButton>().Needs = needs;

    protected override void OnEnable()
    {
        _gate = TableGate.Of(World);
        _gate.Changed += Follow;
        Follow();
    }

    protected override void OnDisable()
    {
        if (_gate != null)
        {
            _gate.Changed -= Follow;
        }
    }

    private void Follow()
    {
        // Needs may be set before OnEnable has fetched the gate; OnEnable calls Follow again once
        // it has.
        if (_gate != null && GetComponent<Button>() is { } button)
        {
            button.Interactable = _gate.Allows(_needs);
        }
    }
}
