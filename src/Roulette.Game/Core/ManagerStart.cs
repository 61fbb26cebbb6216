using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// One long-lived manager in the start order: the name of its object, the services it registers when it wakes, and
/// the services that must be registered before it wakes.
/// </summary>
public sealed record ManagerStart(string Name, IReadOnlyList<Type> Registers, IReadOnlyList<Type> Needs, Func<GameObject, Component> Attach)
{
    public static ManagerStart Of<T>(string name, params Type[] needs) where T : Component, new() =>
        new(name, [typeof(T)], needs, holder => holder.AddComponent<T>());

    /// <summary>Throws when a need is not registered yet: the manager would start without it.</summary>
    public void CheckNeeds(Roulette.Engine.Services services)
    {
        foreach (var need in Needs)
        {
            if (!services.Has(need))
            {
                throw new InvalidOperationException(
                    $"{Name} needs {need.Name}, which is not registered when {Name} wakes; {need.Name} must start before {Name}.");
            }
        }
    }
}

/// <summary>Sits on a manager's object before the manager, so its check runs just before the manager wakes.</summary>
public sealed class ManagerStartCheck : Component
{
    public ManagerStart? Manager;

    protected override void Awake() => Manager?.CheckNeeds(World.Services);
}
