/*
 * Finds the types a type depends on by reflecting over its signatures and walking the raw IL of
 * its methods and constructors. Of pushes every type it meets through its local Add, which unwraps
 * arrays and generics and folds nested types into their outermost one. BodyTokens steps through
 * the IL one instruction at a time, using the opcode table and OperandSize to stay aligned, and
 * hands each metadata token to Resolve.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Roulette.Game.Tests;

/// <summary>
/// Which types a compiled type refers to: in its signatures (base, interfaces, fields, properties, methods, events)
/// and in its method bodies (every type, field and method token of the IL). Nested and compiler-made types (lambdas,
/// iterators, async machines) count for the type they sit in.
/// </summary>
internal static class CompiledReferences
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Value is a signed short, so the two-byte opcodes have negative keys: FE 01 is stored as
    /// unchecked((short)0xFE01), which is -511. BodyTokens has to build its lookup value the same
    /// way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// The result may hold the type itself, since its own members are named in its IL, so a caller
    /// that wants outside references must filter.
    /// </summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            // A constructed generic is split up: Dictionary<string, List<int>[]> gives Dictionary,
            // string, List and int, the array being unwrapped by the step above.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments()) Add(a);
                return;
            }
            if (t.IsGenericParameter) return;
            found.Add(Outermost(t));
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            foreach (var t in BodyTokens(m)) Add(t);
        }

        return found;
    }

    public static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static IEnumerable<Type> BodyTokens(MethodBase method)
    {
        // Abstract and extern methods have no IL body, so they yield nothing here.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        // The IsGenericMethod check also keeps constructors away from GetGenericArguments, which
        // they do not support.
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[at++]));
            // With an unknown opcode the operand length is unknown too, so the walk ends and keeps
            // what it has already yielded.
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            var size = OperandSize(op.OperandType, il, at);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineField or OperandType.InlineMethod)
            {
                foreach (var t in Resolve(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs)) yield return t;
            }

            at += size;
        }
    }

    private static IEnumerable<Type> Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        MemberInfo? member;
        // Tokens inside generic code may stand for type parameters, which resolve only with the
        // arguments of the enclosing type and method.
        try { member = module.ResolveMember(token, typeArgs, methodArgs); }
        catch (ArgumentException) { yield break; }
        catch (BadImageFormatException) { yield break; }

        switch (member)
        {
            case Type t:
                yield return t;
                break;
            case FieldInfo f:
                if (f.DeclaringType != null) yield return f.DeclaringType;
                yield return f.FieldType;
                break;
            case MethodBase m:
                if (m.DeclaringType != null) yield return m.DeclaringType;
                if (m is MethodInfo { IsGenericMethod: true } g)
                    foreach (var a in g.GetGenericArguments()) yield return a;
                break;
        }
    }

    /// <summary>
    /// Must be exact, because one wrong size makes every later byte be read as the wrong thing. A
    /// switch holds a count and then that many four-byte targets, so three targets take 4 + 4 * 3 =
    /// 16 bytes.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
