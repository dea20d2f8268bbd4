/*
 * Gathers the types a compiled type depends on, so that the layer tests can check them against the
 * allowed folders and assemblies. Of starts an empty set and Collect fills it from signatures and
 * locals, then calls itself for nested types. ReadBody walks the IL bytes of each method body and
 * resolves the tokens in them. Everything found goes through Add, which reduces it to plain types
 * and generic definitions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Dicemoor.Game.Tests.Architecture;

/// <summary>
/// Every type a compiled type names: base type, interfaces, members' signatures, locals and the types, methods and
/// fields its method bodies use (read from the IL), its nested types (closures, iterators) included.
/// </summary>
internal static class NamedTypes
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out; they belong to the base type, which is recorded
    /// by name only.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, so two-byte opcodes have negative keys; ReadBody
    /// must build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    public static HashSet<Type> Of(Type type)
    {
        var named = new HashSet<Type>();
        Collect(type, named);
        return named;
    }

    private static void Collect(Type type, HashSet<Type> named)
    {
        Add(type.BaseType, named);
        foreach (var i in type.GetInterfaces()) Add(i, named);
        foreach (var f in type.GetFields(All)) Add(f.FieldType, named);
        foreach (var p in type.GetProperties(All)) Add(p.PropertyType, named);
        foreach (var e in type.GetEvents(All)) Add(e.EventHandlerType, named);
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType, named);
            foreach (var p in m.GetParameters()) Add(p.ParameterType, named);
            var body = m.GetMethodBody();
            // Abstract and extern methods have no IL; their signature has already been recorded.
            if (body == null) continue;
            foreach (var l in body.LocalVariables) Add(l.LocalType, named);
            ReadBody(m, body.GetILAsByteArray() ?? [], named);
        }
        foreach (var nested in type.GetNestedTypes(All)) Collect(nested, named);
    }

    private static void ReadBody(MethodBase method, byte[] il, HashSet<Type> named)
    {
        var module = method.Module;
        // Tokens in generic code may refer to type parameters of the class or method, and
        // resolving them needs these arguments as context.
        Type[]? typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // 0xFE starts a two-byte opcode: the bytes FE 01 give 0xFE01, which is ceq. Other
            // opcodes are the single byte.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    // The operand is a four-byte metadata token, which can stand for a type, a
                    // field or a method.
                    var member = module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                    if (member is Type t) Add(t, named);
                    else if (member != null)
                    {
                        Add(member.DeclaringType, named);
                        if (member is FieldInfo f) Add(f.FieldType, named);
                        // The arguments of a generic call count as named too: AddComponent with a
                        // type argument records that type even if nothing else mentions it.
                        if (member is MethodInfo mi) { Add(mi.ReturnType, named); foreach (var a in mi.GetGenericArguments()) Add(a, named); }
                        if (member is MethodBase mb) foreach (var p in mb.GetParameters()) Add(p.ParameterType, named);
                    }
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then four bytes per target, so three
                    // targets take 16 bytes. A wrong step here or in any other case would make the
                    // loop read operands as opcodes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                default:
                    // The remaining operand kinds, such as long branches, 32-bit integers, strings
                    // and short floats, take four bytes.
                    i += 4;
                    break;
            }
        }
    }

    private static void Add(Type? type, HashSet<Type> named)
    {
        while (type != null && (type.HasElementType)) type = type.GetElementType();
        // Arrays, references and pointers have been unwrapped to their element by now. A type
        // parameter is no dependency of its own.
        if (type == null || type.IsGenericParameter) return;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments()) Add(a, named);
            // Stored as the open definition so callers can compare with typeof of the open
            // generic: a List of int[] is recorded as int and List.
            type = type.GetGenericTypeDefinition();
        }
        named.Add(type);
    }
}
