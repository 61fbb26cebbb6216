namespace Roulette.Game.Core;

/// <summary>
/// Pocket order of the real wheels, clockwise from the pocket at the top of the picture.
/// 37 stands for the double zero.
/// </summary>
public static class WheelOrder
{
    public static readonly IReadOnlyList<int> European =
    [
        0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10,
        5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26,
    ];

    public static readonly IReadOnlyList<int> American =
    [
        0, 28, 9, 26, 30, 11, 7, 20, 32, 17, 5, 22, 34, 15, 3, 24, 36, 13, 1,
        37, 27, 10, 25, 29, 12, 8, 19, 31, 18, 6, 21, 33, 16, 4, 23, 35, 14, 2,
    ];

    public static IReadOnlyList<int> For(bool american) => american ? American : European;

    /// <summary>Angle of a pocket's centre in degrees, clockwise from the top.</summary>
    public static float PocketAngle(int index, int count) => index * 360f / count;
}
