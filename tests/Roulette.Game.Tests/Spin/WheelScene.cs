using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Only the wheel view on the headless host: the wheels, their pockets, the ball and a bare Spin.</summary>
public sealed class WheelScene
{
    public WheelScene(float screenWidth = 1920, float screenHeight = 1080)
    {
        Host = new HeadlessHost(seed: 5);
        World.Screen.Set(screenWidth, screenHeight);
        using (World.Building())
        {
            var root = UiKit.Root(World, "Canvas");
            Main = UiKit.Fill(root, "Main");
            var manager = UiKit.Fill(Main, "GamePlayManager");
            manager.Tag = Tags.GamePlayManager;
            WheelBuilder.Build(Main, manager);
            WheelBuilder.BuildFront(Main, manager);
            Spin = manager.GetComponent<Spin>()!;
        }

        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameObject Main { get; }
    public Spin Spin { get; }
    public Ball Ball => Spin.Ball!;
    public GameObject Wheel => Spin.RouletteTop!;

    public GameObject Pocket(string name) => Wheel.Find(name)!;

    /// <summary>Launches the ball on the turning wheel with one pocket open, as the spin cycle leaves it.</summary>
    public void Launch(string openPocket)
    {
        Ball.GameObject.SetParent(Spin.Roulette);
        Ball.RouletteTop = Wheel;
        Ball.StartSpining = true;
        Ball.SetTriggersLive(true);
        if (!World.Tweens.IsTweening(Spin.RouletteTweenId))
        {
            Wheel.Rect.RotateBy(-359f, 3.5f).SetLoops(-1, LoopType.Incremental).SetId(Spin.RouletteTweenId);
        }

        var pocket = Pocket(openPocket);
        pocket.SetActive(true);
        pocket.GetComponent<BoxCollider2D>()!.Enabled = true;
    }

    public bool Landed => Ball.GameObject.Parent != Spin.Roulette;
}
