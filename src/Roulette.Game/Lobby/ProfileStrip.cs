/*
 * Builds the profile strip's images and labels, then hands the ones that change to a Profile
 * component, which fills them in. The lobby and the table share the layout; atTable picks the
 * object names and the Profile field that receives the avatar frame.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Lobby;

/// <summary>The profile strip: avatar in its VIP frame, name, wallet and VIP points.</summary>
public static class ProfileStrip
{
    public static GameObject Build(GameObject parent, Profile profile, float x, float y, bool atTable)
    {
        var strip = UiKit.Image(parent, atTable ? "ProfileAtTable" : "Profile", "panel", Color.White.WithAlpha(235), x, y, 620, 150, UiKit.TopLeft);
        var frame = UiKit.Image(strip.GameObject, atTable ? "ProfileAtTableImage" : "ProfileImage", "frame_0", Color.White, -230, 0, 132, 132);
        UiKit.Image(frame.GameObject, "Avatar", "avatar_1", Color.White, 0, 0, 100, 100);
        var name = UiKit.Text(strip.GameObject, "ProfileName", "", 34, Theme.Cream, 70, 42, 420, 46, TextAlign.Left, bold: true);
        // The name is text the player typed, so markup in it must show as plain characters.
        name.RichTextEnabled = false;
        UiKit.Image(strip.GameObject, "ChipIcon", "icon_chip", Color.White, -124, -6, 40, 40);
        var chips = UiKit.Text(strip.GameObject, "ProfileChipsInGame", "", 38, Theme.GoldLight, 106, -6, 400, 48, TextAlign.Left, bold: true);
        UiKit.Image(strip.GameObject, "VipIcon", "icon_star", Theme.Gold, -124, -50, 34, 34);
        var vip = UiKit.Text(strip.GameObject, "ProfileVipPoints", "", 28, Theme.Muted, 106, -50, 400, 40, TextAlign.Left);
        profile.ProfileNameText = name;
        profile.ProfileChipsInGame = chips;
        profile.ProfileVipPointsText = vip;
        // Only the frame for this place is assigned; the other Profile field keeps what it had.
        if (atTable)
        {
            profile.ProfileAtTableImage = frame;
        }
        else
        {
            profile.ProfileImage = frame;
        }

        // Comes last because the name, chips and points labels are created empty and Profile can
        // reach them only once assigned.
        profile.ShowSaved();
        return strip.GameObject;
    }
}
