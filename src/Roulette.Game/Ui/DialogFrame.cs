using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// The frame a dialog is drawn in: the dimming backdrop, the casino window waiting above the screen, a soft glow, the
/// crest and the title. Each dialog gives its own sizes and places; a part it gives none of is not made.
/// </summary>
public static class DialogFrame
{
    /// <summary>Where a dialog's window waits above the screen until it slides down.</summary>
    public const float HiddenY = 1200f;

    public sealed record Glow(byte Alpha, float Y, float Width, float Height);

    public sealed record Crest(string Name, string Sprite, Color Tint, float Y, float Size);

    /// <param name="Key">The title's text key; null for a title its dialog writes itself.</param>
    public sealed record Title(string Name, string? Key, float Size, float Y, float Width, float Height, bool Shadow = true);

    public sealed record Parts(Image Backdrop, Image Window, Label Title)
    {
        public GameObject W => Window.GameObject;
    }

    /// <summary>
    /// The backdrop and the framed window. The window is the backdrop's child when <paramref name="onBackdrop"/> is
    /// set (it fades and hides with it), else the backdrop's sibling in front of it.
    /// </summary>
    public static Parts Build(GameObject parent, string backdropName, byte backdropAlpha, bool onBackdrop,
        string windowName, float width, float height, Title title, Glow? glow = null, Crest? crest = null, float y = HiddenY)
    {
        var backdrop = UiKit.FillImage(parent, backdropName, null, Color.Black.WithAlpha(backdropAlpha));
        var (window, label) = Window(onBackdrop ? backdrop.GameObject : parent, windowName, width, height, title, glow, crest, y);
        return new Parts(backdrop, window, label);
    }

    /// <summary>The framed window alone, for a dialog whose backdrop lies elsewhere.</summary>
    public static (Image Window, Label Title) Window(GameObject parent, string name, float width, float height, Title title,
        Glow? glow = null, Crest? crest = null, float y = HiddenY)
    {
        var window = UiKit.Image(parent, name, "panel", Color.White, 0, y, width, height);
        var w = window.GameObject;
        if (glow != null)
        {
            UiKit.Image(w, "Glow", "glow", Theme.Gold.WithAlpha(glow.Alpha), 0, glow.Y, glow.Width, glow.Height).RaycastTarget = false;
        }

        if (crest != null)
        {
            UiKit.Image(w, crest.Name, crest.Sprite, crest.Tint, 0, crest.Y, crest.Size, crest.Size).RaycastTarget = false;
        }

        var label = UiKit.Text(w, title.Name, "", title.Size, Theme.GoldLight, 0, title.Y, title.Width, title.Height, bold: true);
        label.Shadow = title.Shadow;
        if (title.Key != null)
        {
            LocalizedLabel.On(label, title.Key);
        }

        return (window, label);
    }
}
