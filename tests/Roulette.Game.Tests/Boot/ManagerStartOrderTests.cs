/*
 * Checks the declared list of managers in three ways: by reading it, by creating the managers from
 * it, and by creating them in a wrong order. Each entry names the service types it needs and those
 * it registers. A need may be met by the host or by an earlier entry, so moving an entry in the
 * list can break the start. The tests read the live list, so a new manager is covered without
 * changing them.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The long-lived managers start in their declared order, and a manager never wakes before what it needs.</summary>
public sealed class ManagerStartOrderTests
{
    private static IReadOnlyList<ManagerStart> Order => ManagerStartOrder.Managers;

    [Fact]
    public void EveryNeedIsInstalledByTheHostOrRegisteredByAManagerBeforeItsUser()
    {
        // The managers are not created in this test, so the services found in the world are those
        // the host installs.
        using var game = new GameHost();
        var registered = new HashSet<Type>();
        foreach (var start in Order)
        {
            foreach (var need in start.Needs)
            {
                Assert.True(registered.Contains(need) || game.World.Services.Has(need),
                    $"{start.Name} needs {need.Name}, which neither the host installs nor a manager before it registers");
            }

            // Added only after the needs were checked, so a manager cannot count as the provider
            // of its own need.
            registered.UnionWith(start.Registers);
        }

        // Names must be unique because objects and entries are looked up by name.
        Assert.Equal(Order.Count, Order.Select(m => m.Name).Distinct().Count());
    }

    [Fact]
    public void CreatingTheManagersRegistersEachOneOnItsOwnObject()
    {
        using var game = new GameHost();
        foreach (var start in Order)
        {
            // Without this check, a service already installed by the host would make the later
            // assertions pass even if its manager registered nothing.
            Assert.All(start.Registers, type => Assert.False(game.World.Services.Has(type), $"{type.Name} is there before the managers"));
        }

        GameBootstrap.CreateManagers(game.World);

        foreach (var start in Order)
        {
            Assert.NotNull(game.World.Find(start.Name));
            Assert.All(start.Registers, type => Assert.True(game.World.Services.Has(type), $"{start.Name} did not register {type.Name}"));
        }

        game.Host.Step();
        Assert.Same(game.World.Find("SaveSystem"), game.World.Services.Get<SaveSystem>().GameObject);
        Assert.Same(game.World.Find("StatisticsGame"), game.World.Services.Get<StatisticsGame>().GameObject);
        Assert.Same(game.World.Find("KeyboardFocus"), game.World.Services.Get<KeyboardFocus>().GameObject);
    }

    /// <summary>
    /// Yields one row for each manager that needs another manager's service, with the first such
    /// need in its list. Managers that rely on the host alone are left out, since starting them
    /// first would not fail.
    /// </summary>
    public static TheoryData<string, string> ManagerNeeds()
    {
        var data = new TheoryData<string, string>();
        var managers = Order.SelectMany(m => m.Registers).ToHashSet();
        foreach (var start in Order)
        {
            if (start.Needs.FirstOrDefault(managers.Contains) is { } need)
            {
                data.Add(start.Name, need.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ManagerNeeds))]
    public void AManagerStartedBeforeWhatItNeedsStopsTheStartNamingBoth(string user, string need)
    {
        using var game = new GameHost();
        var first = Order.Single(m => m.Name == user);
        // Moves the one manager to the front and keeps the others in order, so its need cannot
        // have been registered yet.
        IReadOnlyList<ManagerStart> early = [first, .. Order.Where(m => m != first)];

        var e = Assert.Throws<InvalidOperationException>(() => ManagerStartOrder.Create(game.World, early));

        Assert.StartsWith($"{user} needs {need},", e.Message);
        // The start must stop before the manager registers anything, not after.
        Assert.All(first.Registers, type => Assert.False(game.World.Services.Has(type)));
    }
}
