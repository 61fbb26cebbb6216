using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// Opens the game's outside pages. When the desktop cannot open one, the message banner shows the address (copied to
/// the clipboard where there is one), so the player can still reach it.
/// </summary>
public static class LinkOpener
{
    /// <summary>Seconds the banner stays: long enough to read or copy an address.</summary>
    public const float BannerSeconds = 6f;

    public static bool Open(World world, string url)
    {
        var app = world.Services.TryGet<IApp>();
        if (app?.OpenUrl(url) == true)
        {
            return true;
        }

        var copied = app?.CopyToClipboard(url) == true;
        Log.Line($"Could not open {url}{(copied ? "; the address is on the clipboard" : "")}");
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Loc.T(world, copied ? "Link.CannotOpenCopied" : "Link.CannotOpen"), "<nobr>" + url + "</nobr>");
        Banner(world)?.OnSetActive(text, BannerSeconds);
        return false;
    }

    // The scene's own banner, or one made on the front canvas (the boot screen has none of its own).
    private static PopUpNotEnoughBalance? Banner(World world)
    {
        if (world.FindObjectOfType<PopUpNotEnoughBalance>(includeInactive: true) is { } banner)
        {
            return banner;
        }

        var root = world.Roots.LastOrDefault(r => r.ActiveInHierarchy && r.GetComponent<Canvas>() != null);
        return root == null ? null : PopUpNotEnoughBalance.Build(root);
    }
}
