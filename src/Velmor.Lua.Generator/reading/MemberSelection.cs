/*
 * Gathers the public members of a class and its bases when constructed, then narrows them in
 * Select. With an Only list the entries pick the members; otherwise the names that the class
 * itself brings decide. Except is subtracted in either case. Entries that match no member are
 * reported, as are Only entries without a bindable match, while the default choice drops
 * unbindable members silently.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>Chooses the members of one class that its declaration shows, in the order of their binding.</summary>
internal sealed class MemberSelection(ClassDeclaration declared, Declarations all)
{
    // The root class serves these for every object.
    private static readonly string[] Universal = ["Equals", "GetHashCode", "ToString", "Deconstruct"];

    private readonly List<Member> candidates = CandidatesOf(declared.Type, all);

    public List<Member> Select()
    {
        var excluded = declared.Except.SelectMany(Matching).ToList();
        // The set difference also removes duplicates, so a method matched by both Play and
        // Play(int) in Only is bound once.
        return [.. (declared.Only is { } only ? only.SelectMany(Named) : Default()).Except(excluded)];
    }

    // An override or a hiding member comes first and stands for what it replaces.
    private static List<Member> CandidatesOf(INamedTypeSymbol type, Declarations all)
    {
        var hasNew = !type.IsAbstract && type.TypeKind != TypeKind.Enum && !all.ForbidsNew(type);
        // Arity is part of the key because the signature text leaves out type parameters, so a
        // generic method and a plain one may share it.
        return [.. type.WithBases()
            .TakeWhile(level => level.SpecialType is not (SpecialType.System_ValueType or SpecialType.System_Enum))
            .SelectMany(level => level.GetMembers().Select(Member.Of).OfType<Member>()
                .Where(member => member.Name != BoundFunction.Constructor || hasNew && ReferenceEquals(level, type)))
            .GroupBy(member => (member.Signature, (member.Symbol as IMethodSymbol)?.Arity))
            .Select(same => same.First())];
    }

    private IEnumerable<Member> Default()
    {
        // Skips the class itself, which is declared and would end the walk at once. With Button
        // derived from Widget and Widget from Node, and Node the only declared base, the own
        // levels are Widget and Button.
        var ownLevels = declared.Type.WithBases().Skip(1).TakeWhile(level => !all.Declares(level))
            .Append(declared.Type).ToList();
        var ownNames = new HashSet<string>(candidates
            .Where(member => ownLevels.Contains(member.Symbol.ContainingType, SymbolEqualityComparer.Default))
            .Select(member => member.Name)
            .Except(Universal));

        // In Lua a name hides all that the bases have under it, so their overloads are bound again.
        return candidates.Where(member => ownNames.Contains(member.Name) && Obstacles.To(member.Symbol) is null);
    }

    private IEnumerable<Member> Named(string entry)
    {
        var matching = Matching(entry);
        var bindable = matching.FindAll(member => Obstacles.To(member.Symbol) is null);
        // One bindable overload is enough to pass over the others; if there is none, the first
        // match is reported with its obstacle.
        if (bindable.Count == 0 && matching.FirstOrDefault()?.Symbol is { } refused)
            all.Report(Problems.NoLuaForm, declared.Attribute, refused, Obstacles.To(refused)!);

        foreach (var method in bindable.Select(member => member.Symbol).OfType<IMethodSymbol>())
            CheckCallbacks(method);
        return bindable;
    }

    private void CheckCallbacks(IMethodSymbol method)
    {
        foreach (var type in method.Parameters.Select(Symbols.ItemType))
        {
            if (type.TypeKind == TypeKind.Delegate && !all.Declares(type))
                all.Report(Problems.UndeclaredCallback, declared.Attribute, method, type);
        }
    }

    /// <summary>
    /// An unknown entry is reported here and gives an empty list, so callers carry on without it.
    /// </summary>
    private List<Member> Matching(string entry)
    {
        var matching = candidates.FindAll(member => member.Matches(entry));
        if (matching.Count == 0)
            all.Report(Problems.NoSuchMember, declared.Attribute, declared.Type, entry);
        return matching;
    }
}
