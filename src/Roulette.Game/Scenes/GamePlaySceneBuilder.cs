/*
 * Builds the whole table screen in one pass and wires its parts to each other. Build first puts
 * the manager object and its components in place, because the views made afterwards take those
 * components as arguments. It then lays out the wheel, the table, the chip rack and the panels,
 * and only once they exist sets the cross references between spin, rack, shop and result. Compose
 * comes last and gives one shared TableSession to the components on the manager that implement
 * ITablePart.
 */
using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Lobby;
using Roulette.Game.Progression;
using Roulette.Game.Rewards;
using Roulette.Game.Rounds;
using Roulette.Game.Rounds.Slip;
using Roulette.Game.Services;
using Roulette.Game.Stats;
using Roulette.Game.Stats.Bankroll;
using Roulette.Game.Table;
using Roulette.Game.Table.RacetrackBets;
using Roulette.Game.Tournament;
using Roulette.Game.Ui;

namespace Roulette.Game.Scenes;

/// <summary>"GamePlay": the roulette table for solo play and tournaments.</summary>
public static class GamePlaySceneBuilder
{
    /// <summary>Anchored y of the back button and of the profile strip's holder at rest (the spin slides them to 300).</summary>
    public const float BackButtonRestY = -39f;
    public const float ProfileRestY = -30f;

    /// <summary>
    /// Children made later on the same parent are drawn over earlier ones, so the order of the
    /// builder calls is also the stacking order; moving one can hide a view or break a later step
    /// that needs its result.
    /// </summary>
    public static void Build(World world)
    {
        // True picks the American layout; without a SaveSystem among the services the table falls
        // back to the European one.
        var american = world.Services.TryGet<SaveSystem>()?.TableType ?? false;
        var root = UiKit.Root(world, "Canvas");
        var main = UiKit.Fill(root, "Main");
        UiKit.FillImage(main, "Background", "felt", Color.White).RaycastTarget = false;
        var parts = BuildManager(main);
        var manager = parts.Manager;
        var wheel = WheelBuilder.Build(main);

        var rack = parts.Rack;
        var totalBet = parts.Balance;
        var game = UiKit.Fill(main, "Game");
        var tableBackground = UiKit.Fill(game, "TableBackground");
        // Made before the betting areas so that it lies behind them, and kept out of raycasts so
        // that it takes no clicks.
        var rail = UiKit.Image(tableBackground, "TableRail", "panel", Color.Black.WithAlpha(110),
            TableLayoutBuilder.TablePosition.X, TableLayoutBuilder.TablePosition.Y - 4, 1500, 600);
        rail.RaycastTarget = false;
        var areas = TableLayoutBuilder.Build(tableBackground, american);
        // The session can only be made here, since it needs the areas as well as the manager's
        // components; it reaches those components in Compose at the end.
        var table = parts.Session(world, areas);
        var chipLayer = UiKit.Fill(tableBackground, "ChipLayer");
        BuildHoverGhost(chipLayer, rack);
        TableLabelsBuilder.Build(game, totalBet);
        var rackPanel = ChipRackBuilder.Build(main, rack);
        rack.DragLayer = UiKit.Fill(main, "ChipDragLayer");
        LayoutFocus.Build(manager, tableBackground, areas, rack, rackPanel);

        var back = UiKit.IconButton(main, "BackButton", "icon_back", 80, BackButtonRestY, 104, () => world.LoadScene(SceneNames.Menu), UiKit.TopLeft);
        // With the pivot at the middle of the top edge, the anchored y places the button's top
        // rather than its centre.
        back.GameObject.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        var profileHolder = UiKit.Fill(main, "Profile");
        profileHolder.Rect.AnchoredY = ProfileRestY;
        var profileStrip = ProfileStrip.Build(profileHolder, parts.Profile, 470, -65, atTable: true);
        var shop = parts.Shop;
        var spin = parts.Spin;
        var result = manager.AddComponent<SpinResult>();
        PiggyBankBuilder.Build(main, spin, result, shop);

        // Built after the rack, the back button and the profile strip, so that the badge, the win
        // pop-up and the spin button end up in front of them.
        var front = WheelBuilder.BuildFront(main, result, () => spin.SpinStartButton(false), spin.TapOverWinPopUp);
        TableExtrasBuilder.Build(root, main, parts.BuyIn, parts.Tutorial);
        // Declared empty because the top buttons need a way to reach the club before it is built.
        // The lambda below captures the variable, not its value, so it returns null until the
        // assignment further down and the real club from then on.
        MilionairesClub? club = null;
        var settings = TableTopButtonsBuilder.Build(root, manager, new TableTopButtonsBuilder.Idle(parts.Spin, parts.Strategy, shop, () => club), rack);
        table.BetsClosing = settings.SettingCheckWhileTournamnet;
        StatisticsPanelBuilder.Build(root, manager, atTable: true);
        ShopBuilder.Build(root, manager);
        var promote = RebuyPromoteBuilder.Build(parts.BuyIn.PopUpRebuyWindow!, parts.BuyIn);
        StrategyTableBuilder.Build(root, main, manager, parts.Strategy, areas);
        var slip = SettlementSlipBuilder.Build(root, main, manager);
        // Passed as a function, so the table reads the slip's state at the moment it asks, not its
        // state now.
        table.AddCover(() => slip.Open);
        var racetrack = RacetrackBuilder.Build(main, manager, areas, american);
        racetrack.Favourites = FavouritesBuilder.Build(root, manager, areas);
        manager.AddComponent<BankrollRecorder>();
        RateUsDialogBuilder.Build(root, parts.RateUs);
        MarketingPanelBuilder.BuildIfAsked(root);
        // The banner has to exist before the mission tab and the club panel, which take it as an
        // argument; the shop, the balance and the rebuy offer get it further down.
        var banner = PopUpNotEnoughBalance.Build(root);
        MissionTabBuilder.Build(root, main, parts.Missions, banner);
        club = ClubPanelBuilder.Build(root, manager, atTable: true, banner);

        // From here on nearly everything is wiring. Spin gets the views it works with, and the
        // ball's Landed callback leads back into Spin, which closes the loop between wheel and
        // round.
        spin.Wheel = wheel;
        spin.Result = result;
        spin.SpinButton = front.SpinButton;
        wheel.Ball!.Landed = spin.StartSpinRoulette;
        spin.Game = game;
        spin.TableBackground = tableBackground;
        spin.BackButton = back.GameObject;
        spin.ChipScrollrect = rackPanel;
        spin.Profile = profileHolder;
        // If the strip has no child of that name, the strip itself stands in, so the reference is
        // not left empty.
        result.ProfileAtTheTable = profileStrip.Find("ProfileAtTableImage") ?? profileStrip;

        rack.Table = areas.GameObject;
        rack.Canvas = root;
        rack.ChipLayer = chipLayer;
        rack.OneStTwelve = areas.OneStTwelveLeft;
        rack.TwoStTwelve = areas.OneStTwelveMidlle;
        rack.ThreeStTwelve = areas.OneStTwelveRight;
        rack.Slot00 = areas.Slot00;
        rack.Slot0US = areas.Slot0US;
        // Read by index, so SlotsNumbers must hold at least three entries.
        rack.Slot2 = areas.SlotsNumbers[2];
        foreach (var slot in areas.AllFields)
        {
            slot.Rack = rack;
        }

        // The layout's TableAlpha is optional; without one there is nothing to connect.
        if (areas.GetComponent<TableAlpha>() is { } layoutAlpha)
        {
            layoutAlpha.Rack = rack;
        }

        totalBet.PopUpNotEnoughBalance = banner;
        shop.Banner = banner;
        promote.Banner = banner;
        promote.ProfileScirpt = parts.Profile;
        promote.Canvas = root;
        promote.WhereAnimate = profileStrip.Find("ChipIcon") ?? profileStrip;
        // The Tournaments component is on the manager in solo play too; only its views depend on
        // the mode.
        if (TableMode.Of(world).IsTournament)
        {
            TournamentBuilder.Build(root, main, parts.Tournaments, parts.BuyIn, areas, tableBackground, banner.GameObject);
        }

        // Has to follow the builders: Compose reaches only components already on the manager, so a
        // table part added after this call would be left without a session.
        Compose(manager, table);
    }

