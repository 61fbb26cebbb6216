/*
 * Assembles the lobby on one canvas: background, top bar, table cards, then the panels and
 * dialogs. Controllers such as Profile, MenuTables and TableSoloPlay sit together on the
 * "MenuManager" object and are wired to the widgets as these come into being. The order of calls
 * matters twice over: later siblings draw in front of earlier ones, and several steps use objects
 * returned by earlier steps.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Lobby;
using Roulette.Game.Progression;
using Roulette.Game.Rewards;
using Roulette.Game.Stats;
using Roulette.Game.Table;
using Roulette.Game.Ui;
using Roulette.Game.Vip;

namespace Roulette.Game.Scenes;

/// <summary>"Menu": the lobby with the profile, the six tables and the shortcuts.</summary>
public static class MenuSceneBuilder
{
    public static void Build(World world)
    {
        var root = UiKit.Root(world, "Canvas");
        UiKit.FillImage(root, "Background", "felt_lobby", Color.White);
        UiKit.Image(root, "Glow", "glow", Theme.Gold.WithAlpha(26), 0, 40, 1800, 1100);

        var manager = UiKit.Fill(root, "MenuManager");
        // The tag is how other code reaches this scene's Profile; MarketingBuild, for one, finds
        // it this way to redraw chips and VIP points.
        manager.Tag = Tags.MenuManager;
        var profile = manager.AddComponent<Profile>();

        var topBar = UiKit.Image(root, "TopBar", "gradient_v", Color.Black.WithAlpha(150), 0, -90, 1920, 180, UiKit.Top);
        topBar.RaycastTarget = false;
        ProfileStrip.Build(root, profile, 340, -95, atTable: false);
        var title = UiKit.Text(root, "LobbyTitle", "TARVESH ROULETTE", 58, Theme.GoldLight, 0, -95, 700, 80, bold: true, anchor: UiKit.Top);
        title.Shadow = true;
        UiKit.IconButton(root, "StatisticsButton", "icon_stats", -350, -95, 104, null, UiKit.TopRight);
        // Created without an action, as the settings panel does not exist yet; its listener is
        // added once the panel is built.
        var settingsButton = UiKit.IconButton(root, "SettingsButton", "icon_settings", -225, -95, 104, null, UiKit.TopRight);
        var quitButton = UiKit.IconButton(root, "QuitButton", "icon_quit", -100, -95, 104, null, UiKit.TopRight);

        var tables = UiKit.Node(root, "Tables", 0, -40, 1800, 800);
        var menuTables = manager.AddComponent<MenuTables>();
        menuTables.Build(tables);
        var selection = manager.AddComponent<TableSoloPlay>();
        // Buttons is filled by menuTables.Build, so that call has to come before these reads. The
        // indexes are positional: 0 to 2 are the low, mid and high stakes tables, 3 to 5 the
        // tournaments in the same order.
        selection.LowStakesBtn = menuTables.Buttons[0];
        selection.MidStakesBtn = menuTables.Buttons[1];
        selection.HighStakesBtn = menuTables.Buttons[2];
        selection.LowTournamnetStakesBtn = menuTables.Buttons[3];
        selection.MidTournamnetStakesBtn = menuTables.Buttons[4];
        selection.HighTournamnetStakesBtn = menuTables.Buttons[5];
        var settings = SettingsPanelBuilder.Build(root);
        settingsButton.AddListener(settings.SettingsButton);
        root.AddComponent<StorageNotices>();
        root.AddComponent<KeyHelp>();
        var keys = root.AddComponent<KeyboardShortcuts>();
        keys.DialogParent = root;
        quitButton.AddListener(() =>
        {
            world.Sound()?.Click();
            DialogFactory.Ask(root, Loc.T(world, "PopUp.QuitGame"), PopUp.QuitGame);
        });
        var vip = VipProgramBuilder.Build(root, manager);
        // Built late but moved to just after the tables, so the button draws over them and stays
        // behind the panels. The shop button below takes the same index and so lands between the
        // tables and this one.
        VipProgramBuilder.BuildLobbyButton(root, vip).GameObject.SetSiblingIndex(tables.SiblingIndex + 1);
        StatisticsPanelBuilder.Build(root, manager, atTable: false);
        var shop = ShopBuilder.Build(root, manager);
        ShopBuilder.BuildLobbyButton(root, shop).GameObject.SetSiblingIndex(tables.SiblingIndex + 1);
        StrategiesPanelBuilder.Build(root, manager, atTable: false);
        MarketingPanelBuilder.BuildIfAsked(root, strip: true);
        // One "not enough balance" pop-up serves the table selection, the club and the shop, so it
        // must exist before the two lines that pass it on.
        selection.PopUpGo = PopUpNotEnoughBalance.Build(root);
        ClubPanelBuilder.Build(root, manager, atTable: false, selection.PopUpGo);
        shop.Banner = selection.PopUpGo;
    }
}
