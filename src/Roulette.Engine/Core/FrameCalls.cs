using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Roulette.Engine;

/// <summary>
/// Which of the calls of each frame (fixed update, update, late update) a component's type overrides: most components
/// (images, labels, buttons) have none, and a frame need not visit them.
/// </summary>
internal readonly record struct FrameCalls(bool Fixed, bool Update, bool Late)
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> Known = new();

    public static FrameCalls Of(Component component)
    {
        var type = component.GetType();
        if (!Known.TryGetValue(type, out var calls))
        {
            calls = new FrameCalls(Overrides(type, "FixedUpdate"), Overrides(type, "Update"), Overrides(type, "LateUpdate"));
            Known.TryAdd(type, calls);
        }

        return calls;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}

/// <summary>The components that have each call of the frame, each list in the order the components were attached.</summary>
internal sealed class FrameCallLists
{
    public List<Component> Fixed { get; } = [];
    public List<Component> Update { get; } = [];
    public List<Component> Late { get; } = [];

    public void Add(Component c) => Edit(c, (list, item) => list.Add(item));

    public void Remove(Component c) => Edit(c, (list, item) => list.Remove(item));

    private void Edit(Component c, Action<List<Component>, Component> edit)
    {
        var calls = FrameCalls.Of(c);
        if (calls.Fixed)
        {
            edit(Fixed, c);
        }

        if (calls.Update)
        {
            edit(Update, c);
        }

        if (calls.Late)
        {
            edit(Late, c);
        }
    }
}