    /// <summary>
    /// Hands the table's session to every part on the manager that works with another; each checks at its wake that it
    /// has one. A test that puts a table together by hand calls this too.
    /// </summary>
    public static TableSession Compose(GameObject manager, TableSession table)
    {
        // Parts are found by interface, so a new component on the manager needs only to implement
        // ITablePart to get the session.
        foreach (var part in manager.GetComponents<ITablePart>())
        {
            part.Session = table;
        }

        return table;
    }

    private static void BuildHoverGhost(GameObject chipLayer, ChipsScrollRect rack)
    {
        // The ghost is a faint image without a sprite of its own, hidden at the start. It ignores
        // raycasts so that it does not come between the pointer and the field beneath, and the
        // follower on the layer gets both it and the rack.
        var ghost = UiKit.Image(chipLayer, "ChipHoverGhost", null, Color.White.WithAlpha(ChipHoverGhost.GhostAlpha), 0, 0,
            ChipTemplate.DrawnSize, ChipTemplate.DrawnSize);
        ghost.RaycastTarget = false;
        ghost.GameObject.SetActive(false);
        var follower = chipLayer.AddComponent<ChipHoverGhost>();
        follower.Rack = rack;
        follower.Ghost = ghost;
    }

    // The table's components sit side by side on one object; the builder keeps each one it made and composes the session of them.
    private static Managers BuildManager(GameObject main)
    {
        var manager = UiKit.Fill(main, "GamePlayManager");
        manager.Tag = Tags.GamePlayManager;
        // Arguments are evaluated from left to right, so the components are added in this order,
        // from Spin to RateUs.
        return new Managers(
            manager,
            manager.AddComponent<Spin>(),
            manager.AddComponent<ChipsScrollRect>(),
            manager.AddComponent<TotalBet>(),
            manager.AddComponent<Profile>(),
            manager.AddComponent<Missions>(),
            manager.AddComponent<Tournaments>(),
            manager.AddComponent<StrategyGamePlay>(),
            manager.AddComponent<PopUpRebuyChips>(),
            manager.AddComponent<Tutorial>(),
            manager.AddComponent<Shop>(),
            manager.AddComponent<RateUs>());
    }

    /// <summary>
    /// Keeps typed references to the components BuildManager adds, so that Build need not look them
    /// up on the manager again.
    /// </summary>
    private sealed record Managers(
        GameObject Manager, Spin Spin, ChipsScrollRect Rack, TotalBet Balance, Profile Profile, Missions Missions, Tournaments Tournaments,
        StrategyGamePlay Strategy, PopUpRebuyChips BuyIn, Tutorial Tutorial, Shop Shop, RateUs RateUs)
    {
        /// <summary>
        /// PiggyFull is a function, so the shop is asked on each call and the answer follows its
        /// current state.
        /// </summary>
        public TableSession Session(World world, TableAreas areas) => new(world, Rack, Balance, areas)
        {
            Round = Spin,
            Run = Strategy,
            Tournament = Tournaments,
            Profile = Profile,
            Tutorial = Tutorial,
            BuyIn = BuyIn,
            RateUs = RateUs,
            PiggyFull = () => Shop.IsPiggyFull,
        };
    }
}
