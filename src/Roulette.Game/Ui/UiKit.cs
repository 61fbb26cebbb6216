/*
 * Creates the game objects screens are made of and returns the component the caller will go on
 * configuring. Node places a fixed-size element and Fill one that stretches with its parent;
 * Image, Text and FillImage add a component on top of these. Button combines an Image with an
 * optional Text child, and IconButton and Backdrop are presets over those builders. Nothing is
 * kept here between calls, so the caller holds on to what it needs.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// Builders for screen elements. Positions are anchored positions in canvas units (y up) relative to the anchor,
/// which is the parent's centre unless given.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent's size, counted from its bottom left corner.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A scene's root canvas covering the screen.</summary>
    public static GameObject Root(World world, string name)
    {
        var go = world.CreateObject(name);
        go.Rect.Stretch();
        go.AddComponent<Canvas>();
        return go;
    }

    public static GameObject Node(GameObject parent, string name, float x = 0, float y = 0, float w = 100, float h = 100, Vector2? anchor = null)
    {
        var go = parent.World.CreateObject(name, parent);
        var a = anchor ?? Centre;
        // Both anchors sit on one point, so SizeDelta is the element's real size and (x, y) places
        // its centre. With TopRight, x = -100 and w = 104, it spans 48 to 152 units left of the
        // parent's right edge.
        go.Rect.SetAnchors(a, a, Centre);
        go.Rect.AnchoredPosition = new Vector2(x, y);
        go.Rect.SizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>A child that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var go = parent.World.CreateObject(name, parent);
        go.Rect.Stretch();
        return go;
    }

    public static Image Image(GameObject parent, string name, string? sprite, Color color, float x = 0, float y = 0, float w = 100, float h = 100, Vector2? anchor = null)
    {
        var go = Node(parent, name, x, y, w, h, anchor);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        return img;
    }

    public static Image FillImage(GameObject parent, string name, string? sprite, Color color)
    {
        var go = Fill(parent, name);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        return img;
    }

    public static Label Text(GameObject parent, string name, string text, float size, Color color,
        float x = 0, float y = 0, float w = 400, float h = 60, TextAlign align = TextAlign.Center, bool bold = false, Vector2? anchor = null)
    {
        var go = Node(parent, name, x, y, w, h, anchor);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        label.Bold = bold;
        // Lower limit for the font size, in proportion to the one asked for: 34 gives 20.4.
        label.MinFontSize = size * 0.6f;
        return label;
    }

    /// <summary>A button with a picture and an optional caption (child "Text").</summary>
    public static Button Button(GameObject parent, string name, string sprite, float x, float y, float w, float h,
        string? caption = null, Action? onClick = null, float textSize = Theme.ButtonTextSize, Color? tint = null, Color? textColor = null, Vector2? anchor = null,
        bool clickSound = false)
    {
        // Picture and button share one object, so moving, hiding or tinting that object affects
        // the whole button.
        var img = Image(parent, name, sprite, tint ?? Color.White, x, y, w, h, anchor);
        var button = img.GameObject.AddComponent<Button>();
        if (clickSound)
        {
            // For buttons whose action plays no click of its own.
            img.GameObject.AddComponent<ButtonSound>();
        }
        if (caption != null)
        {
            // The caption box leaves 12 units free at each side and 4 above and below: a 200 by 60
            // button gets 176 by 52. Without an explicit textColor, "button_gold" takes dark ink
            // and any other sprite cream.
            var label = Text(img.GameObject, "Text", caption, textSize, textColor ?? (sprite == "button_gold" ? Theme.Ink : Theme.Cream),
                0, 0, w - 24, h - 8, TextAlign.Center, bold: true);
            label.WordWrap = false;
        }

        // Without an action the button is still built, and the caller can add a listener to the
        // returned component later.
        if (onClick != null)
        {
            button.AddListener(onClick);
        }

        return button;
    }

    /// <summary>An icon button: a round dark base with a tinted icon.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, float x, float y, float size, Action? onClick = null, Vector2? anchor = null)
    {
        // Passes no caption, so there is no "Text" child and Caption must not be used on the
        // result. Click sound stays off too, leaving it to the action.
        var button = Button(parent, name, "button_dark", x, y, size, size, null, onClick, anchor: anchor);
        Image(button.GameObject, "Icon", icon, Theme.GoldLight, 0, 0, size * 0.56f, size * 0.56f);
        return button;
    }

    /// <summary>A full-screen dark layer that catches touches.</summary>
    public static Image Backdrop(GameObject parent, string name, float alpha = 0)
    {
        // Alpha here runs from 0 to 1; the default of 0 leaves the layer invisible while it still
        // covers the parent.
        var img = FillImage(parent, name, null, Color.Black.WithAlpha01(alpha));
        return img;
    }

    /// <summary>
    /// Relies on the child name "Text" that Button gives its label, so it works only for buttons
    /// built with a caption; rename both together.
    /// </summary>
    public static Label Caption(Button button) => button.GameObject.Find("Text")!.GetComponent<Label>()!;
}
