using System.Collections;
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>The ball: circles the turning wheel, spirals in after passing the open pocket, and drops into it.</summary>
public sealed class Ball : Component
{
    public const string SubBallName = "SubBall";
    public const float SettleSeconds = 0.3f;
    public const int EntriesBeforeLanding = 3;

    public GameObject? RouletteTop;

    /// <summary>Called once the ball has settled in its pocket.</summary>
    public Action? Landed;
    public bool StartSpining;
    public int SubBallHit;
    public GameObject? HitNumber;
    public float BallSpeed = BallOrbit.LaunchSpeed;

    /// <summary>Passes of the open pocket before the ball may drop into it; set by the spin's pace at launch.</summary>
    public int EntriesToLand = EntriesBeforeLanding;
    public float Radius;
    public float StartRadius;
    public float MinRadius;

    // Kept from spin to spin, so each launch goes on from where the last one ended.
    private float _angle;

    public float Angle => _angle;

    protected override void Awake()
    {
        (StartRadius, MinRadius) = BallOrbit.Radii(World.Screen.Width, World.Screen.Height);
        Radius = StartRadius;
    }

    protected override void FixedUpdate()
    {
        if (!StartSpining || RouletteTop == null)
        {
            return;
        }

        var m = BallOrbit.Step(new BallMotion(BallSpeed, Radius, _angle), SubBallHit > 0, MinRadius, World.Time.DeltaTime, out var slowed);
        (BallSpeed, Radius, _angle) = (m.Speed, m.Radius, m.Angle);
        if (slowed && World.Sound() is { } sound)
        {
            sound.Sounds2.Pitch -= BallOrbit.PitchDropPerStep;
        }

        Rect.Position = RouletteTop.Rect.Position + BallOrbit.Offset(_angle, Radius);
    }

    /// <summary>Waits, then starts the rolling loop.</summary>
    public IEnumerator TurnOnBallLoopWithDelay(float time)
    {
        yield return new WaitForSeconds(time);
        World.Sound()?.BallSpinLoop();
    }

    /// <summary>
    /// Switches the ball's and the sensor's triggers. They are live only while the table is out of the way,
    /// so that nothing but the open pocket is ever counted or landed in.
    /// </summary>
    public void SetTriggersLive(bool live)
    {
        if (GetComponent<BoxCollider2D>() is { } own)
        {
            own.Enabled = live;
        }

        if (GameObject.Find(SubBallName)?.GetComponent<BoxCollider2D>() is { } sensor)
        {
            sensor.Enabled = live;
        }
    }

    /// <summary>Counted by the sensor each time it enters something other than the ball or the rack.</summary>
    public void SensorEntered(GameObject hit)
    {
        if (!StartSpining)
        {
            return;
        }

        SubBallHit++;
        HitNumber = hit;
    }

    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        var hit = other.GameObject;
        if (!StartSpining || SubBallHit < EntriesToLand || hit.Name == SubBallName || hit.Tag == Tags.ChipScroll)
        {
            return;
        }

        Land(hit);
    }

    private void Land(GameObject pocket)
    {
        var sound = World.Sound();
        sound?.StopBallLoop();

        StartSpining = false;
        SubBallHit = 0;
        BallSpeed = BallOrbit.LaunchSpeed;
        Radius = StartRadius;
        GameObject.SetParent(pocket, keepWorldPosition: true);
        SetTriggersLive(false);
        sound?.BallCollide();
        Rect.MoveAnchored(Vector2.Zero, SettleSeconds, Ease.InOutSine)
            .Then(() => Landed?.Invoke());
    }
}
