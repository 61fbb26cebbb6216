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

    public static void Build(World world)
    {
        var american = world.Services.TryGet<SaveSystem>()?.TableType ?? false;
        var root = UiKit.Root(world, "Canvas");
        var main = UiKit.Fill(root, "Main");
        UiKit.FillImage(main, "Background", "felt", Color.White).RaycastTarget = false;
        var manager = BuildManager(main);
        WheelBuilder.Build(main, manager);

        var rack = manager.GetComponent<ChipsScrollRect>()!;
        var totalBet = manager.GetComponent<TotalBet>()!;
        var game = UiKit.Fill(main, "Game");
        var tableBackground = UiKit.Fill(game, "TableBackground");
        var rail = UiKit.Image(tableBackground, "TableRail", "panel", Color.Black.WithAlpha(110),
            TableLayoutBuilder.TablePosition.X, TableLayoutBuilder.TablePosition.Y - 4, 1500, 600);
        rail.RaycastTarget = false;
        var areas = TableLayoutBuilder.Build(tableBackground, american);
        var chipLayer = UiKit.Fill(tableBackground, "ChipLayer");
        BuildHoverGhost(chipLayer, rack);
        TableLabelsBuilder.Build(game, totalBet);
        var rackPanel = ChipRackBuilder.Build(main, rack);
        rack.DragLayer = UiKit.Fill(main, "ChipDragLayer");
        LayoutFocus.Build(manager, tableBackground, areas, rack, rackPanel);

        var back = UiKit.IconButton(main, "BackButton", "icon_back", 80, BackButtonRestY, 104, () => world.LoadScene(SceneNames.Menu), UiKit.TopLeft);
        back.GameObject.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        var profileHolder = UiKit.Fill(main, "Profile");
        profileHolder.Rect.AnchoredY = ProfileRestY;
        var profileStrip = ProfileStrip.Build(profileHolder, manager.GetComponent<Profile>()!, 470, -65, atTable: true);
        var shop = manager.GetComponent<Shop>()!;
        PiggyBankBuilder.Build(main, manager.GetComponent<Spin>()!, shop);

        WheelBuilder.BuildFront(main, manager);
        TableExtrasBuilder.Build(root, main, manager);
        TableTopButtonsBuilder.Build(root, manager);
        StatisticsPanelBuilder.Build(root, manager, atTable: true);
        ShopBuilder.Build(root, manager);
        var promote = RebuyPromoteBuilder.Build(manager.GetComponent<PopUpRebuyChips>()!.PopUpRebuyWindow!, manager.GetComponent<PopUpRebuyChips>()!);
        StrategyTableBuilder.Build(root, main, manager, areas);
        SettlementSlipBuilder.Build(root, main, manager);
        RacetrackBuilder.Build(main, manager, areas, american);
        FavouritesBuilder.Build(root, manager, areas);
        manager.AddComponent<BankrollRecorder>();
        RateUsDialogBuilder.Build(root, manager.GetComponent<RateUs>()!);
        MarketingPanelBuilder.BuildIfAsked(root);
        var banner = PopUpNotEnoughBalance.Build(root);
        MissionTabBuilder.Build(root, main, manager.GetComponent<Missions>()!, banner);
        ClubPanelBuilder.Build(root, manager, atTable: true, banner);

        var spin = manager.GetComponent<Spin>()!;
        spin.Areas = areas;
        spin.Game = game;
        spin.TableBackground = tableBackground;
        spin.BackButton = back.GameObject;
        spin.ChipScrollrect = rackPanel;
        spin.Profile = profileHolder;
        spin.ProfileAtTheTable = profileStrip.Find("ProfileAtTableImage") ?? profileStrip;

        rack.Table = areas.GameObject;
        rack.Canvas = root;
        rack.ChipLayer = chipLayer;
        rack.OneStTwelve = areas.OneStTwelveLeft;
        rack.TwoStTwelve = areas.OneStTwelveMidlle;
        rack.ThreeStTwelve = areas.OneStTwelveRight;
        rack.Slot00 = areas.Slot00;
        rack.Slot0US = areas.Slot0US;
        rack.Slot2 = areas.SlotsNumbers[2];
        totalBet.PopUpNotEnoughBalance = banner;
        shop.Banner = banner;
        promote.Banner = banner;
        promote.ProfileScirpt = manager.GetComponent<Profile>();
        promote.Canvas = root;
        promote.WhereAnimate = profileStrip.Find("ChipIcon") ?? profileStrip;
        if (TableMode.Of(world).IsTournament)
        {
            TournamentBuilder.Build(root, main, manager, areas, tableBackground, banner.GameObject);
        }
    }

    private static void BuildHoverGhost(GameObject chipLayer, ChipsScrollRect rack)
    {
        var ghost = UiKit.Image(chipLayer, "ChipHoverGhost", null, Color.White.WithAlpha(ChipHoverGhost.GhostAlpha), 0, 0,
            ChipTemplate.DrawnSize, ChipTemplate.DrawnSize);
        ghost.RaycastTarget = false;
        ghost.GameObject.SetActive(false);
        var follower = chipLayer.AddComponent<ChipHoverGhost>();
        follower.Rack = rack;
        follower.Ghost = ghost;
    }

    // The table's components sit side by side on one object and reach each other there.
    private static GameObject BuildManager(GameObject main)
    {
        var manager = UiKit.Fill(main, "GamePlayManager");
        manager.Tag = Tags.GamePlayManager;
        manager.AddComponent<Spin>();
        manager.AddComponent<ChipsScrollRect>();
        manager.AddComponent<TotalBet>();
        manager.AddComponent<Profile>();
        manager.AddComponent<Missions>();
        manager.AddComponent<Tournaments>();
        manager.AddComponent<StrategyGamePlay>();
        manager.AddComponent<PopUpRebuyChips>();
        manager.AddComponent<Tutorial>();
        manager.AddComponent<Shop>();
        manager.AddComponent<RateUs>();
        return manager;
    }
}
