/*
 * Condenses type references into a graph between features. FeatureOf reads the feature from the
 * namespace of the outermost type, and Edges runs CompiledReferences.Of over each type of the
 * assembly, keeping the pairs that cross from one feature to another together with the type names
 * that explain them.
 */
namespace Roulette.Game.Tests;

/// <summary>The game's features (the namespace under Roulette.Game) and the references between them.</summary>
internal static class FeatureGraph
{
    public const string Prefix = "Roulette.Game.";

    public static string? FeatureOf(Type t)
    {
        var ns = CompiledReferences.Outermost(t).Namespace;
        // Roulette.Game.Audio.Synth gives "Audio", Roulette.Game itself gives the empty string,
        // and any other namespace gives null. Edges skips both of the last two.
        if (ns == null || !ns.StartsWith(Prefix, StringComparison.Ordinal)) return ns == "Roulette.Game" ? "" : null;
        var rest = ns[Prefix.Length..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>Every (from, to) pair of different features, with the type pairs that make it.</summary>
    public static Dictionary<(string From, string To), List<string>> Edges(System.Reflection.Assembly game)
    {
        var edges = new Dictionary<(string, string), List<string>>();
        foreach (var type in game.GetTypes())
        {
            if (FeatureOf(type) is not { Length: > 0 } from) continue;
            foreach (var used in CompiledReferences.Of(type))
            {
                if (used.Assembly != game || FeatureOf(used) is not { Length: > 0 } to || to == from) continue;
                if (!edges.TryGetValue((from, to), out var why)) edges[(from, to)] = why = [];
                var pair = $"{CompiledReferences.Outermost(type).Name} -> {used.Name}";
                if (!why.Contains(pair)) why.Add(pair);
            }
        }

        return edges;
    }
}
