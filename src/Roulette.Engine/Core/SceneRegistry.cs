/*
 * Maps scene names to their builders; World.LoadSceneNow calls Build inside a build scope, an
 * unknown name throws, and registering a name twice keeps the later builder.
 */
namespace Roulette.Engine;

/// <summary>Scenes by name, each a builder that creates its objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> _builders = new();

    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    public bool Has(string name) => _builders.ContainsKey(name);

    internal void Build(string name, World world)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        }

        builder(world);
    }
}
