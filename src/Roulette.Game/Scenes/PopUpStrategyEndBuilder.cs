/*
 * Creates the result window that PopUpStrategyEnd drives, and returns that component with its
 * references filled in. The component is added before the buttons because their click actions call
 * its methods, and the fields are assigned last, when the widgets exist.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The strategy result pop-up's template: backdrop, window, title, the three figures and the two buttons.</summary>
public static class PopUpStrategyEndBuilder
{
    public static PopUpStrategyEnd Create(GameObject parent)
    {
        var world = parent.World;
        // Components made inside this scope wake when it ends, so PopUpStrategyEnd does not wake
        // before its fields are set at the bottom.
        using (world.Building())
        {
            var root = UiKit.Fill(parent, "PopUpStrategyEnd");
            var backdrop = UiKit.Backdrop(root, "RaycastTargetImage");
            // The window starts at the hidden height; bringing it into view is left to the
            // component.
            var window = UiKit.Image(root, "PopUpWindow", "panel", Color.White, 0, PopUpStrategyEnd.HiddenY, 1000, 640);
            var w = window.GameObject;
            UiKit.Image(w, "Crest", "icon_crown", Theme.Gold, 0, 250, 84, 84).RaycastTarget = false;
            var title = UiKit.Text(w, "TextToDispay", "", 46, Theme.GoldLight, 0, 170, 900, 70, bold: true);
            title.Shadow = true;
            title.WordWrap = false;
            UiKit.Image(w, "Underline", "line", Theme.Gold.WithAlpha(170), 0, 128, 420, 4).RaycastTarget = false;

            // Captions and figures are two multi-line labels side by side, right and left aligned
            // towards the middle with 40 units between their boxes. Rows match because the line
            // heights nearly agree: 34 * 1.35 = 45.9 against 36 * 1.3 = 46.8. Changing one font
            // size or spacing means adjusting the other.
            var captions = UiKit.Text(w, "Captions", "", 34, Theme.Muted, -200, 20, 360, 190, TextAlign.Right);
            captions.LineSpacing = 1.35f;
            captions.GameObject.AddComponent<LocalizedLabel>().Key = "Strategy.ResultCaptions";
            var figures = UiKit.Text(w, "DynamicsText", "", 36, Theme.Cream, 200, 20, 360, 190, TextAlign.Left, bold: true);
            figures.LineSpacing = 1.3f;

            var popUp = root.AddComponent<PopUpStrategyEnd>();
            var watch = UiKit.Button(w, "WatchAdButton", "button_gold", -200, -210, 400, 120, "", popUp.UserAnswerWatchAd);
            var watchText = UiKit.Caption(watch);
            // The offer's second line is set at size 10; the label is drawn at twice its size so that line reads as 20.
            watchText.WordWrap = false;
            watchText.FontSize = 19;
            watchText.MinFontSize = 10;
            watchText.LineSpacing = 1.0f;
            // The box is scaled with the text: 180 by 52 at scale 2 covers 360 by 104, inside the
            // 400 by 120 button.
            watchText.Rect.SizeDelta = new System.Numerics.Vector2(180, 52);
            watchText.Rect.UniformScale = 2f;
            var close = UiKit.Button(w, "NoButton", "button_dark", 220, -210, 300, 120, "", () => popUp.UserAnswerClose(true));
            LocalizedLabel.On(UiKit.Caption(close), "Strategy.Close");

            popUp.RaycastTargetImage = backdrop;
            popUp.PopUpWindow = w;
            popUp.TextToDispay = title;
            popUp.DynamicsText = figures;
            popUp.WatchAdButton = watch;
            popUp.WatchAdBtnText = watchText;
            popUp.NoButton = close;
            return popUp;
        }
    }
}
