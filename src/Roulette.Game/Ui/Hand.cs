using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>The marketing panel's pointing hand: it glides after the pointer while shown or while the button is held.</summary>
public sealed class Hand : Component
{
    public bool FollowMouse;
    public bool ShipAccelerates;
    public float ShipSpeed = 2f;

    /// <summary>World units between the pointer and the hand's pivot (the fingertip sits on the pointer).</summary>
    public Vector3 Offset;

    public Vector3 Target { get; private set; }

    /// <summary>The hand is drawn in front of everything, as the z of 100 keeps it in front in a 3D view.</summary>
    public float Z { get; private set; }

    protected override void Update()
    {
        var pointer = World.Input;
        if (!FollowMouse && !pointer.Held)
        {
            return;
        }

        Target = new Vector3(pointer.WorldPosition, 0);
        var goal = new Vector2(Target.X - Offset.X, Target.Y - Offset.Y);
        Rect.Position = Step(Rect.Position, goal, ShipSpeed, World.Time.DeltaTime, ShipAccelerates);
        Z = 100;
        if (GameObject.Parent is { Parent: { } root } layer && root.Children[^1] != layer)
        {
            layer.SetAsLastSibling(); // above any dialog opened since
        }
    }

    /// <summary>Moves towards the goal by at most speed × dt, times the remaining distance when accelerating.</summary>
    public static Vector2 Step(Vector2 from, Vector2 goal, float speed, float dt, bool accelerates)
    {
        var distance = Vector2.Distance(from, goal);
        var step = speed * dt * (accelerates ? distance : 1f);
        return distance <= step || distance == 0 ? goal : from + (goal - from) / distance * step;
    }
}
