using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>The right window: the player's figures for a scope and the wheel with every number's share.</summary>
public sealed partial class Statistics
{
    public Label? TextStatisticStatic;
    public Label? TextStatisticNumbers;

    public Image? Wheel;
    public Image? NumbersOnWheel;
    public string EuWheel = "wheel_eu";
    public string UsWheel = "wheel_us";

    // The pocket numbers are painted on the wheel pictures, so the overlay has nothing of its own to show.
    public string? EuNumbersOnWheel;
    public string? UsNumbersOnWheel;

    public GameObject? WheelNumbersEU;
    public GameObject? WheelNumbersUS;
    public List<GameObject> ListOfNumbersOnWheel = [];

    /// <summary>The figures the right window shows for its scope.</summary>
    public StatisticsFigures Figures = new();

    /// <summary>Redraws the right window for scope 0 (all), 1 (low), 2 (mid) or 3 (high).</summary>
    public void SetStatistics(int Button)
    {
        var scope = Button is >= 0 and <= 3 ? (StatisticsScope)Button : StatisticsScope.All;
        _rightScope = (int)scope;
        var american = Save?.TableType ?? false;
        if (Wheel != null)
        {
            Wheel.Sprite = american ? UsWheel : EuWheel;
        }

        if (NumbersOnWheel != null)
        {
            NumbersOnWheel.Sprite = american ? UsNumbersOnWheel : EuNumbersOnWheel;
        }

        WheelNumbersEU?.SetActive(!american);
        WheelNumbersUS?.SetActive(american);
        ListOfNumbersOnWheel.Clear();
        if ((american ? WheelNumbersUS : WheelNumbersEU) is { } group)
        {
            ListOfNumbersOnWheel.AddRange(group.Children);
        }

        var record = Record;
        Figures = StatisticsFigures.For(record, scope);
        DrawMarkers(StatisticsBars.ScopeCounts(record, scope), Figures.TotalSpins);
        SetText(TextStatisticStatic, StatisticsTexts.Captions(key => Loc.T(this, key)));
        SetText(TextStatisticNumbers, StatisticsTexts.Values(Figures, Format.NumbersOf(World)));
    }

    private void DrawMarkers(int[] counts, long totalSpins)
    {
        var markers = StatisticsBars.Markers(counts, totalSpins, ListOfNumbersOnWheel.Count);
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = ListOfNumbersOnWheel[i];
            if (marker.ChildCount < 2)
            {
                continue;
            }

            if (marker.GetChild(0).GetComponent<Image>() is { } fill)
            {
                World.Tweens.KillTarget(fill.GameObject);
                fill.FillTo(markers[i].Fill, ScreenSlide.Seconds);
            }

            SetText(marker.GetChild(1).GetComponent<Label>(), markers[i].Label);
        }
    }
}
