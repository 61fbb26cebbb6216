/*
 * Drives tweens through simulated time and checks the values, callbacks and bookkeeping they
 * leave. The constructor puts a box with an Image and a CanvasGroup into a HeadlessHost world;
 * tests start tweens on it, on objects of their own or on _value through FloatTween. Time passes
 * when _host.Run is given seconds or _host.Step advances a frame, after which the asserts read the
 * target and World.Tweens. Values in mid-flight are checked as ranges, final ones mostly for exact
 * equality. xUnit makes a new instance per test, so the host and _value start fresh.
 */
using System.Numerics;

namespace Roulette.Engine.Tests;

public class TweenTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _box;
    private readonly Image _image;

    /// <summary>
    /// The Image and CanvasGroup added here are what Img and Group rely on when they assert a
    /// non-null component.
    /// </summary>
    public TweenTests()
    {
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Rect.Stretch();
        _box = World.CreateObject("Box", canvas);
        _image = _box.AddComponent<Image>();
        _box.AddComponent<CanvasGroup>();
    }

    private World World => _host.World;

    /// <summary>
    /// One row of the end-value test. The delegates take the object as an argument because the rows
    /// are built in a static method, before a test instance and its _box exist. Read and Expected
    /// are plain objects, so Expected must have the very type that Read returns, such as a byte for
    /// Color.A.
    /// </summary>
    public sealed record Case(string Name, Action<GameObject> Prepare, Func<GameObject, Tween> Start, Func<GameObject, object> Read, object Expected)
    {
        /// <summary>
        /// Gives the test runner a short name for the row.
        /// </summary>
        public override string ToString() => Name;
    }

    private static Image Img(GameObject go) => go.GetComponent<Image>()!;
    private static CanvasGroup Group(GameObject go) => go.GetComponent<CanvasGroup>()!;

    /// <summary>
    /// Many of the numbers, such as 0.1 to 0.7, have no exact float form, so start + (end - start)
    /// can miss the end by a rounding error. Eases that overshoot or bounce are mixed in for the
    /// same reason: the last frame has to set the end value itself. RotateBy is relative, so its
    /// end is the start plus 0.6.
    /// </summary>
    public static TheoryData<Case> EndValueCases() =>
    [
        new Case("MoveAnchored", g => g.Rect.AnchoredPosition = new Vector2(13.3f, -7.1f),
            g => g.Rect.MoveAnchored(new Vector2(250.7f, 99.9f), 0.4f), g => g.Rect.AnchoredPosition, new Vector2(250.7f, 99.9f)),
        new Case("MoveAnchoredX", g => g.Rect.AnchoredX = 0.1f,
            g => g.Rect.MoveAnchoredX(0.7f, 0.3f, Ease.OutBack), g => g.Rect.AnchoredX, 0.7f),
        new Case("MoveAnchoredY", g => g.Rect.AnchoredY = -1234.5f,
            g => g.Rect.MoveAnchoredY(0.3f, 0.5f, Ease.InBack), g => g.Rect.AnchoredY, 0.3f),
        new Case("SizeTo", g => g.Rect.SizeDelta = new Vector2(0.1f, 77.7f),
            g => g.Rect.SizeTo(new Vector2(0.7f, 333.3f), 0.25f, Ease.OutBounce), g => g.Rect.SizeDelta, new Vector2(0.7f, 333.3f)),
        new Case("ScaleTo", g => g.Rect.UniformScale = 0.3f,
            g => g.Rect.ScaleTo(1.7f, 0.2f, Ease.OutElastic), g => g.Rect.LocalScale, new Vector3(1.7f, 1.7f, 1)),
        new Case("RotateTo", g => g.Rect.RotationZ = 33.3f,
            g => g.Rect.RotateTo(271.9f, 0.6f, Ease.InOutSine), g => g.Rect.RotationZ, 271.9f),
        new Case("RotateBy", g => g.Rect.RotationZ = 0.1f,
            g => g.Rect.RotateBy(0.6f, 0.6f), g => g.Rect.RotationZ, 0.1f + 0.6f),
        new Case("Fade image", g => Img(g).Alpha = 0.2f,
            g => Img(g).Fade(0.9f, 0.4f), g => Img(g).Color.A, Color.ToByte(0.9f)),
        new Case("Fade image out", g => Img(g).Alpha = 1f,
            g => Img(g).Fade(0f, 0.4f, Ease.InBack), g => Img(g).Color.A, (byte)0),
        new Case("Colour", g => Img(g).Color = new Color(10, 20, 30, 40),
            g => Img(g).ColorTo(new Color(200, 100, 0, 255), 0.4f, Ease.OutBack), g => Img(g).Color, new Color(200, 100, 0, 255)),
        new Case("Fade group", g => Group(g).Alpha = 0.1f,
            g => Group(g).Fade(0.7f, 0.4f), g => Group(g).Alpha, 0.7f),
        new Case("Fade group out", g => Group(g).Alpha = 0.3f,
            g => Group(g).Fade(0f, 0.4f, Ease.InBack), g => Group(g).Alpha, 0f),
        new Case("Fill", g => Img(g).FillAmount = 0.1f,
            g => Img(g).FillTo(0.7f, 0.5f), g => Img(g).FillAmount, 0.7f),
        new Case("Fill to full", g => Img(g).FillAmount = 0.3f,
            g => Img(g).FillTo(1f, 0.5f, Ease.InOutCubic), g => Img(g).FillAmount, 1f),
    ];

    /// <summary>
    /// Runs one row from start to finish: the value is exact, the callback has run once and the
    /// finished tween has left the manager.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndValueCases))]
    public void Every_kind_of_tween_ends_exactly_on_its_end_value(Case c)
    {
        // The start value has to be in place before the tween is created and begins to run.
        c.Prepare(_box);
        var completed = 0;
        c.Start(_box).OnComplete(() => completed++);

        // One second outlasts the longest duration in the table, 0.6.
        _host.Run(1);

        Assert.Equal(c.Expected, c.Read(_box));
        Assert.Equal(1, completed);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// The turned and scaled parent makes world and local positions differ, so a move that mixed
    /// them up would land elsewhere. The conversion costs some precision, hence the tolerance.
    /// </summary>
    [Fact]
    public void A_world_move_ends_on_its_world_position()
    {
        var parent = World.CreateObject("Parent");
        parent.Rect.RotationZ = 30;
        parent.Rect.UniformScale = 1.5f;
        var item = World.CreateObject("Item", parent);
        item.Rect.Position = new Vector2(0.13f, -0.37f);

        item.Rect.Move(new Vector2(2.71f, 1.09f), 0.3f);
        _host.Run(0.5);

        AssertClose(new Vector2(2.71f, 1.09f), item.Rect.Position, 1e-4f);
    }

    /// <summary>
    /// The target moves when the tween is half done. An end point read once at the start would
    /// leave the item at the old place.
    /// </summary>
    [Fact]
    public void MoveTo_follows_a_moving_target_to_where_it_is_at_the_end()
    {
        var target = World.CreateObject("Target");
        var item = World.CreateObject("Item");
        item.Rect.MoveTo(target.Rect, 0.5f);
        _host.Run(0.25);
        target.Rect.Position = new Vector2(3, -2);

        _host.Run(0.5);

        AssertClose(new Vector2(3, -2), item.Rect.Position, 1e-4f);
    }

    [Fact]
    public void A_linear_tween_is_halfway_at_half_time()
    {
        _box.Rect.AnchoredX = 0;
        _box.Rect.MoveAnchoredX(100, 1f, Ease.Linear);

        _host.Run(0.5);

        Assert.InRange(_box.Rect.AnchoredX, 49, 51);
    }

    /// <summary>
    /// Built from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// The ends must be exact, without a tolerance, for the elastic and back curves too. Times
    /// outside 0 to 1 are clamped: -0.5 gives 0 and 1.5 gives 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        Assert.Equal(0f, Easing.Apply(ease, -0.5f));
        Assert.Equal(1f, Easing.Apply(ease, 1.5f));
    }

    /// <summary>
    /// Worked by hand: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, InOutQuad at 0.25 is 2 * 0.0625 =
    /// 0.125, and OutSine at 1/3 is the sine of 30 degrees, 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3, 0.5f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Apply(ease, t), 4);
    }

    /// <summary>
    /// OutBack and OutElastic must rise above 1 and InBack must dip below 0. The 0.01 margin keeps
    /// a rounding error from passing as an overshoot.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.OutElastic, true)]
    public void Back_and_elastic_eases_overshoot(Ease ease, bool above)
    {
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Apply(ease, i / 100f)).ToList();

        Assert.True(above ? samples.Max() > 1.01f : samples.Min() < -0.01f);
    }

    /// <summary>
    /// Target of FloatTween; it starts at 0 in each test.
    /// </summary>
    private float _value;

    private Tween FloatTween(float to, float duration) =>
        World.Tweens.Float(null, () => _value, v => _value = v, to, duration, Ease.Linear);

    /// <summary>
    /// After 1.5 seconds the second of three one-second loops is halfway, near 5. After 3.5 all are
    /// over, and the value rests at 10 because the jump back happens just between loops.
    /// </summary>
    [Fact]
    public void Restart_loops_jump_back_to_the_start_each_time()
    {
        var done = 0;
        FloatTween(10, 1).SetLoops(3).OnComplete(() => done++);

        _host.Run(1.5);
        Assert.InRange(_value, 4.5f, 5.5f);
        Assert.Equal(0, done);

        _host.Run(2);
        Assert.Equal(10f, _value);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Each pass lasts 0.5 seconds. At 0.75 the second pass is halfway back from 10 to 0; a single
    /// loop has already ended at 10, so it skips that check. An even count finishes on a backward
    /// pass, at 0, and an odd one at 10.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(4, 0f)]
    [InlineData(1, 10f)]
    [InlineData(3, 10f)]
    public void Yoyo_loops_come_back_to_the_start_after_an_even_count(int loops, float end)
    {
        FloatTween(10, 0.5f).SetLoops(loops, LoopType.Yoyo);

        _host.Run(0.75);
        if (loops > 1)
        {
            Assert.InRange(_value, 4.5f, 5.5f); // halfway back
        }

        // Together with the 0.75 seconds already run, this outlasts the passes whatever their
        // count.
        _host.Run(loops * 0.5);
        Assert.Equal(end, _value);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// Each loop starts from the angle where the last one ended. Comparing frame by frame catches a
    /// jump back or a stall at the seam between loops, and it also requires that RotationZ is not
    /// wrapped into one turn.
    /// </summary>
    [Fact]
    public void Incremental_rotation_keeps_turning_loop_after_loop()
    {
        _box.Rect.RotationZ = 0;
        _box.Rect.RotateBy(-359, 3.5f).SetLoops(-1, LoopType.Incremental).SetId("WheelSpin");

        var previous = 0f;
        // 960 frames at 60 a second are 16 seconds, and 16 / 3.5 is about 4.6 loops.
        for (var i = 0; i < 4 * 60 * 4; i++) // about four and a half turns
        {
            _host.Step();
            Assert.True(_box.Rect.RotationZ < previous, $"frame {i}: {_box.Rect.RotationZ} after {previous}");
            previous = _box.Rect.RotationZ;
        }

        // The speed is constant, so the angle follows from the total time: -359 * 16 / 3.5 is
        // about -1641.
        var expected = -359f * (World.Time.TimeF / 3.5f);
        Assert.InRange(_box.Rect.RotationZ, expected - 1, expected + 1);
        Assert.True(World.Tweens.IsTweening("WheelSpin"));
    }

    /// <summary>
    /// Kill returns how many tweens it stopped, 1 and then 0. The tween called "Other" has a
    /// different id, so it runs on and reaches 10.
    /// </summary>
    [Fact]
    public void Kill_by_id_without_completing_leaves_the_value_and_skips_the_callback()
    {
        var done = 0;
        _box.Rect.AnchoredX = 0;
        _box.Rect.MoveAnchoredX(100, 1, Ease.Linear).SetId("Pulse").OnComplete(() => done++);
        FloatTween(10, 1).SetId("Other");
        _host.Run(0.5);
        var frozen = _box.Rect.AnchoredX;

        Assert.Equal(1, World.Tweens.Kill("Pulse"));
        _host.Run(1);

        Assert.Equal(0, done);
        Assert.Equal(frozen, _box.Rect.AnchoredX);
        Assert.InRange(frozen, 40, 60);
        Assert.False(World.Tweens.IsTweening("Pulse"));
        Assert.Equal(0, World.Tweens.Kill("Pulse"));
        Assert.Equal(10f, _value);
    }

    /// <summary>
    /// The kill comes during the first of three yoyo passes, and an odd count ends on the target,
    /// so the value jumps to 300. Running on for a second shows that the callback does not fire
    /// again.
    /// </summary>
    [Fact]
    public void Kill_by_id_with_completing_jumps_to_the_end_and_runs_the_callback_once()
    {
        _box.Rect.AnchoredX = 0;
        var done = 0;
        _box.Rect.MoveAnchoredX(300, 1).SetId("Slide").SetLoops(3, LoopType.Yoyo).OnComplete(() => done++);
        _host.Run(0.3);

        World.Tweens.Kill("Slide", complete: true);
        _host.Run(1);

        Assert.Equal(300f, _box.Rect.AnchoredX);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// An endless tween has no last loop to finish, so completing it in the middle of its third
    /// loop must still put it on its end value, 5.
    /// </summary>
    [Fact]
    public void Kill_with_completing_an_endless_tween_runs_its_callback()
    {
        var done = 0;
        FloatTween(5, 1).SetLoops(-1).SetId("Forever").OnComplete(() => done++);
        _host.Run(2.5);

        World.Tweens.Kill("Forever", complete: true);

        Assert.Equal(1, done);
        Assert.Equal(5f, _value);
    }

    /// <summary>
    /// The fade is still waiting out its delay when KillAll runs, so the test covers pending tweens
    /// as well as running ones.
    /// </summary>
    [Fact]
    public void Kill_all_stops_every_tween()
    {
        var done = 0;
        FloatTween(10, 1).OnComplete(() => done++);
        _box.Rect.MoveAnchoredX(100, 1).OnComplete(() => done++);
        _image.Fade(0, 1).SetDelay(0.5f).OnComplete(() => done++);
        _host.Step();

        World.Tweens.KillAll();
        _host.Run(2);

        Assert.Equal(0, done);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// The second tween is started from inside the first one's completion callback. It also has
    /// both a Then and an OnComplete: neither replaces the other, and they run in the order they
    /// were added.
    /// </summary>
    [Fact]
    public void A_chain_of_steps_runs_each_step_once_and_in_order()
    {
        var steps = new List<string>();
        _image.Fade(0.7f, 0.4f).Then(() =>
        {
            steps.Add("faded");
            _box.Rect.MoveAnchoredY(0, 0.4f, Ease.OutBack).Then(() => steps.Add("moved")).OnComplete(() => steps.Add("after move"));
        });

        // The fade of 0.4 seconds is over, while the move started by it still has most of its own
        // 0.4 to go.
        _host.Run(0.45);
        Assert.Equal(["faded"], steps);
        _host.Run(2);

        Assert.Equal(["faded", "moved", "after move"], steps);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_without_a_word()
    {
        var done = 0;
        _box.Rect.MoveAnchoredX(100, 1).OnComplete(() => done++);
        _image.Fade(0, 1).SetDelay(0.2f).OnComplete(() => done++);
        // Long enough for the fade to get past its delay, so both tweens are active when their
        // object goes.
        _host.Run(0.3);

        World.Destroy(_box);
        _host.Run(2);

        Assert.Equal(0, done);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// Writing 50 during the delay changes where the tween starts. After the remaining 0.2 seconds
    /// of delay, 0.25 is half the duration, so the value is near 50 + 50 / 2 = 75; a start value of
    /// 0 read at creation would give about 50.
    /// </summary>
    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        _box.Rect.AnchoredX = 0;
        _box.Rect.MoveAnchoredX(100, 0.5f, Ease.Linear).SetDelay(0.5f);
        _host.Run(0.3);
        Assert.Equal(0f, _box.Rect.AnchoredX);

        _box.Rect.AnchoredX = 50;
        _host.Run(0.2 + 0.25);

        Assert.InRange(_box.Rect.AnchoredX, 70, 80);
        _host.Run(0.5);
        Assert.Equal(100f, _box.Rect.AnchoredX);
    }

    /// <summary>
    /// The two checks fall at 0.45 and 0.55 seconds, on either side of the 0.5 wait.
    /// </summary>
    [Fact]
    public void A_wait_tween_is_a_timed_step()
    {
        var done = false;
        World.Tweens.Wait(0.5f).OnComplete(() => done = true);

        _host.Run(0.45);
        Assert.False(done);
        _host.Run(0.1);
        Assert.True(done);
    }

    /// <summary>
    /// These strings pick the arm of the switch in the test below. Its default arm handles "shake
    /// rotation", so a new name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> Wobbles() => ["punch", "shake position", "shake rotation"];

    [Theory]
    [MemberData(nameof(Wobbles))]
    public void Punch_and_shake_move_and_end_exactly_where_they_began(string kind)
    {
        var r = _box.Rect;
        r.AnchoredPosition = new Vector2(12.3f, -45.6f);
        r.LocalScale = new Vector3(1.1f, 0.9f, 1);
        r.RotationZ = 7.7f;
        // Position, scale and rotation are structs and a float, so this tuple is a copy that later
        // frames cannot change.
        var start = (r.AnchoredPosition, r.LocalScale, r.RotationZ);
        _ = kind switch
        {
            "punch" => r.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.5f),
            "shake position" => r.ShakePosition(0.5f, 30),
            _ => r.ShakeRotation(0.5f, 15),
        };

        var moved = false;
        // 40 frames are about 0.67 seconds, past the 0.5 of each effect.
        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            // Gathered on each frame, because the final state equals the start and would not show
            // that anything moved.
            moved |= (r.AnchoredPosition, r.LocalScale, r.RotationZ) != start;
        }

        Assert.True(moved);
        Assert.Equal(start, (r.AnchoredPosition, r.LocalScale, r.RotationZ));
    }

    /// <summary>
    /// Both worlds use the same seed and just one of them shakes. If the shake drew from
    /// World.Random, the next number would differ between them.
    /// </summary>
    [Fact]
    public void Shaking_leaves_the_game_s_random_draws_alone()
    {
        var quiet = new HeadlessHost(seed: 99);
        var shaken = new HeadlessHost(seed: 99);
        shaken.World.CreateObject("Box").Rect.ShakePosition(0.5f, 30);
        quiet.Run(1);
        shaken.Run(1);

        Assert.Equal(quiet.World.Random.Range(0, 1_000_000), shaken.World.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void Volume_fades_to_its_level()
    {
        var channel = new AudioChannel("Music", _host.Audio) { Volume = 0.9f };

        channel.FadeVolume(World.Tweens, 0.2f, 0.5f);
        _host.Run(1);

        Assert.Equal(0.2f, channel.Volume);
    }

    /// <summary>
    /// For world positions, which can carry small rounding errors from the conversion through
    /// parents. Distance covers both axes in a single check.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
