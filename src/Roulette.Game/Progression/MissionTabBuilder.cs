/*
 * Builds the mission tab and the hidden property overlay as UI objects, then hands the references
 * to Missions, which fills in the texts and runs the animations. Build has to run before Missions
 * starts, because that is when the claim button gets its listener and the tab is first drawn. The
 * order in which children are created is part of the contract: Missions finds the bar's fill, the
 * button's labels and the overlay's parts by position, not by name.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Rounds;
using Roulette.Game.Ui;

namespace Roulette.Game.Progression;

/// <summary>
/// The mission tab on the table's right edge (level, the mission and its bar, the claim button that lights, pulses,
/// shines and shakes) and the overlay that shows a property won by a mission.
/// </summary>
public static class MissionTabBuilder
{
    public const float TabWidth = 206;
    public const float TabHeight = 470;
    public const float BarWidth = 176;

    /// <summary>
    /// Without a banner the tab still works; Missions just shows no pop-up messages.
    /// </summary>
    public static void Build(GameObject root, GameObject main, Missions missions, PopUpNotEnoughBalance? banner)
    {
        // The x offset is -206 / 2 - 8 = -111, half the tab's width plus a margin of 8 from the
        // right edge.
        var tab = UiKit.Image(main, "MissionTab", "panel", Color.White.WithAlpha(240), -TabWidth / 2 - 8, 150, TabWidth, TabHeight, UiKit.Right);
        var title = UiKit.Text(tab.GameObject, "MissionTitle", "", 30, Theme.GoldLight, 0, 192, 190, 44, bold: true);
        title.WordWrap = false;
        LocalizedLabel.On(title, "Mission.Title");
        UiKit.Image(tab.GameObject, "TitleLine", "line", Theme.Gold.WithAlpha(150), 0, 166, 150, 3).RaycastTarget = false;
        var level = UiKit.Text(tab.GameObject, "LevelText", "", 28, Theme.Cream, 0, 132, 190, 40, bold: true);
        level.RichTextEnabled = false;
        var mission = UiKit.Text(tab.GameObject, "ActualMissionText", "", 26, Theme.Cream, 0, 78, 190, 70);
        mission.WordWrap = true;

        var bar = UiKit.Image(tab.GameObject, "FillBarBackground", "round", Color.Black.WithAlpha(150), 0, 28, BarWidth, 24);
        bar.RaycastTarget = false;
        // Has to be the bar's first child, since Missions resizes child 0. It starts at width 0,
        // and 3 of 5 spins make it 176 / 5 * 3 = 105.6 wide.
        var fill = UiKit.Image(bar.GameObject, "Fill", "round", Theme.Gold, 0, 0, 0, 24, UiKit.Left);
        // With the pivot on the left edge the fill grows to the right only, not both ways from its
        // centre.
        fill.GameObject.Rect.Pivot = new Vector2(0, 0.5f);
        fill.RaycastTarget = false;

        var claim = UiKit.Button(tab.GameObject, "MissionClaimButton", "button_gold", 0, -110, 184, 190);
        var image = claim.GetComponent<Image>()!;
        // Alpha 1 is the waiting state that Missions.Redraw also sets; a completed mission raises
        // it to 255.
        image.Color = Color.White.WithAlpha(1);
        // The button is round: the line above its centre has less room than the button is wide.
        var action = UiKit.Text(claim.GameObject, "Action", "", 32, Theme.Ink, 0, 40, 130, 50, bold: true);
        action.WordWrap = false;
        action.MinFontSize = 18;
        // Created after Action because Redraw writes the action line to the button's first label
        // and the reward to its second.
        var reward = UiKit.Text(claim.GameObject, "Reward", "", 28, Theme.Ink, 0, -26, 170, 80, bold: true);
        reward.WordWrap = true;
        // The sweep stays inside the button, and so does its resting place.
        var sweep = UiKit.Fill(claim.GameObject, "ShineMask");
        sweep.AddComponent<RectMask>();
        var shine = UiKit.Image(sweep, "Shine", "shine", Color.White.WithAlpha(0), -150, 0, 60, 180);
        shine.RaycastTarget = false;
        var anim = claim.GameObject.AddComponent<TransformScaleAnim>();
        anim.ScaleValue = 1.08f;
        anim.Duration = 0.6f;
        anim.DurationShake = 0.07f;
        anim.AngleShake = 5f;
        anim.LoopsShake = 6;
        anim.ShakeAnimRepeat = true;
        anim.DelayShake = 2.5f;
        // Missions passes these same ids when it starts and stops the shake and the shine, so they
        // have to match.
        anim.IdShake = Missions.ShakeAnimId;
        anim.ShineImg = shine;
        anim.DurationShine = 1.4f;
        anim.EndValue = new Vector2(150, 0);
        anim.IdShine = Missions.ShineAnimId;

        missions.MissionTab = tab.GameObject;
        missions.MissionClaimButton = claim;
        missions.FillBarBackground = bar;
        missions.LevelText = level;
        missions.ActualMissionText = mission;
        missions.Canvas = root;
        // The reward icons fly to this object, so it should already be under the root when the tab
        // is built.
        missions.Profile = root.FindDeep("ProfileAtTable");
        missions.PopUpGo = banner;
        BuildPropertyOverlay(root, missions);
    }

    /// <summary>
    /// Backdrop must be child 0 and picture child 1, as PlayPropertyAnimation reads them by index.
    /// </summary>
    private static void BuildPropertyOverlay(GameObject root, Missions missions)
    {
        var overlay = UiKit.Fill(root, "MissionPropertyOverlay");
        var backdrop = UiKit.FillImage(overlay, "Backdrop", null, Color.Black.WithAlpha(0));
        backdrop.RaycastTarget = false;
        // Waits at y -1200; the animation brings it to 0, sends it on to 1200 and finally puts it
        // back at -1200 for the next showing.
        var picture = UiKit.Image(overlay, "PropertyPicture", ClubProperties.All[ClubProperties.HotDogStand].PropertyImg, Color.White, 0, -1200, 460, 460);
        picture.RaycastTarget = false;
        var caption = UiKit.Text(picture.GameObject, "Caption", "", 44, Theme.GoldLight, 0, -290, 700, 70, bold: true);
        caption.Shadow = true;
        LocalizedLabel.On(caption, "Property.HotDog");
        var sparks = UiKit.Fill(overlay, "ParticleMissionProperty");
        missions.ParticleMissionProperty = sparks.AddComponent<FireworkParticles>();
        // Stays inactive until a mission pays out the property, and is switched off again after
        // the animation.
        overlay.SetActive(false);
        missions.PropertyOverlay = overlay;
    }
}
