using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// A few bursts of small gold and white glows that fly out, fall a little and fade. The sparks are children of
/// this object and destroy themselves when they have faded.
/// </summary>
public sealed class FireworkParticles : Component
{
    /// <summary>Lets the pop-up arrive before the first burst goes off.</summary>
    public float StartDelay = 0.5f;
    public int Bursts = 4;
    public int SparksPerBurst = 28;
    public float BurstInterval = 0.25f;
    public float Lifetime = 0.9f;
    public float Reach = 300f;

    /// <summary>Where the bursts go off, relative to this object's centre.</summary>
    public List<Vector2> BurstCentres = [new(-560, 90), new(560, 130), new(-280, 300), new(300, 290)];

    private static readonly Color[] Palette =
    [
        Theme.Gold, Theme.GoldLight, Theme.Cream, Color.White,
    ];

    // The game's own draws stay untouched by the effects.
    private IRandomSource _random => World.EffectsRandom;

    public int SparkCount => GameObject.ChildCount;

    public void Play()
    {
        for (var b = 0; b < Bursts; b++)
        {
            var centre = BurstCentres.Count == 0 ? Vector2.Zero : BurstCentres[b % BurstCentres.Count];
            Invoke(() => Burst(centre), StartDelay + b * BurstInterval);
        }
    }

    public void Stop()
    {
        StopAllCoroutines();
        foreach (var spark in GameObject.Children.ToArray())
        {
            Destroy(spark);
        }
    }

    private void Burst(Vector2 centre)
    {
        for (var i = 0; i < SparksPerBurst; i++)
        {
            var angle = _random.Range(0f, MathF.Tau);
            var distance = Reach * _random.Range(0.45f, 1f);
            var size = _random.Range(18f, 42f);
            var spark = UiKit.Image(GameObject, "Spark", "glow", Palette[_random.Range(0, Palette.Length)], centre.X, centre.Y, size, size);
            spark.RaycastTarget = false;
            var end = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance + new Vector2(0, -40);
            var life = Lifetime * _random.Range(0.8f, 1.2f);
            spark.Rect.MoveAnchored(end, life, Ease.OutCubic);
            spark.Fade(0f, life * 0.6f, Ease.InQuad).SetDelay(life * 0.4f).Then(() => Destroy(spark.GameObject));
        }
    }
}
