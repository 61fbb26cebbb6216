/*
 * Plays whole spins on a headless table and checks what the player sees and hears around the
 * wheel. One test waits until the table has slid away, then looks for any visible graphic still
 * reaching into the canvas. The other follows the rolling loop past the ball's landing until its
 * fade is over.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class WheelViewTests
{
    [Fact]
    public void While_the_wheel_turns_nothing_of_the_table_peeks_in_at_the_edge()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Spin100On17(17);
        // The extra 0.1 seconds puts the check just after the slide has ended.
        table.Run(Spin.TableSlideSeconds + 0.1);

        // The canvas is centred on x 0, so its right edge lies at half its width.
        float rightEdge = table.World.CanvasSize.X / 2;
        var peeking = new[] { table.Spin.Game!, table.Spin.TableBackground! }
            .SelectMany(root => root.SelfAndDescendants()).SelectMany(o => o.GetComponents<Graphic>())
            .Where(g => g.GameObject.ActiveInHierarchy && g.Color.A > 0)
            .Where(g => LeftOf(g.Rect) < rightEdge)
            .Select(g => $"{g.GameObject.Name} from x {LeftOf(g.Rect):F0}")
            .ToList();

        Assert.Empty(peeking);
    }

    private static float LeftOf(RectTransform rect)
    {
        var r = rect.LocalRect;
        var m = rect.WorldMatrix;
        // All four corners are transformed because a rotated or mirrored rect can have any of them
        // leftmost.
        return new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height) }
            .Min(c => Vector2.Transform(c, m).X);
    }
}

public class LandingSoundTests
{
    [Fact]
    public void The_rolling_dies_away_under_the_landing_instead_of_stopping_with_it()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000, Sound: true));
        table.Spin100On17(4);
        var loop = table.World.Services.Get<SoundManager>().Sounds2;
        Assert.True(table.Host.RunUntil(() => loop.IsPlaying, 3));

        // StartSpining turning false marks the landing, and the loop must still be playing then.
        Assert.True(table.Host.RunUntil(() => !table.Spin.Wheel!.Ball!.StartSpining, 20));
        Assert.True(loop.IsPlaying, "the rolling stopped at the landing");
        Assert.Contains("ballCollide", table.Host.Audio.OneShots(nameof(SoundManager.Sounds)));

        table.Run(SoundManager.BallLoopFadeSeconds + 0.05);
        Assert.False(loop.IsPlaying);
        Assert.Equal(1f, loop.Pitch);
    }
}
