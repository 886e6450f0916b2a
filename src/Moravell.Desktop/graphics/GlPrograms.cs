/*
 * Finds the program for a pass, compiling it at the first draw that needs it and keeping it until
 * its shader is released. A pass that does not compile is drawn with the default shader's first
 * pass instead.
 */
using Silk.NET.OpenGL;
using Shader = VelmorEngine.Shader;

namespace Moravell.Desktop;

/// <summary>The compiled form of each pass, for each set of keywords that it was drawn with.</summary>
internal sealed class GlPrograms(GL gl)
{
    private readonly Dictionary<(int ShaderId, int Pass, string Keywords), GlProgram> compiled = [];

    public GlProgram Find(Shader shader, int pass)
    {
        // A pass without variants always has the empty key, so changing keywords does not compile
        // it again.
        var keywords = shader.Passes[pass].HasVariants ? Shader.KeywordDefinitions : "";
        if (!compiled.TryGetValue((shader.InstanceId, pass, keywords), out var program))
            program = compiled[(shader.InstanceId, pass, keywords)] = Compile(shader, pass, keywords);
        return program;
    }

    public void Release(Shader shader)
    {
        // Listed first, so that removing entries does not disturb the query being walked.
        foreach (var (key, program) in compiled.Where(entry => entry.Key.ShaderId == shader.InstanceId).ToList())
        {
            compiled.Remove(key);
            program.Delete();
        }
    }

    private GlProgram Compile(Shader shader, int pass, string keywords)
    {
        try
        {
            return new GlProgram(gl, GlslCompiler.Link(gl, shader.Passes[pass], keywords));
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Pass {pass} of the shader \"{shader.Name}\" does not compile: {error.Message}");
            return new GlProgram(gl, GlslCompiler.Link(gl, Shader.Default.Passes[0], ""));
        }
    }
}
