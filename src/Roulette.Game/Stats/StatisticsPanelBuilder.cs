using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Rounds;
using Roulette.Game.Stats.Bankroll;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>
/// The statistics panel of the lobby and the solo table: backdrop, sliding container with the two windows, back
/// button and title; at the table also the strip of recent numbers and the statistics button.
/// </summary>
public static class StatisticsPanelBuilder
{
    public const float ContainerY = -70f;

    private static readonly Vector2 TopPivot = new(0.5f, 1f);

    public static Statistics Build(GameObject root, GameObject manager, bool atTable)
    {
        var statistics = manager.GetComponent<Statistics>() ?? manager.AddComponent<Statistics>();
        var main = root.Find("Main") ?? root;
        // Beside the other full-screen panels, in front of the table's top buttons.
        var holder = UiKit.Fill(root.FindDeep("Panels") ?? root, "StatisticsPanel");

        var backdrop = UiKit.FillImage(holder, "StatisticsBackground", "felt_lobby", Color.Hex("#7C8C84").WithAlpha(0));
        backdrop.RaycastTarget = false;
        statistics.StatisticsBackground = backdrop;

        var container = UiKit.Node(holder, "StatisticsContainer", ScreenSlide.HiddenX, ContainerY, 1840, 880);
        statistics.StatisticsContainer = container;
        statistics.LeftWindow = StatisticsLeftWindowBuilder.Build(container, statistics);
        statistics.RightWindow = StatisticsRightWindowBuilder.Build(container, statistics);
        StatisticsBankrollBuilder.Build(container, manager, statistics.RightWindow);

        var back = UiKit.IconButton(holder, "StatisticsBackButton", "icon_back", -100, ScreenSlide.HiddenY, 104,
            statistics.BackBtnStatistic, UiKit.TopRight);
        back.Rect.Pivot = TopPivot;
        statistics.BackButton = back.GameObject;
        statistics.NameWindowStatistics = Title(holder);
        statistics.Profile = root.FindDeep("Profile") ?? root.FindDeep("ProfileAtTable");
        statistics.Panel = SlidingPanel.On(holder, backdrop, container, back.GameObject, statistics.NameWindowStatistics, statistics.Profile);

        if (atTable)
        {
            var strip = RecentNumbersStripBuilder.Build(main, statistics);
            if (manager.GetComponent<Spin>() is { } spin)
            {
                spin.Statistic = strip;
            }
        }

        HookStatisticsButton(root, main, statistics, atTable);
        return statistics;
    }

    private static GameObject Title(GameObject holder)
    {
        var title = UiKit.Text(holder, "NameWindowStatistics", "", Theme.TitleSize, Theme.GoldLight, 0, ScreenSlide.HiddenY, 900, 100,
            bold: true, anchor: UiKit.Top);
        title.Rect.Pivot = TopPivot;
        title.Shadow = true;
        title.WordWrap = false;
        LocalizedLabel.On(title, "Stat.Title");
        UiKit.Image(title.GameObject, "Underline", "line", Theme.Gold.WithAlpha(170), 0, -46, 420, 4).RaycastTarget = false;

        return title.GameObject;
    }

    // The lobby has its own statistics button; at the table one is made beside the other top buttons if none exists.
    private static void HookStatisticsButton(GameObject root, GameObject main, Statistics statistics, bool atTable)
    {
        var button = root.FindDeep("StatisticsButton")?.GetComponent<Button>();
        if (button == null && atTable)
        {
            var bar = root.FindDeep("TopButtons");
            button = bar != null
                ? UiKit.IconButton(bar, "StatisticsButton", "icon_stats", -180, 0, 96)
                : UiKit.IconButton(main, "StatisticsButton", "icon_stats", -380, -70, 96, anchor: UiKit.TopRight);
        }

        button?.AddListener(statistics.OpenStatisticsButton);
    }
}
