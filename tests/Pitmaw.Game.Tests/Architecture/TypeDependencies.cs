/*
 * Builds the type-to-type usage graph of an assembly by reflection and a walk over raw IL. Of
 * visits each type and hands what it finds in bases, fields, signatures, locals and instructions
 * to its local function Use, which strips a type down to its outermost definition and records a
 * pair. MembersIn supplies the instruction operands, stepping by OperandSize and turning tokens
 * into members through Resolve. Nothing is kept between calls but the read-only opcode table.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Pitmaw.Game.Tests.Architecture;

/// <summary>
/// Which types of one assembly each of its types uses: in its signatures, fields, locals and the method calls,
/// field reads and type tokens of its code. Compiler-made types (closures, iterators) count as their outer type.
/// </summary>
public static class TypeDependencies
{
    private const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                          BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, so two-byte opcodes have negative keys: 0xFE01 is
    /// stored as -511. MembersIn builds its look-up value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Pairs (user, used) of outermost types, both of <paramref name="assembly"/>, user ≠ used.</summary>
    public static HashSet<(Type User, Type Used)> Of(Assembly assembly)
    {
        var pairs = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var user = Outermost(type);
            void Use(Type? used)
            {
                if (used == null) return;
                // Arrays, by-refs and pointers are peeled one layer per call, so a by-ref array of
                // Foo ends at Foo.
                if (used.HasElementType)
                {
                    Use(used.GetElementType());
                    return;
                }
                // Arguments are visited before the assembly check below; otherwise a List of Foo
                // would lose Foo, because List itself lives in another assembly.
                if (used.IsGenericType && !used.IsGenericTypeDefinition)
                    foreach (var argument in used.GetGenericArguments()) Use(argument);
                if (used.IsGenericParameter || used.Assembly != assembly) return;
                // Reducing to the generic definition makes Box of int and Box of string one node
                // in the graph.
                var outer = Outermost(used.IsGenericType ? used.GetGenericTypeDefinition() : used);
                if (outer != user) pairs.Add((user, outer));
            }

            Use(type.BaseType);
            foreach (var i in type.GetInterfaces()) Use(i);
            foreach (var field in type.GetFields(DECLARED)) Use(field.FieldType);
            foreach (var method in type.GetMethods(DECLARED).Cast<MethodBase>().Concat(type.GetConstructors(DECLARED)))
            {
                if (method is MethodInfo info) Use(info.ReturnType);
                foreach (var parameter in method.GetParameters()) Use(parameter.ParameterType);
                var body = method.GetMethodBody();
                // Methods without IL, such as abstract ones, have no body, but their signature has
                // been counted by now.
                if (body == null) continue;
                foreach (var local in body.LocalVariables) Use(local.LocalType);
                // A type token counts as itself, a method or field as the type that declares it;
                // Use ignores a null.
                foreach (var member in MembersIn(body.GetILAsByteArray()!, method)) Use(member as Type ?? member.DeclaringType);
            }
        }
        return pairs;
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    // Walks the code's instructions and resolves every method, field and type operand.
    private static IEnumerable<MemberInfo> MembersIn(byte[] il, MethodBase method)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE is the prefix of the two-byte opcodes, so the next byte completes the value.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                var member = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                if (member != null) yield return member;
            }
            // The operand must be skipped exactly, resolved or not, or its bytes would be read as
            // opcodes.
            at += OperandSize(op, il, at);
        }
    }

    // A token inside generic code may need its own context; without one its declaring type is still known.
    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return module.ResolveMember(token);
        }
    }

    /// <summary>
    /// A switch stores a count and then four bytes per target: three targets take 4 + 4 * 3 = 16
    /// bytes. The default of four covers tokens, long branches, 32-bit integers and
    /// single-precision floats.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
