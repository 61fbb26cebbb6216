/*
 * The three answers of RouletteRules.ResultColour; Green stands for 0 and 37.
 */
namespace Roulette.Game.Core;

public enum NumberColour
{
    Red,
    Black,
    Green,
}
