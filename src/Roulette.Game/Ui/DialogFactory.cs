/*
 * Builds a modal dialog in code and hands it back already configured. Ask, Confirm and Inform
 * share one path: Create assembles the objects and wires the buttons, the caller sets any answer
 * options on the returned PopUp, and PopUpSettings then applies the text, the button mode and the
 * shared timings. No state is kept here, so each call makes a new dialog under the given parent.
 */
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Creates a dialog from its template and shows it with the usual backdrop, fade and slide.</summary>
public static class DialogFactory
{
    public const float BackdropAlpha = 0.7f;
    public const float Fade = 0.4f;
    public const float Slide = 0.4f;

    /// <summary>
    /// Builds the parts only; PopUpSettings is left to the caller, and the window stays at
    /// PopUp.HiddenY until then.
    /// </summary>
    public static PopUp Create(GameObject parent)
    {
        var world = parent.World;
        using (world.Building())
        {
            var root = UiKit.Fill(parent, "PopUp");
            var backdrop = UiKit.Backdrop(root, "RaycastTargetImage");
            var window = UiKit.Image(root, "PopUpWindow", "panel", Color.White, 0, PopUp.HiddenY, 1000, 520);
            UiKit.Image(window.GameObject, "Crest", "icon_info", Theme.Gold, 0, 190, 80, 80).RaycastTarget = false;
            var text = UiKit.Text(window.GameObject, "TextToDispay", "", 38, Theme.Cream, 0, 30, 880, 220);
            text.LineSpacing = 1.25f;
            // Added before the buttons because their callbacks are bound to this component.
            var popUp = root.AddComponent<PopUp>();
            var yes = UiKit.Button(window.GameObject, "YesButton", "button_gold", -210, -170, 340, 96, Loc.T(world, "Popup.Yes"), popUp.UserAnswerYes);
            // The lambda reads NoAnswerCheckScene at the click, so the value Ask assigns after
            // Create still counts.
            var no = UiKit.Button(window.GameObject, "NoButton", "button_dark", 210, -170, 340, 96, Loc.T(world, "Popup.No"), () => popUp.UserAnswerNo(popUp.NoAnswerCheckScene));
            // At x 0 and 380 wide it overlaps both answer buttons, at -210 and 210, so it can't be
            // shown together with them.
            var gotIt = UiKit.Button(window.GameObject, "GotItButton", "button_gold", 0, -170, 380, 96, Loc.T(world, "Popup.GotIt"), popUp.UserAnswerGotIt);
            popUp.RaycastTargetImage = backdrop;
            popUp.TextToDispay = text;
            popUp.PopUpWindow = window.GameObject;
            popUp.YesButton = yes;
            popUp.NoButton = no;
            popUp.GotItButton = gotIt;
            return popUp;
        }
    }

    /// <summary>A yes/no question; yes loads <paramref name="scene"/> (or quits for "QuitGame").</summary>
    public static PopUp Ask(GameObject parent, string text, string scene, bool blockChips = false, bool reselectOnNo = false)
    {
        var popUp = Create(parent);
        popUp.NoAnswerCheckScene = reselectOnNo;
        popUp.PopUpSettings(text, true, scene, BackdropAlpha, Fade, Slide, blockChips, false, false);
        return popUp;
    }

    /// <summary>A yes/no question whose yes runs <paramref name="onYes"/> after the dialog starts closing.</summary>
    public static PopUp Confirm(GameObject parent, string text, Action onYes)
    {
        var popUp = Create(parent);
        popUp.YesAction = onYes;
        popUp.PopUpSettings(text, true, "", BackdropAlpha, Fade, Slide, false, false, false);
        return popUp;
    }

    /// <summary>A notice with one got-it button.</summary>
    public static PopUp Inform(GameObject parent, string text, bool blockChips)
    {
        var popUp = Create(parent);
        // Unlike in Ask, blockChips also fills the last argument.
        popUp.PopUpSettings(text, false, "", BackdropAlpha, Fade, Slide, blockChips, false, blockChips);
        return popUp;
    }
}
