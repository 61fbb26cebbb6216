/*
 * Builds the tournament's user interface on top of a finished table and hands the pieces to the
 * Tournaments session, which drives them during play. Build looks up controls the table already
 * has, then calls one private helper per area, each creating its nodes and storing references in
 * session fields or lists. The waiting room also fills the PopUpRebuyChips fields. Bots are not
 * created here: the session gets a factory that makes a card on demand. Build must run after the
 * table's own controls exist, and once per session, because the row lists are appended to.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Tournament;

/// <summary>
/// What a tournament adds to the table: the five seats above the layout, the round label, the standings at the
/// right, the waiting room, the bots' chip layer and six-line spots, the reconnection notice and the result screen.
/// </summary>
public static class TournamentBuilder
{
    public const float BotsX = 250f;
    /// <summary>
    /// Shared by the seat row and the round pill, so moving it shifts both and keeps them level.
    /// </summary>
    public const float BotsY = -88f;
    public const float BotCardWidth = 240f;
    public const float BotCardHeight = 200f;
    public const float ResultWindowWidth = 1120f;
    public const float ResultWindowHeight = 880f;
    public const float WaitingWindowWidth = 1180f;
    public const float WaitingWindowHeight = 640f;

    public static void Build(GameObject root, GameObject main, Tournaments session, PopUpRebuyChips rebuy, TableAreas areas, GameObject tableBackground, GameObject banner)
    {

        // Room for the seats and the round label in the top bar.
        root.FindDeep("StatisticStrip")?.SetActive(false);
        session.StatisticsButton = root.FindDeep("StatisticsButton");
        // Table controls a tournament has no use for, wherever the table's other builders put them.
        session.StrategyButton = root.FindDeep("StrategyButton") ?? root.FindDeep("StrategiesButton");
        // Lookups try a second name because the control can carry either one; the field stays null
        // when neither is found.
        session.MissionTab = root.FindDeep("MissionTab") ?? root.FindDeep("Missions");
        session.PiggyBank = root.FindDeep("PiggyBank") ?? root.FindDeep("PiggyBtn");
        session.ProfileAtTable = root.FindDeep("ProfileAtTable");
        // Runs before the session's spin button is filled in below, so it needs its own search by
        // name when the session has no button yet.
        session.SpinButtonText = session.SpinButton?.Find("Text")?.GetComponent<Label>()
                                 ?? root.FindDeep("SpinButton")?.Find("Text")?.GetComponent<Label>();
        // Assigns only when the field is null, so a button the session already holds is kept.
        session.SpinButton ??= root.FindDeep("SpinButton");
        session.PopUpGo = banner.GetComponent<PopUpNotEnoughBalance>();

        BuildSeats(main, session);
        BuildRoundLabel(main, session);
        BuildStandings(main, session);
        BuildSixLines(areas, session);
        var botChips = UiKit.Fill(tableBackground, "BotChipLayer");
        // Under the player's chips: a bot's stake never hides the player's.
        if (tableBackground.Find("ChipLayer") is { } playerChips)
        {
            botChips.SetSiblingIndex(playerChips.SiblingIndex);
        }

        // The session and the bot cards share this one layer, so chips placed through either lie
        // in the same coordinate space.
        session.BotChipLayer = botChips;
        // An invisible 10 by 10 marker 120 above the top anchor, on the other side of it from the
        // seats, which hang 88 below.
        var lost = UiKit.Node(main, "PosWhereToAnimateChips", 0, 120, 10, 10, UiKit.Top);
        session.PosWhereToAnimateChips = lost;

        var front = UiKit.Fill(root, "TournamentFront");
        // Taking the index of the banner's container puts the result layer just beneath it, so the
        // banner still draws over the results. Sibling indexes compare only within one parent, so
        // this relies on that container being a child of root.
        front.SetSiblingIndex((banner.Parent ?? banner).SiblingIndex);
        BuildResult(front, session);
        BuildWaitingRoom(root, rebuy, session);
        // The lambda captures the bot layer, so a card can be built later with nothing but its
        // parent.
        session.BotTemplate = parent => BotCard(parent, botChips);
    }

    private static void BuildSeats(GameObject main, Tournaments session)
    {
        var parent = UiKit.Node(main, "Bots", BotsX, BotsY, 10, 10, UiKit.TopLeft);
        session.BotsParent = parent;
        // Sits at offset 0, 0 of the Bots node, so moving that node moves the spawn point with it.
        session.SpawnPoint = UiKit.Node(parent, "SpawnPoint", 0, 0, 10, 10);
    }

    private static void BuildRoundLabel(GameObject main, Tournaments session)
    {
        var pill = UiKit.Image(main, "TournamentRound", "pill", Color.Black.WithAlpha(150), 300, BotsY, 340, 92, UiKit.Top);
        // The pill is decoration only; as a raycast target it would catch clicks meant for what
        // lies behind it.
        pill.RaycastTarget = false;
        UiKit.Image(pill.GameObject, "RoundRim", "line", Theme.Gold.WithAlpha(160), 0, -40, 280, 3).RaycastTarget = false;
        var label = UiKit.Text(pill.GameObject, "TournamnetsRoundText", "", 40, Theme.GoldLight, 0, 2, 320, 70, bold: true);
        label.WordWrap = false;
        label.Shadow = true;
        session.TournamnetsRoundText = label;
    }

    private static void BuildStandings(GameObject main, Tournaments session)
    {
        var tab = UiKit.Image(main, "LeaderBoardTab", "panel", Color.White.WithAlpha(235), -106, 70, 200, 560, UiKit.Right);
        tab.RaycastTarget = false;
        var title = UiKit.Text(tab.GameObject, "LeaderBoardTitle", "", 26, Theme.GoldLight, 0, 244, 186, 44, bold: true);
        title.WordWrap = false;
        title.MinFontSize = 16;
        LocalizedLabel.On(title, "Mp.Leaderboard");
        UiKit.Image(tab.GameObject, "LeaderBoardLine", "line", Theme.Gold.WithAlpha(150), 0, 218, 160, 3).RaycastTarget = false;
        for (var i = 0; i < PopUpRebuyChips.Seats; i++)
        {
            // Rows go downwards 78 apart and are 72 tall, leaving a gap of 6: row 0 is at 170, row
            // 1 at 92, row 5 at -220.
            var y = 170 - i * 78;
            var row = UiKit.Image(tab.GameObject, "LeaderBoardRow" + i, "pill", Color.Black.WithAlpha((byte)(i % 2 == 0 ? 90 : 50)), 0, y, 188, 72);
            row.RaycastTarget = false;
            var line = UiKit.Text(row.GameObject, "LeaderBoardText" + i, "", 26, Color.White, 6, 14, 170, 36, TextAlign.Left, bold: true);
            line.WordWrap = false;
            line.MinFontSize = 14;
            var chips = UiKit.Text(row.GameObject, "LeaderBoardChips" + i, "", 22, Theme.Cream, 22, -17, 146, 30, TextAlign.Left);
            chips.WordWrap = false;
            chips.MinFontSize = 12;
            // Under the chips label, so an empty place shows no icon either.
            UiKit.Image(chips.GameObject, "ChipIcon", "icon_tourchip", Color.White, -94, 0, 24, 24).RaycastTarget = false;
            // Name and chips are siblings under the row, so each must be hidden on its own; the
            // row's dark band stays visible for an empty place.
            line.GameObject.SetActive(false);
            chips.GameObject.SetActive(false);
            // Both lists grow in the same pass, so one index addresses the name and the chips of
            // the same row.
            session.ListOfLeaderBoardText.Add(line);
            session.ListOfLeaderBoardChipsText.Add(chips);
        }

        session.LeaderBoardTab = tab.GameObject;
    }

    // A six-line chip sits on the outer edge of the two streets it covers.
    private static void BuildSixLines(TableAreas areas, Tournaments session)
    {
        // The pairs are the first numbers of neighbouring streets: 13 to 15 with 16 to 18, and 19
        // to 21 with 22 to 24.
        session.JamesBondCollum = SixLineSpot(areas, "JamesBondCollum", 13, 16);
        session.ReverseJamesBondCollum = SixLineSpot(areas, "ReverseJamesBondCollum", 19, 22);
    }

    /// <summary>
    /// Places a marker between two number slots and returns null when the layout can't provide
    /// them, so the session's field may be null.
    /// </summary>
    private static GameObject? SixLineSpot(TableAreas areas, string name, int low, int next)
    {
        // Callers pass low smaller than next, so checking the count against next covers both
        // indexes.
        if (areas.SlotsNumbers.Count <= next || areas.SlotsNumbers[low].GameObject.Parent is not { } parent)
        {
            return null;
        }

        var a = areas.SlotsNumbers[low].Rect;
        var b = areas.SlotsNumbers[next].Rect;
        // Halfway between the two slots across, and half a slot height below the centre of the
        // first. With centres at x 100 and 160, y -40 and height 60, the marker lands at 130, -70.
        // Both slots must share a parent, since anchored positions are relative to it.
        var x = (a.AnchoredPosition.X + b.AnchoredPosition.X) / 2;
        var y = a.AnchoredPosition.Y - a.SizeDelta.Y / 2;
        return UiKit.Node(parent, name, x, y, 10, 10);
    }

    private static void BuildResult(GameObject front, Tournaments session)
    {
        // Starts transparent and lets clicks through. The reconnection notice and the final
        // results both fade this same image in and turn its raycasts on, so it must stay
        // click-through between those uses.
        var background = UiKit.FillImage(front, "ResultTabBackground", null, Color.Black.WithAlpha(0));
        background.RaycastTarget = false;
        var reconnecting = UiKit.Image(front, "ReconnectingText", "pill", Color.Black.WithAlpha(200), 0, 0, 760, 150);
        var reconnectLabel = UiKit.Text(reconnecting.GameObject, "ReconnectingLabel", "", 46, Theme.GoldLight, 0, 0, 720, 120, bold: true);
        reconnectLabel.Shadow = true;
        LocalizedLabel.On(reconnectLabel, "Mp.Reconnecting");
        reconnecting.GameObject.SetActive(false);

        var tab = UiKit.Fill(front, "ResultTab");
        var (window, _) = DialogFrame.Window(tab, "ResultTabContainer", ResultWindowWidth, ResultWindowHeight,
            new DialogFrame.Title("ResultTitle", "Mp.ResultTitle", 56, 282, 1000, 76),
            new DialogFrame.Glow(40, 330, 1000, 300), new DialogFrame.Crest("Trophy", "icon_trophy", Theme.Gold, 372, 120));
        var w = window.GameObject;
        UiKit.Image(w, "Divider", "line", Theme.Gold.WithAlpha(120), 0, 236, 960, 3).RaycastTarget = false;
        Header(w, "HeaderPlace", "Mp.Place", -330);
        Header(w, "HeaderChips", "Mp.Chips", 120);
        Header(w, "HeaderPrize", "Mp.Prize", 410);
        for (var i = 0; i < PopUpRebuyChips.Seats; i++)
        {
            // Row 0 is at 140 and row 5 at -240; with bands 66 tall the sixth ends at -273, just
            // clear of the buttons, whose tops are at -298.
            var y = 140 - i * 76;
            UiKit.Image(w, "ResultRowBand" + i, "pill", Color.Black.WithAlpha((byte)(i % 2 == 0 ? 110 : 60)), 0, y, 980, 66).RaycastTarget = false;
            // The row's label is the parent of its Chips and Prize labels. EndOfTournament finds
            // those two by name and skips a missing one silently, so renaming them leaves blank
            // cells.
            var row = UiKit.Text(w, "ResultRow" + i, "", 34, Color.White, -250, y, 420, 60, TextAlign.Left, bold: true);
            row.WordWrap = false;
            // The chips markup ends in a 13em space, so the cell reaches past the prize column and its text ends at the header.
            var chips = UiKit.Text(row.GameObject, "Chips", "", 32, Color.White, 496, 0, 700, 60, TextAlign.Right);
            chips.WordWrap = false;
            // The offset counts from the row's centre at -250, so 660 puts the cell at 410,
            // directly under the prize header.
            var prize = UiKit.Text(row.GameObject, "Prize", "", 32, Color.White, 660, 0, 220, 60, TextAlign.Right, bold: true);
            prize.WordWrap = false;
            row.GameObject.SetActive(false);
            // Order matters: EndOfTournament writes place p into index p - 1.
            session.EndTournamentText.Add(row);
        }

        var retry = UiKit.Button(w, "RetryTournamentButton", "button_gold", 230, -350, 420, 104, "", session.RetryTournamentButton, 40, clickSound: true);
        LocalizedLabel.On(UiKit.Caption(retry), "Mp.Retry");
        var menu = UiKit.Button(w, "ReturnToMenuButton", "button_dark", -230, -350, 380, 104, "", session.ReturnToMenuButton, 40, clickSound: true);
        LocalizedLabel.On(UiKit.Caption(menu), "Mp.Menu");
        var fireworks = UiKit.Node(w, "ResultParticle", 0, 0, 10, 10).AddComponent<FireworkParticles>();

        // Stays hidden until ShowResultTab activates it after the background has faded in.
        tab.SetActive(false);
        session.ResultTab = tab;
        session.ResultTabContainer = w;
        session.ResultTabBackground = background;
        session.ReconnectingText = reconnecting.GameObject;
        session.ResultParticle = fireworks;
    }

    private static void Header(GameObject window, string name, string key, float x)
    {
        // The shared height of 196 keeps the captions just above the first row band, whose top
        // edge is at 173.
        var label = UiKit.Text(window, name, "", 26, Theme.Muted, x, 196, 260, 40, bold: true);
        label.WordWrap = false;
        LocalizedLabel.On(label, key);
    }

    private static void BuildWaitingRoom(GameObject root, PopUpRebuyChips rebuy, Tournaments session)
    {
        var dialog = UiKit.Fill(root, "WaitingRoom");
        var parts = DialogFrame.Build(dialog, "WaitingRoomBackdrop", 178, onBackdrop: true, "WaitingRoomWindow", WaitingWindowWidth, WaitingWindowHeight,
            new DialogFrame.Title("WaitingTitle", "Mp.Tournament", 54, 214, 1000, 72),
            new DialogFrame.Glow(40, 230, 1080, 260), new DialogFrame.Crest("Crest", "icon_tourchip", Color.White, 298, 110), PopUpRebuyChips.HiddenY);
        var (backdrop, window, _) = parts;
        var w = parts.W;
        // Read once while building; the stake caption and the prize line both describe this
        // table's mode.
        var mode = TableMode.Of(w.World);
        var stakeBand = UiKit.Image(w, "WaitingStakeBand", "pill", Theme.GoldDark.WithAlpha(210), 0, 150, 420, 54);
        stakeBand.RaycastTarget = false;
        var stake = UiKit.Text(stakeBand.GameObject, "WaitingStakeText", "", 30, Theme.Cream, 0, 0, 400, 48, bold: true);
        // The key is put together from the tier name, so a new tier needs its own "Rebuy."
        // translation.
        LocalizedLabel.On(stake, "Rebuy." + mode.TierName);

        for (var i = 0; i < PopUpRebuyChips.Seats; i++)
        {
            // 2.5 is the middle of the indexes 0 to 5, so six seats are centred: -450, -270, -90,
            // 90, 270 and 450. Another seat count needs another offset.
            var x = (i - 2.5f) * 180;
            var frame = UiKit.Image(w, "WaitingSeat" + i, "ring", Theme.Gold.WithAlpha(140), x, 10, 140, 140);
            frame.RaycastTarget = false;
            var avatar = UiKit.Image(frame.GameObject, "SeatAvatar", "circle", Color.Black.WithAlpha(120), 0, 0, 112, 112);
            avatar.RaycastTarget = false;
            var name = UiKit.Text(w, "WaitingSeatName" + i, "?", 28, Theme.Muted, x, -84, 170, 40, bold: true);
            name.WordWrap = false;
            name.MinFontSize = 16;
            // With rich text off, a name containing markup such as a colour tag is shown as typed
            // instead of restyling the label.
            name.RichTextEnabled = false;
            session.WaitingSeatAvatars.Add(avatar);
            session.WaitingSeatNames.Add(name);
        }

        var info = UiKit.Text(w, "WaitingPrizes", "", 28, Theme.Cream, 0, -150, 1080, 44);
        // The translation is a format string: {0} to {2} take the prizes for places 1 to 3 and {3}
        // the starting stack. A higher index in a translation would throw. The number format is
        // read inside the callback, so each run uses the current one.
        LocalizedLabel.On(info, "Mp.PrizesLine", text =>
        {
            var numbers = Format.NumbersOf(info.World);
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text,
                Format.N0(mode.Prize(1), numbers), Format.N0(mode.Prize(2), numbers), Format.N0(mode.Prize(3), numbers), Format.N0(mode.Stack, numbers));
        });
        var waiting = UiKit.Text(w, "WaitingForPlayersText", "", Theme.HeadingSize, Theme.GoldLight, 0, -232, 1000, 70, bold: true);
        waiting.Shadow = true;
        waiting.GameObject.SetActive(false);

        rebuy.PopUpRebuy = backdrop.GameObject;
        rebuy.PopUpRebuyWindow = w;
        rebuy.WaitingForPlayersText = waiting;
        // Only the backdrop is switched off, and it is the object given to the pop-up as
        // PopUpRebuy; the WaitingRoom node around it stays active.
        backdrop.GameObject.SetActive(false);
    }

    /// <summary>One bot's seat: its avatar in a VIP frame, its name and its tournament chips.</summary>
    private static TournamentBot BotCard(GameObject parent, GameObject chipLayer)
    {
        var card = UiKit.Image(parent, "TournamentBot", "panel", Color.White.WithAlpha(235), 0, 0, BotCardWidth, BotCardHeight);
        var go = card.GameObject;
        var frame = UiKit.Image(go, "VipImage", "frame_0", Color.White, 0, 34, 130, 130);
        frame.RaycastTarget = false;
        var avatar = UiKit.Image(frame.GameObject, "Avatar", "avatar_1", Color.White, 0, 0, 98, 98);
        avatar.RaycastTarget = false;
        avatar.GameObject.SetAsFirstSibling();
        var name = UiKit.Text(go, "NameText", "", 32, Theme.Cream, 0, -52, 228, 40, bold: true);
        name.WordWrap = false;
        name.MinFontSize = 18;
        name.RichTextEnabled = false;
        UiKit.Image(go, "ChipIcon", "icon_tourchip", Color.White, -86, -84, 30, 30).RaycastTarget = false;
        var chips = UiKit.Text(go, "ChipsText", "", 30, Theme.GoldLight, 14, -84, 180, 36, TextAlign.Center, bold: true);
        chips.WordWrap = false;
        chips.MinFontSize = 16;
        // A strip for the seat's colour near the card's top edge: 200 / 2 - 10 puts its centre at
        // 90, where the card ends at 100.
        var mark = UiKit.Image(go, "SeatMark", "pill", Color.White, 0, BotCardHeight / 2 - 10, 120, 8);
        mark.RaycastTarget = false;
        var bot = go.AddComponent<TournamentBot>();
        bot.SeatMark = mark;
        bot.NameText = name;
        bot.ChipsText = chips;
        bot.Avatar = avatar;
        bot.VipImage = frame;
        bot.ChipLayer = chipLayer;
        // Each bot gets its own lists, built from the picture numbers below, so changing one bot's
        // list leaves the others alone.
        bot.MaleAvatars = [.. MaleAvatars.Select(AvatarArt.Avatar)];
        bot.FemaleAvatars = [.. FemaleAvatars.Select(AvatarArt.Avatar)];
        bot.VipSprites = [.. AvatarArt.Frames];
        return bot;
    }

    /// <summary>The avatar pictures with short or no hair and beards, and those with long hair, buns and earrings.</summary>
    public static readonly IReadOnlyList<int> MaleAvatars = [1, 4, 6, 8, 9, 10];

    /// <summary>
    /// Shares no number with MaleAvatars; together they cover pictures 1 to 10 once each.
    /// </summary>
    public static readonly IReadOnlyList<int> FemaleAvatars = [2, 3, 5, 7];
}
