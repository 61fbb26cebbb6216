using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>Opens the page behind a tapped link of its label: "id1" the terms of use, "id2" the privacy policy.</summary>
public sealed class TextLinks : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e)
    {
        if (GetComponent<Label>()?.LinkAt(e.Position) is { } id)
        {
            Open(id);
        }
    }

    public void Open(string id)
    {
        var url = id switch
        {
            "id1" => GameLinks.TermsOfUse,
            "id2" => GameLinks.PrivacyPolicy,
            _ => null,
        };

        if (url != null)
        {
            LinkOpener.Open(World, url);
        }
    }
}
