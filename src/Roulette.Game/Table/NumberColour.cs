/*
 * Tells red, black and green apart; Red is the default value.
 */
namespace Roulette.Game;

public enum NumberColour
{
    Red,
    Black,
    Green,
}
