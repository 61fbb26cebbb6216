using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// Keeps an element (the profile strip) in front of a panel while the panel is open, and puts it back where it
/// was afterwards. Beside the panel it moves to the end of its parent; elsewhere in the tree it is drawn on a layer
/// of its own, above the panel.
/// </summary>
public sealed class InFrontWhileOpen
{
    public const int LayerAbovePanels = 1;

    private GameObject? _element;
    private int _siblingIndex;
    private Canvas? _layer;
    private bool _layerCaughtTouches;

    public void Bring(GameObject? element, GameObject? panel)
    {
        Restore();
        if (element == null || element.IsDestroyed)
        {
            return;
        }

        _element = element;
        _siblingIndex = element.SiblingIndex;
        element.SetAsLastSibling();
        if (panel == null || panel.Parent == element.Parent)
        {
            return;
        }

        _layer = element.GetComponent<Canvas>() ?? element.AddComponent<Canvas>();
        if (_layer.OverrideSorting)
        {
            // Already lifted by someone else (the tutorial): leave its layer alone.
            _layer = null;
            return;
        }

        _layerCaughtTouches = _layer.RaycasterEnabled;
        _layer.OverrideSorting = true;
        _layer.SortingOrder = LayerAbovePanels;
        _layer.RaycasterEnabled = true;
    }

    public void Restore()
    {
        if (_element == null)
        {
            return;
        }

        if (!_element.IsDestroyed)
        {
            _element.SetSiblingIndex(_siblingIndex);
            if (_layer != null && !_layer.IsDestroyed)
            {
                _layer.OverrideSorting = false;
                _layer.SortingOrder = 0;
                _layer.RaycasterEnabled = _layerCaughtTouches;
            }
        }

        _element = null;
        _layer = null;
    }
}
