using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>The strip of recent numbers above the table, newest first.</summary>
public sealed partial class Statistics
{
    public const int TilesKeptOnNewNumber = 7;
    public const float TileSpacing = 100f;
    public const float TileSeconds = 0.2f;

    /// <summary>The strip's origin; null where there is no strip (the lobby).</summary>
    public GameObject? Statistic;

    /// <summary>Template of a tile: a background image whose first child holds the number's label.</summary>
    public Func<World, GameObject, GameObject> NumberInStatistic = RecentNumberTile.Build;

    public SpriteTint RedBackground = new("circle", Theme.NumberRed);
    public SpriteTint BlackBackground = new("circle", Theme.NumberBlack);
    public SpriteTint GreenBackground = new("circle", Theme.NumberGreen);

    /// <summary>The tiles, newest first.</summary>
    public List<GameObject> ListOfNumberInStatistic = [];

    /// <summary>Tile moves finished since the last new number; the new tile waits for all of them.</summary>
    public int FinishedTileMoves;

    /// <summary>Called once per settled spin with the result, right before the record is updated.</summary>
    public void AddNumberToStatistic(int NumberToAdd)
    {
        if (Statistic == null)
        {
            return;
        }

        if (ListOfNumberInStatistic.Count == 0)
        {
            CreateTile(NumberToAdd);
            return;
        }

        while (ListOfNumberInStatistic.Count > TilesKeptOnNewNumber)
        {
            var last = ListOfNumberInStatistic[^1];
            ListOfNumberInStatistic.RemoveAt(ListOfNumberInStatistic.Count - 1);
            Destroy(last);
        }

        var moving = ListOfNumberInStatistic.Count;
        FinishedTileMoves = 0;
        for (var i = 0; i < moving; i++)
        {
            ListOfNumberInStatistic[i].Rect.MoveAnchoredX(TileSpacing * (i + 1), TileSeconds).Then(() =>
            {
                FinishedTileMoves++;
                if (FinishedTileMoves == moving)
                {
                    CreateTile(NumberToAdd);
                }
            });
        }
    }

    private void FillRecentNumbers()
    {
        if (Statistic == null)
        {
            return;
        }

        foreach (var n in Record.Numbers)
        {
            CreateTile(n);
        }

        for (var i = 0; i < ListOfNumberInStatistic.Count; i++)
        {
            ListOfNumberInStatistic[i].Rect.AnchoredX = TileSpacing * i;
        }
    }

    private void CreateTile(int number)
    {
        var tile = World.Instantiate(NumberInStatistic, Statistic!);
        tile.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        tile.Rect.UniformScale = 0f;
        SetText(RecentNumberTile.NumberLabel(tile), RouletteRules.ResultText(number));
        if (tile.GetComponent<Image>() is { } background)
        {
            LookOf(number, RedBackground, BlackBackground, GreenBackground).ApplyTo(background);
        }

        tile.Rect.ScaleTo(1f, TileSeconds);
        ListOfNumberInStatistic.Insert(0, tile);
    }
}
