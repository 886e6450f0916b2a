/*
 * Runs BindingGenerator over a small program held in a string, whose six assembly attributes are
 * each wrong in some way, and checks the diagnostics that come out. The program is parsed,
 * compiled in memory against the runtime and the Lua library, and handed to the generator; each
 * diagnostic is then reduced to its line, id and message.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Velmor.Lua.Generator;

namespace Velmor.Lua.Tests;

public sealed class DeclarationProblemTests
{
    [Fact]
    public void EachWrongDeclarationIsANumberedErrorAtItsLine()
    {
        var source = CSharpSyntaxTree.ParseText("""
            using Velmor.Lua;
            [assembly: Bind(typeof(A), Only = "Missing")]
            [assembly: Bind(typeof(B), Only = "Swap")]
            [assembly: Bind(typeof(A))]
            [assembly: Bind(typeof(C), Constants = "Mode")]
            [assembly: Bind(typeof(D), Only = "Later")]
            [assembly: BindCallback(typeof(int))]
            public class A;
            public class B { public void Swap(ref int number) { } }
            public class C;
            public class D { public void Later(E action) { } }
            public delegate void E();
            """);
        string[] libraries = [typeof(object).Assembly.Location, typeof(LuaState).Assembly.Location];
        // The core library holds the basic types, but compiled libraries refer to them through
        // System.Runtime, so both are needed to resolve them.
        var facade = Path.Combine(Path.GetDirectoryName(libraries[0])!, "System.Runtime.dll");
        var compilation = CSharpCompilation.Create(
            "Game", [source], libraries.Append(facade).Select(path => MetadataReference.CreateFromFile(path)));

        // Sorting the tuples puts the line first, which makes the result independent of the order
        // of reporting.
        var problems = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(compilation)
            .GetRunResult().Diagnostics
            .Select(found => (found.Location.GetLineSpan().StartLinePosition.Line, found.Id, found.GetMessage()))
            .Order();

        Assert.Equal(
            [
                (1, "LUA001", "A has no public member Missing"),
                (2, "LUA002", "B.Swap(ref int) cannot be bound: 'number' is passed by reference"),
                (3, "LUA003", "A is declared twice"),
                (4, "LUA004", "'Mode' is not of the form Name=number"),
                (5, "LUA005", "D.Later(E) takes the callback type E, which no BindCallback declares"),
                (6, "LUA002", "int cannot be bound: it is not a callback type with all its type arguments"),
            ],
            problems);
    }
}
