/*
 * Builds the parts a sliding full-screen panel needs and hands them to a SlidingPanel, which does
 * all the later motion. Build leaves everything in the closed state: the background transparent,
 * the container at HiddenX, the back button and title at HiddenY. The caller fills the returned
 * Container and opens or closes the screen through Panel.Show and Panel.Hide.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>The frame of a full-screen panel: its background, its container waiting off to the right, the back button and the title.</summary>
public static class ScreenFrameBuilder
{
    private static readonly Vector2 TopPivot = new(0.5f, 1f);

    public sealed record Frame(GameObject Holder, Image Background, GameObject Container, GameObject BackButton, GameObject Title, SlidingPanel Panel);

    /// <param name="prefix">"Vip", "Shop": the parts are named VipBackground, VipContainer, VipBackButton, NameWindowVip and so on.</param>
    public static Frame Build(GameObject root, string prefix, string titleKey, Action back, float containerY, float width, float height,
        float underlineWidth = 420)
    {
        var holder = UiKit.Fill(root, prefix + "Panel");
        // Starts at alpha 0 because Show fades it to 1, and takes no touches until the panel's
        // SlideIn switches RaycastTarget on.
        var background = UiKit.FillImage(holder, prefix + "Background", "felt_lobby", Color.Hex("#6F8078").WithAlpha(0));
        background.RaycastTarget = false;
        var container = UiKit.Node(holder, prefix + "Container", ScreenSlide.HiddenX, containerY, width, height);

        var backButton = UiKit.IconButton(holder, prefix + "BackButton", "icon_back", -100, ScreenSlide.HiddenY, 104, back, UiKit.TopRight);
        // With the pivot on the top edge, ShownY of -40 leaves a 40-unit gap above the button
        // whatever its height; the title is aligned the same way.
        backButton.Rect.Pivot = TopPivot;
        var title = UiKit.Text(holder, "NameWindow" + prefix, "", Theme.TitleSize, Theme.GoldLight, 0, ScreenSlide.HiddenY, 900, 100,
            bold: true, anchor: UiKit.Top);
        title.Rect.Pivot = TopPivot;
        title.Shadow = true;
        title.WordWrap = false;
        LocalizedLabel.On(title, titleKey);
        UiKit.Image(title.GameObject, "Underline", "line", Theme.Gold.WithAlpha(170), 0, -46, underlineWidth, 4).RaycastTarget = false;
        var panel = SlidingPanel.On(holder, background, container, backButton.GameObject, title.GameObject, profile: null);
        return new Frame(holder, background, container, backButton.GameObject, title.GameObject, panel);
    }
}
