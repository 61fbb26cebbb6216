using System.Collections;
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>The message banner used for every refusal: slides in, shows one line, buzzes and slides out by itself.</summary>
public sealed class PopUpNotEnoughBalance : Component
{
    public const float HiddenY = DialogFrame.HiddenY;

    /// <summary>Where the banner rests, from the top edge: its 120 units fall below the 170 the profile box takes.</summary>
    public const float HolderY = -250f;

    public float TimeToDisable = 2.2f;
    public Label? Text;

    public string? CurrentText => Text?.Text;

    protected override void Awake() => Haptics.Initialise(World);

    public void OnSetActive(string textToDisplay) => OnSetActive(textToDisplay, TimeToDisable);

    /// <summary>Shows a message for a given time (a longer one for a text the player may want to copy).</summary>
    public void OnSetActive(string textToDisplay, float seconds)
    {
        GameObject.SetActive(true);
        GameObject.Parent?.SetAsLastSibling();
        if (Text != null)
        {
            Text.Text = textToDisplay;
        }

        World.Tweens.KillTarget(GameObject);
        Rect.MoveAnchoredY(0, 0.4f, Ease.OutBack);
        Haptics.Peek(World);
        World.Sound()?.ErrorMessage();
        StopAllCoroutines();
        StartCoroutine(HideLater(seconds));
    }

    private IEnumerator HideLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Rect.MoveAnchoredY(HiddenY, 0.4f, Ease.OutBack).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>The banner's objects, hidden above the top edge until a message comes.</summary>
    public static PopUpNotEnoughBalance Build(GameObject root)
    {
        // The holder sits below the top bar and the profile box, so a two-line message is never cut by them, and on a
        // layer above panels and the profile lifted over them.
        var holder = UiKit.Node(root, "BannerHolder", 0, HolderY, 10, 10, UiKit.Top);
        var layer = holder.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = InFrontWhileOpen.LayerAbovePanels + 1;
        layer.RaycasterEnabled = false;
        var banner = UiKit.Image(holder, "PopUpNotEnoughBalance", "panel", Color.White, 0, HiddenY, 1100, 120);
        banner.GameObject.Rect.Pivot = new Vector2(0.5f, 0.5f);
        banner.RaycastTarget = false;
        UiKit.Image(banner.GameObject, "Icon", "icon_info", Theme.Gold, -480, 0, 64, 64).RaycastTarget = false;
        var text = UiKit.Text(banner.GameObject, "Text", "", 36, Theme.Cream, 40, 0, 940, 100, bold: true);
        text.WordWrap = true;
        var popUp = banner.GameObject.AddComponent<PopUpNotEnoughBalance>();
        popUp.Text = text;
        banner.GameObject.SetActive(false);
        return popUp;
    }
}
