namespace Roulette.Game.Ui;

/// <summary>Sprite names of the avatar pictures and the VIP frames.</summary>
public static class AvatarArt
{
    public const int AvatarCount = 10;

    public static readonly IReadOnlyList<string> Frames = ["frame_0", "frame_1", "frame_2", "frame_3", "frame_4", "frame_5"];

    public static string Avatar(int index) => "avatar_" + Math.Clamp(index, 1, AvatarCount);
}
