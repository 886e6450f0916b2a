/*
 * Reads the assembly's attributes into models first, then hands those models to the writers, whose
 * texts are added to the compilation. Problems found while reading go to the compiler as
 * diagnostics, and generation goes on with what was accepted.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>Turns an assembly's Bind and BindCallback declarations into binding classes and callback bridges.</summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, Generate);

    private static void Generate(SourceProductionContext output, Compilation compilation)
    {
        var declarations = new Declarations(compilation.Assembly, output.ReportDiagnostic);
        // Needs all declarations to be known, since a class asks which others are declared.
        // ToArray fixes the results; a lazy sequence would repeat the reading, and its
        // diagnostics, for later writers.
        var classes = declarations.Classes.Select(declared => ClassReader.Read(declared, declarations)).ToArray();
        var callbacks = declarations.Callbacks.Select(CallbackReader.Read).ToArray();

        foreach (var bound in classes)
            output.AddSource($"{bound.Identifier}Wrap.g.cs", ClassWriter.Write(bound));
        output.AddSource("LuaBinder.g.cs", BinderWriter.Write(classes, callbacks));
        output.AddSource("DelegateFactory.g.cs", CallbackWriter.Write(callbacks));
        output.AddSource("LuaBinder.Reference.g.cs", ReferenceWriter.Write(classes, callbacks));
    }
}
