/*
 * Lays out the racetrack panel and its opening button, and connects them to a Racetrack component
 * that does the placing. Build creates the component first, since Oval and NeighbourChooser attach
 * its methods to their buttons and store in it the objects it updates later. Oval spaces the
 * wheel's numbers with PointOnTrack and puts the call bets in the middle. The panel is created at
 * the hidden height, and Racetrack slides it between there and ShownY.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table.RacetrackBets;

/// <summary>
/// The racetrack panel over the rack and the layout's lower rows: the oval of numbers in wheel order with the call
/// bets inside it, the neighbours either side, a hint line, and its round button under the slip's badge.
/// </summary>
public static class RacetrackBuilder
{
    private static readonly Vector2 PanelSize = new(1440, 440);
    private static readonly Vector2 OvalCentre = new(-190, -18);
    /// <summary>
    /// Width and height of the line the cell centres lie on, not of the felt, which is drawn larger
    /// to surround the cells.
    /// </summary>
    private const float TrackWidth = 940f;
    private const float TrackHeight = 262f;
    private const float CellSize = 58f;
    private const float PanelX = -70f;
    private const float ShownY = -300f;

    public static Racetrack Build(GameObject main, GameObject manager, TableAreas areas, bool american)
    {
        var track = manager.AddComponent<Racetrack>();
        track.Areas = areas;
        track.ShownY = ShownY;
        var panel = UiKit.Image(main, "RacetrackPanel", "panel", Color.White, PanelX, Racetrack.HiddenY, PanelSize.X, PanelSize.Y);
        var p = panel.GameObject;
        track.Panel = p;

        var title = UiKit.Text(p, "RacetrackTitle", "", 32, Theme.GoldLight, -PanelSize.X / 2 + 190, PanelSize.Y / 2 - 40, 320, 48,
            TextAlign.Left, bold: true);
        title.WordWrap = false;
        LocalizedLabel.On(title, "Racetrack.Title");
        UiKit.IconButton(p, "RacetrackClose", "icon_clear", PanelSize.X / 2 - 42, PanelSize.Y / 2 - 40, 64, track.Close);

        Oval(p, track, american);
        NeighbourChooser(p, track);
        // The lambda looks up track.Favourites at the click, so the window may be assigned after
        // Build; while it is null the button does nothing.
        var favourites = UiKit.Button(p, "FavouritesButton", "button_gold", 540, -160, 300, 70, "", () => track.Favourites?.Show(), 24);
        LocalizedLabel.On(UiKit.Caption(favourites), "Favourites.Open");
        // On the American wheel the oval holds no call bets, so the hint sits inside it.
        var hint = american
            ? UiKit.Text(p, "RacetrackHint", "", 28, Theme.Muted, OvalCentre.X, OvalCentre.Y, TrackWidth - 260, 120)
            : UiKit.Text(p, "RacetrackHint", "", 19, Theme.Muted, 60, PanelSize.Y / 2 - 40, 760, 40, TextAlign.Left);
        // The American hint has a box 680 wide and 120 high and may wrap; the other is a single
        // line of height 40 beside the title.
        hint.WordWrap = american;
        hint.MinFontSize = 13;
        LocalizedLabel.On(hint, american ? "Racetrack.HintAmerican" : "Racetrack.Hint");

        var open = UiKit.Button(main, "RacetrackButton", "circle", 100, -150, 100, 100, onClick: track.Toggle, tint: Theme.Gold, anchor: UiKit.Left);
        var disc = UiKit.Image(open.GameObject, "RacetrackButtonDisc", "circle", Theme.FeltDark, 0, 0, 88, 88);
        // The decorations on this button do not take raycasts, so taps on them reach the button
        // beneath.
        disc.RaycastTarget = false;
        var ring = UiKit.Image(disc.GameObject, "RacetrackButtonOval", "pill", Theme.GoldLight, 0, 6, 58, 30);
        ring.RaycastTarget = false;
        UiKit.Image(ring.GameObject, "RacetrackButtonInner", "pill", Theme.FeltDark, 0, 0, 46, 18).RaycastTarget = false;
        var caption = UiKit.Image(open.GameObject, "RacetrackButtonTag", "pill", Theme.GoldDark, 0, -44, 124, 30);
        caption.RaycastTarget = false;
        var tag = UiKit.Text(caption.GameObject, "RacetrackButtonText", "", 17, Theme.Cream, 0, 0, 118, 28, bold: true);
        tag.WordWrap = false;
        tag.MinFontSize = 11;
        LocalizedLabel.On(tag, "Racetrack.Open");
        track.OpenButton = open.GameObject;
        return track;
    }

    private static void Oval(GameObject panel, Racetrack track, bool american)
    {
        // The felt measures 940 + 58 + 24 = 1022 by 344 and the inner field 870 by 192, which
        // leaves a ring wide enough for the 58-unit cells. Cells are children of the felt, so
        // their positions count from its centre.
        var felt = UiKit.Image(panel, "RacetrackOval", "pill", Theme.Felt, OvalCentre.X, OvalCentre.Y, TrackWidth + CellSize + 24, TrackHeight + CellSize + 24);
        felt.RaycastTarget = false;
        var inner = UiKit.Image(felt.GameObject, "RacetrackInner", "pill", Theme.FeltDark, 0, 0, TrackWidth - CellSize - 12, TrackHeight - CellSize - 12);
        inner.RaycastTarget = false;
        var order = WheelOrder.For(american);
        for (var i = 0; i < order.Count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own number.
            var number = order[i];
            var at = PointOnTrack(i, order.Count);
            var cell = UiKit.Button(felt.GameObject, "Track" + RouletteRules.ResultText(number), "circle", at.X, at.Y, CellSize, CellSize,
                RouletteRules.ResultText(number), () => track.PlaceNeighbours(number), 24, Theme.ForNumber(number), Theme.Cream);
            UiKit.Caption(cell).Shadow = true;
            if (RouletteRules.IsRed(number))
            {
                RedNumberMark.On(cell.GameObject, 0, -CellSize * 0.34f, 9);
            }
        }

        // Inside the oval the sectors of the wheel the call bets stand for, in the order they lie round it.
        CallBet[] bets = [CallBets.Tiers, CallBets.Orphelins, CallBets.Voisins, CallBets.JeuZero];
        // Each bet gets (940 - 58 - 60) / 4 = 205.5 units, which puts the centres at -308.25,
        // -102.75, 102.75 and 308.25. Buttons are 14 narrower than their share, and that makes the
        // gaps.
        var width = (TrackWidth - CellSize - 60) / bets.Length;
        for (var i = 0; i < bets.Length; i++)
        {
            var bet = bets[i];
            var x = -((TrackWidth - CellSize - 60) / 2) + (i + 0.5f) * width;
            // The object is named after the part of the key behind its first dot; a key without a
            // dot would be used whole, as IndexOf gives -1 and the slice starts at 0.
            var button = UiKit.Button(felt.GameObject, "Call" + bet.Key[(bet.Key.IndexOf('.') + 1)..], "button_dark", x, 0, width - 14, 92, "",
                () => track.PlaceCall(bet), 23);
            var label = UiKit.Caption(button);
            label.WordWrap = true;
            label.LineSpacing = 1.0f;
            LocalizedLabel.On(label, bet.Key);
            var units = UiKit.Text(button.GameObject, "Units", "", 16, Theme.Muted, 0, -32, width - 30, 22);
            units.WordWrap = false;
            // The localized text is a format string, and the bet's unit count is filled in each
            // time the label's text is produced.
            LocalizedLabel.On(units, "Racetrack.Units", text => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, bet.Units));
            // The caption moves up and is cut to 56 high to leave the bottom of the 92-high button
            // to the units line.
            label.Rect.AnchoredY = 8;
            label.Rect.SizeDelta = label.Rect.SizeDelta with { Y = 56 };
            // The buttons are built for both wheels; Racetrack.Start uses this list to switch them
            // off on an American table.
            track.CallButtons.Add(button.GameObject);
        }
    }

    private static void NeighbourChooser(GameObject panel, Racetrack track)
    {
        Caption(panel, "RacetrackNeighboursCaption", "Racetrack.K", 145);
        UiKit.Button(panel, "RacetrackFewer", "button_dark", 440, 95, 68, 68, "-", track.FewerNeighbours, 38);
        // Blank until Racetrack.Start writes the current count into it.
        var value = UiKit.Text(panel, "RacetrackNeighbours", "", 44, Theme.GoldLight, 540, 95, 100, 64, bold: true);
        value.WordWrap = false;
        track.NeighboursText = value;
        UiKit.Button(panel, "RacetrackMore", "button_dark", 640, 95, 68, 68, "+", track.MoreNeighbours, 38);

        Caption(panel, "RacetrackUnitCaption", "Racetrack.Unit", 25);
        UiKit.Button(panel, "RacetrackUnitDown", "button_dark", 440, -35, 68, 68, "<", track.PreviousUnit, 34);
        // Chip 0 is only the starting picture; Racetrack replaces it when it shows the selected
        // unit.
        var chip = UiKit.Image(panel, "RacetrackUnitChip", ChipTemplate.SpriteFor(0), Color.White, 540, -35, 72, 72);
        chip.RaycastTarget = false;
        // The chip's picture carries its value.
        track.UnitChip = chip;
        UiKit.Button(panel, "RacetrackUnitUp", "button_dark", 640, -35, 68, 68, ">", track.NextUnit, 34);
    }

    private static void Caption(GameObject panel, string name, string key, float y)
    {
        var caption = UiKit.Text(panel, name, "", 21, Theme.Cream, 530, y, 290, 32, bold: true);
        caption.WordWrap = false;
        caption.MinFontSize = 14;
        LocalizedLabel.On(caption, key);
    }

    // Cells go clockwise round a stadium (two straights and two half circles), the zero at the right end.
    private static Vector2 PointOnTrack(int index, int count)
    {
        // Radius 131 and straights of 678 give a perimeter of about 2179, so 37 cells lie about
        // 58.9 apart along the track.
        var r = TrackHeight / 2;
        var straight = TrackWidth - TrackHeight;
        var perimeter = 2 * straight + 2 * MathF.PI * r;
        // Distance is measured clockwise from the left end of the top straight. Adding that
        // straight and a quarter circle (678 + 205.8) puts index 0 at the right end, (470, 0). The
        // remainder wraps later cells round: of 37, index 22 comes to about 0.4 and starts the top
        // straight.
        var s = (straight + MathF.PI * r / 2 + index * perimeter / count) % perimeter;
        if (s < straight)
        {
            return new Vector2(-straight / 2 + s, r);
        }

        // Each subtraction makes s the distance into the next section, so the sections must be
        // tested in this order: top, right, bottom, left.
        s -= straight;
        if (s < MathF.PI * r)
        {
            // The angle falls from 90 to -90 degrees, taking the cells down the right end.
            var a = MathF.PI / 2 - s / r;
            return new Vector2(straight / 2 + r * MathF.Cos(a), r * MathF.Sin(a));
        }

        s -= MathF.PI * r;
        if (s < straight)
        {
            return new Vector2(straight / 2 - s, -r);
        }

        s -= straight;
        // Continues from -90 to -270 degrees, up the left end and back to where the top straight
        // begins.
        var b = -MathF.PI / 2 - s / r;
        return new Vector2(-straight / 2 + r * MathF.Cos(b), r * MathF.Sin(b));
    }
}
