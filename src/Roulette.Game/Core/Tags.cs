/*
 * Holds the tag and scene names as compile-time constants, so lookups share one spelling.
 */
using Roulette.Game.Table;

namespace Roulette.Game.Core;

/// <summary>Object tags and scene names the game looks things up by.</summary>
public static class Tags
{
    public const string MenuManager = "MenuManager";
    public const string GamePlayManager = "GamePlayManager";
    public const string Chip = "Chip";
    public const string Delete = "Delete";
    public const string ChipScroll = "ChipScroll";
    public const string StatisticsRoulette = "StatisticsRoulette";
}

/// <summary>
/// Constants are copied into each assembly that uses them, so a changed value needs those rebuilt.
/// </summary>
public static class SceneNames
{
    public const string LoadingScreen = "LoadingScreen";
    public const string Menu = "Menu";
    public const string GamePlay = "GamePlay";
}
