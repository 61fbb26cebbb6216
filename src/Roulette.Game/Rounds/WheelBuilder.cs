using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// The wheel view behind the table ("Roulette": both wheels with their pockets, the ball and its sensor) and the
/// things in front of it (the result badge, the win pop-up and the spin button), wired into the table's Spin.
/// </summary>
public static class WheelBuilder
{
    public const float WheelSize = 960f;

    /// <summary>Where a ball rests in a pocket of the painted wheel, as a fraction of half its side.</summary>
    public const float PocketRadiusFraction = 0.54f;

    /// <summary>The ball's rest on the track before the first spin, in the view's own units (the orbit at start).</summary>
    public const float TrackRadius = 400f;

    public const float BallSize = 34f;
    public const float BallTriggerSize = 24f;

    /// <summary>The sensor reaches well past the ball, so it always meets the open pocket a step before the ball does.</summary>
    public const float SensorSize = 80f;

    // Each pocket's trigger is a radial strip from inside the pocket out over the ball track, so that the ball
    // crosses it at every radius of its spiral.
    public static readonly Vector2 PocketTriggerSize = new(30, 215);
    public static readonly Vector2 PocketTriggerOffset = new(0, 63);

    /// <summary>The wheel and its ball, on an object of their own behind the table.</summary>
    public static SpinWheel Build(GameObject main)
    {
        var world = main.World;
        var roulette = UiKit.Node(main, "Roulette", 0, 0, WheelSize, WheelSize);
        roulette.Rect.UniformScale = BallOrbit.WheelScale(world.Screen.Width, world.Screen.Height);

        // The layout is see-through in places: the wheel shows only while the table is slid aside.
        var fade = roulette.AddComponent<CanvasGroup>();
        fade.Alpha = 0f;
        fade.BlocksRaycasts = false;

        var shadow = UiKit.Image(roulette, "RouletteShadow", "glow", Color.Black.WithAlpha(170), 0, -18, WheelSize * 1.16f, WheelSize * 1.16f);
        shadow.RaycastTarget = false;
        var view = roulette.AddComponent<SpinWheel>();
        view.RouletteTopEu = Wheel(roulette, "RouletteTopEu", "wheel_eu", WheelOrder.European);
        view.RouletteTopUs = Wheel(roulette, "RouletteTopUs", "wheel_us", WheelOrder.American);
        view.RouletteTopUs.SetActive(false);
        view.Roulette = roulette;
        view.Ball = BuildBall(roulette);
        return view;
    }

    /// <summary>What the front of the wheel holds: the result's view and the spin button.</summary>
    public sealed record Front(SpinResult Result, GameObject SpinButton);

    /// <summary>
    /// The result badge, the win pop-up and the spin button, moved in front of what is built so far. The button calls
    /// <paramref name="press"/>, and a tap on the win's backdrop <paramref name="tapOverWin"/> with the canvas point.
    /// </summary>
    public static Front BuildFront(GameObject main, SpinResult result, Action press, Action<Vector2> tapOverWin)
    {
        BuildBadge(main, result);
        BuildWinPopUp(main, result, tapOverWin);
        return new Front(result, BuildSpinButton(main, press));
    }

    private static GameObject Wheel(GameObject roulette, string name, string sprite, IReadOnlyList<int> order)
    {
        var wheel = UiKit.Image(roulette, name, sprite, Color.White, 0, 0, WheelSize, WheelSize);
        wheel.RaycastTarget = false;
        var radius = WheelSize / 2 * PocketRadiusFraction;
        for (var i = 0; i < order.Count; i++)
        {
            var angle = WheelOrder.PocketAngle(i, order.Count) * MathF.PI / 180f;
            var pocket = UiKit.Node(wheel.GameObject, RouletteRules.NumberAreaName(order[i]),
                MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, 40, 40);
            pocket.Rect.RotationZ = -WheelOrder.PocketAngle(i, order.Count);
            var trigger = pocket.AddComponent<BoxCollider2D>();
            trigger.Size = PocketTriggerSize;
            trigger.Offset = PocketTriggerOffset;
            trigger.Enabled = false;

            // A closed pocket is also inactive, so that a search by a number's name finds the layout's area.
            pocket.SetActive(false);
        }

        RedNumberMark.OnWheel(wheel.GameObject, order, WheelSize / 2 * RedMarkRadiusFraction, 14);
        return wheel.GameObject;
    }

    /// <summary>The inner half of a pocket, towards the cone, where a mark leaves the number and the resting ball clear.</summary>
    public const float RedMarkRadiusFraction = 0.5f;

    private static Ball BuildBall(GameObject roulette)
    {
        var image = UiKit.Image(roulette, "Ball", "ball", Color.White, 0, TrackRadius, BallSize, BallSize);
        image.RaycastTarget = false;
        var go = image.GameObject;
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(BallTriggerSize, BallTriggerSize);
        trigger.Moves = true;
        trigger.Enabled = false;

        var sensorObject = UiKit.Node(go, Ball.SubBallName, 0, 0, SensorSize, SensorSize);
        var sensor = sensorObject.AddComponent<BoxCollider2D>();
        sensor.Size = new Vector2(SensorSize, SensorSize);
        sensor.Moves = true;
        sensor.Enabled = false;
        sensorObject.AddComponent<SubBall>();
        return go.AddComponent<Ball>();
    }

