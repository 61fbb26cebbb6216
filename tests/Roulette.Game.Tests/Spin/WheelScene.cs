using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Only the wheel's views on the headless host: the wheels, their pockets, the ball, the result's view and the spin button; no spin.</summary>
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
            View = WheelBuilder.Build(Main);
            var front = WheelBuilder.BuildFront(Main, manager.AddComponent<SpinResult>(), () => { }, _ => { });
            Result = front.Result;
            SpinButton = front.SpinButton;
        }

        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameObject Main { get; }
    public SpinWheel View { get; }
    public SpinResult Result { get; }
    public GameObject SpinButton { get; }

    public Ball Ball => View.Ball!;
    public GameObject Wheel => View.RouletteTop!;

    public GameObject Pocket(string name) => Wheel.Find(name)!;

    /// <summary>Launches the ball on the turning wheel with one pocket open, as the spin cycle leaves it.</summary>
    public void Launch(string openPocket)
    {
        Ball.GameObject.SetParent(View.Roulette);
        Ball.RouletteTop = Wheel;
        Ball.StartSpining = true;
        Ball.SetTriggersLive(true);
        if (!World.Tweens.IsTweening(SpinWheel.RouletteTweenId))
        {
            Wheel.Rect.RotateBy(-359f, 3.5f).SetLoops(-1, LoopType.Incremental).SetId(SpinWheel.RouletteTweenId);
        }

        var pocket = Pocket(openPocket);
        pocket.SetActive(true);
        pocket.GetComponent<BoxCollider2D>()!.Enabled = true;
    }

    public bool Landed => Ball.GameObject.Parent != View.Roulette;
}
