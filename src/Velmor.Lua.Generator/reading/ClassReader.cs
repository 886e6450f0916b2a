/*
 * Builds the model of one declared class that the writers turn into code. Constants written in the
 * declaration are read first and displace members of the same name; the remaining members that
 * MemberSelection chose are split into constants, functions and variables. Methods of one name
 * form a function with overloads, each holding a delegate that later composes its C# call from
 * argument expressions. Malformed constants are reported through the shared Declarations and left
 * out.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

internal static class ClassReader
{
    public static BoundClass Read(ClassDeclaration declared, Declarations all)
    {
        var type = declared.Type;
        var constants = ReadReplacedConstants(declared, all);
        var members = new MemberSelection(declared, all).Select();
        // Removes by name, so a replaced constant displaces a whole set of overloads too. It must
        // come before the next step, or a replaced constant field would be listed twice.
        members.RemoveAll(member => constants.Exists(constant => constant.Name == member.Name));
        constants.AddRange(members.Where(IsConstant).Select(member => (member.Name, ValueOf(member))));

        // False sorts before true, so the constructor comes last while the others keep the order
        // of selection.
        var functions = members.Where(member => member.Symbol is IMethodSymbol)
            .GroupBy(member => member.Name, member => (IMethodSymbol)member.Symbol)
            .OrderBy(overloads => overloads.Key == BoundFunction.Constructor)
            .Select(overloads => ReadFunction(type, overloads));
        var variables = members.Where(member => member.Symbol is not IMethodSymbol && !IsConstant(member))
            .OrderBy(member => member.Symbol is not IFieldSymbol)
            .Select(member => ReadVariable(member.Symbol));

        return new BoundClass(
            Names.InCode(type),
            Names.Identifier(type),
            declared.As ?? Names.Path(type),
            IsLibrary: type.IsStatic || type.TypeKind == TypeKind.Enum,
            declared.Lazy,
            HasEquality: type.WithBases().Any(DefinesEquality),
            [.. functions],
            [.. variables],
            constants);
    }

    /// <summary>
    /// The value stays text as written, so Speed=1.5 gives Speed and 1.5. Entries were split at
    /// spaces before, so "A = 1" arrives as three entries and each is reported.
    /// </summary>
    private static List<(string Name, string Value)> ReadReplacedConstants(ClassDeclaration declared, Declarations all)
    {
        List<(string, string)> constants = [];
        foreach (var entry in declared.Constants)
        {
            if (entry.Split('=') is { Length: 2 } sides
                && double.TryParse(sides[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                constants.Add((sides[0], sides[1]));
            else
                all.Report(Problems.BadConstant, declared.Attribute, entry);
        }

        return constants;
    }

    // A class may compare by value through Equals alone, as the MessagePack values do, and scripts compare with ==.
    private static bool DefinesEquality(INamedTypeSymbol level) =>
        level.GetMembers("op_Equality").Length > 0
        || level.SpecialType is not (SpecialType.System_ValueType or SpecialType.System_Enum)
        && level.GetMembers(nameof(Equals)).Any(member =>
            member is IMethodSymbol { IsOverride: true, Parameters.Length: 1 } equals
            && equals.Parameters[0].Type.SpecialType == SpecialType.System_Object);

    /// <summary>
    /// Holds for const numbers, characters, booleans and enumeration members. A const string is no
    /// ValueType and becomes a read-only variable instead.
    /// </summary>
    private static bool IsConstant(Member member) => member.Symbol is IFieldSymbol { ConstantValue: ValueType };

    /// <summary>
    /// C# has no cast from bool to double, hence 1 and 0; other constants are named in the
    /// generated code and cast there.
    /// </summary>
    private static string ValueOf(Member constant) => ((IFieldSymbol)constant.Symbol).ConstantValue is bool flag
        ? (flag ? "1" : "0")
        : $"(double){Names.InCode(constant.Symbol.ContainingType)}.@{constant.Name}";

    /// <summary>
    /// An init-only setter does not count as writable, since it can run only while the object is
    /// being made. Events take the last arm.
    /// </summary>
    private static BoundVariable ReadVariable(ISymbol symbol)
    {
        var (canRead, canWrite) = symbol switch
        {
            IFieldSymbol field => (true, !field.IsReadOnly && !field.IsConst),
            IPropertySymbol property =>
                (property.GetMethod.IsPublic(), property.SetMethod is { IsInitOnly: false } set && set.IsPublic()),
            _ => (true, true),
        };

        // A script holds a copy of a structure, and writing to that would be lost.
        canWrite &= symbol.IsStatic || !symbol.ContainingType.IsValueType;
        var type = Names.InCode(symbol.ValueType());
        var shown = Names.Shown(symbol.ValueType());
        return new BoundVariable(symbol.Name, type, shown, symbol.IsStatic, canRead, canWrite, symbol is IEventSymbol);
    }

    private static BoundFunction ReadFunction(INamedTypeSymbol type, IGrouping<string, IMethodSymbol> overloads) => new(
        overloads.Key,
        [.. overloads.Select(method => ReadOverload(Names.InCode(type), method))],
        [.. overloads.Where(method => method.IsExtensionMethod)
            .Select(method => Names.InCode(method.Parameters[0].Type)).Distinct()]);

    /// <summary>
    /// The object is put first for instance methods, so the parameters line up with the array that
    /// the Call delegate takes. Extension methods are static and already have it as their first
    /// parameter.
    /// </summary>
    private static Overload ReadOverload(string type, IMethodSymbol method)
    {
        var isConstructor = method.MethodKind == MethodKind.Constructor;
        var parameters = method.Parameters.Select(ReadParameter);
        if (!method.IsStatic && !isConstructor)
            parameters = parameters.Prepend(new Parameter(type, ParameterRole.Self));
        var hasResult = isConstructor || !method.ReturnsVoid;
        return new Overload(CallOf(type, method), [.. parameters], hasResult, Names.Shown(method));
    }

    private static Parameter ReadParameter(IParameterSymbol parameter) => new(
        Names.InCode(parameter.ItemType()),
        parameter switch
        {
            { RefKind: RefKind.Out } => ParameterRole.Out,
            { IsParams: true } => ParameterRole.TrailingList,
            { IsOptional: true } => ParameterRole.Optional,
            _ => ParameterRole.Required,
        });

    /// <summary>
    /// Expects the expressions in parameter order, the object first if there is one. For an
    /// indexer's setter with o, k and v, it skips one, takes 3 - 2 = 1 and gives o[k] = v. The @
    /// lets a member be named like a C# keyword.
    /// </summary>
    private static Func<string[], string> CallOf(string type, IMethodSymbol method)
    {
        var name = method.Name;
        return method.MethodKind switch
        {
            MethodKind.Constructor => all => $"new {type}({List(all)})",
            MethodKind.UserDefinedOperator => all => $"{all[0]} {Member.Operators[name].Sign} {all[1]}",
            MethodKind.PropertyGet => all => $"{all[0]}[{List(all.Skip(1))}]",
            MethodKind.PropertySet => all => $"{all[0]}[{List(all.Skip(1).Take(all.Length - 2))}] = {all.Last()}",
            _ when method.IsStatic => all => $"{type}.@{name}({List(all)})",
            _ => all => $"{all[0]}.@{name}({List(all.Skip(1))})",
        };

        static string List(IEnumerable<string> arguments) => string.Join(", ", arguments);
    }
}
