/*
 * Fades a channel's volume linearly from its value at the start; the channel is the target for
 * KillTarget.
 */
namespace Roulette.Engine;

public static class AudioTweens
{
    public static Tween FadeVolume(this AudioChannel channel, TweenRunner runner, float to, float duration) =>
        runner.Create(channel, duration, () =>
        {
            var from = channel.Volume;
            return (p, _) => channel.Volume = TweenMath.Lerp(from, to, p);
        }).SetEase(Ease.Linear);
}