    private static void BuildBadge(GameObject main, SpinResult spin)
    {
        var holder = UiKit.Node(main, "ResultBadge", 0, 0, 10, 10);
        holder.SetAsLastSibling();
        var rim = UiKit.Image(holder, "WiningNumberImage", "circle", Theme.Gold, 0, 0, 250, 250);
        rim.RaycastTarget = false;
        var badge = rim.GameObject;
        UiKit.Image(badge, "Glow", "glow", Theme.GoldLight.WithAlpha(150), 0, 0, 420, 420).RaycastTarget = false;
        badge.Find("Glow")!.SetAsFirstSibling();
        spin.RedBackground = Disc(badge, "RedBackground", Theme.NumberRed);
        spin.BlackBackground = Disc(badge, "BlackBackground", Theme.NumberBlack);
        spin.GreenBackground = Disc(badge, "GreenBackground", Theme.NumberGreen);
        UiKit.Image(badge, "Ring", "ring", Theme.GoldLight, 0, 0, 232, 232).RaycastTarget = false;
        var text = UiKit.Text(badge, "WiningNumberText", "", 120, Theme.Cream, 0, 4, 220, 160, bold: true);
        text.WordWrap = false;
        text.Shadow = true;
        var noWinBand = UiKit.Image(badge, "NoWin", "pill", Color.Black.WithAlpha(170), 0, -170, 300, 64);
        noWinBand.RaycastTarget = false;
        var noWin = UiKit.Text(noWinBand.GameObject, "NoWinText", "", 34, Theme.Muted, 0, 0, 280, 56, bold: true);
        LocalizedLabel.On(noWin, "Game.NoWin");
        noWinBand.GameObject.SetActive(false);
        spin.NoWin = noWinBand.GameObject;
        spin.WiningNumberImage = badge;
        spin.WiningNumberText = text;
        badge.Rect.UniformScale = 0f;
        badge.SetActive(false);
    }

    private static GameObject Disc(GameObject badge, string name, Color colour)
    {
        var disc = UiKit.Image(badge, name, "circle", colour, 0, 0, 226, 226);
        disc.RaycastTarget = false;
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    private static void BuildWinPopUp(GameObject main, SpinResult spin, Action<Vector2> tapOverWin)
    {
        var popUp = UiKit.Fill(main, "WinPopUp");
        popUp.SetAsLastSibling();
        var background = UiKit.Backdrop(popUp, "WinBackground");
        background.GameObject.SetActive(false);
        background.GameObject.AddComponent<Button>().AddListener(() => tapOverWin(main.World.Input.CanvasPosition));

        var container = UiKit.Node(popUp, "WinContainer", 0, SpinResult.WinContainerHiddenY, 1000, 460);
        var glow = UiKit.Image(container, "WinGlow", "glow", Theme.Gold.WithAlpha(140), 0, 0, 1300, 760);
        glow.RaycastTarget = false;
        var fireworks = UiKit.Node(container, "FireworkParticle", 0, 0, 10, 10).AddComponent<FireworkParticles>();
        var panel = UiKit.Image(container, "WinPanel", "panel", Color.White, 0, 0, 820, 330);
        panel.RaycastTarget = false;
        UiKit.Image(panel.GameObject, "WinShine", "shine", Theme.GoldLight.WithAlpha(90), 0, 120, 760, 70).RaycastTarget = false;
        var title = UiKit.Text(panel.GameObject, "WinText", "", 96, Theme.GoldLight, 0, 62, 760, 120, bold: true);
        title.WordWrap = false;
        title.Shadow = true;

        // The amount's markup asks for size 25: its holder scales it up to the pop-up, and leaves the label
        // itself at scale 1 for the pulse.
        var amountHolder = UiKit.Node(panel.GameObject, "WinAmountHolder", 0, -70, 260, 50);
        amountHolder.Rect.UniformScale = 3f;
        var amount = UiKit.Text(amountHolder, "WinTextAmount", "", 25, Color.White, 0, 0, 260, 50, bold: true);
        amount.WordWrap = false;
        amount.MinFontSize = 0;
        amount.Shadow = true;
        var pulse = amount.GameObject.AddComponent<TransformScaleAnim>();
        pulse.ScaleValue = 1.15f;
        pulse.Duration = 0.15f;
        pulse.Id = SpinResult.WinPulseId;
        container.SetActive(false);

        spin.WinBackground = background;
        spin.WinContainer = container;
        spin.WinText = title;
        spin.WinTextAmount = amount;
        spin.FireworkParticle = fireworks;
    }

    private static GameObject BuildSpinButton(GameObject main, Action press)
    {
        // Not a kit button: the spin cycle plays the click itself.
        var image = UiKit.Image(main, "SpinButton", "button_gold", Color.White, -170, 150, 210, 210, UiKit.BottomRight);
        var go = image.GameObject;
        go.SetAsLastSibling();
        var button = go.AddComponent<Button>();
        button.AddListener(press);
        UiKit.Image(go, "Ring", "ring", Theme.GoldDark, 0, 0, 192, 192).RaycastTarget = false;
        var caption = UiKit.Text(go, "Text", "Game.Spin", 50, Theme.Ink, 0, 0, 180, 80, bold: true);
        caption.WordWrap = false;
        LocalizedLabel.On(caption, "Game.Spin");
        return go;
    }
}
