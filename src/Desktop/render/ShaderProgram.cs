/*
 * Builds GLSL programs from embedded sources through Rlgl and feeds their uniforms. Load joins the
 * version line, defines and shader text, compiles the pair and hands the resulting id to the
 * private constructor. The Set overloads find a uniform through Location, which remembers each
 * answer, and then write to whichever program is bound, so Use has to come first.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using Raylib_cs;

namespace Volleyball.Desktop.Render;

/// <summary>A linked GLSL program with its uniform locations looked up once by name.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// GLSL wants the version directive ahead of the defines, so this opens the prefix of both
    /// stages.
    /// </summary>
    const string glslHeader = "#version 330\n";
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public uint id { get; private set; }

    public string name { get; }

    /// <summary>The camera pass whose frame values the program holds (the renderer's bookkeeping).</summary>
    public int frameStamp = -1;

    ShaderProgram(string name, uint id)
    {
        this.name = name;
        this.id = id;
    }

    /// <summary>Compiles a program from shader files embedded in this assembly, each prefixed with the defines and the shared functions.</summary>
    public static ShaderProgram Load(string name, string vertexFile, string fragmentFile, params string[] defines)
    {
        var prefix = new StringBuilder(glslHeader);
        // A define may carry a value after a space: "SHADOW_GRID 2" becomes the line "#define
        // SHADOW_GRID 2".
        foreach (var d in defines)
            prefix.Append("#define ").Append(d).Append('\n');
        // Only the fragment stage receives the shared functions; the vertex stage gets the prefix
        // and its own text.
        var common = ReadSource("common.glsl");
        var vs = prefix + ReadSource(vertexFile);
        var fs = prefix + common + ReadSource(fragmentFile);
        uint program;
        // The native side reads C strings, hence the added zero byte, and the arrays stay pinned
        // until the call returns.
        fixed (byte* v = Encoding.UTF8.GetBytes(vs + "\0"), f = Encoding.UTF8.GetBytes(fs + "\0"))
            program = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        // Rlgl can fall back to its default shader when a build fails, so a nonzero id alone does
        // not prove success.
        if (program == 0 || program == Rlgl.GetShaderIdDefault())
            throw new RenderException($"The {name} shader did not compile; the GL log above says why.");
        return new ShaderProgram(name, program);
    }

    static string ReadSource(string file)
    {
        var asm = Assembly.GetExecutingAssembly();
        using var stream = asm.GetManifestResourceStream("shaders." + file)
            ?? throw new RenderException($"Shader source {file} is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Use() => Rlgl.EnableShader(id);

    /// <summary>
    /// GL answers -1 for a uniform the program lacks or the compiler dropped. That is cached too,
    /// and Set then skips the write, so callers may set uniforms that some variants leave out.
    /// </summary>
    public int Location(string uniform)
    {
        if (locations.TryGetValue(uniform, out var loc))
            return loc;
        fixed (byte* n = Encoding.ASCII.GetBytes(uniform + "\0"))
            loc = Rlgl.GetLocationUniform(id, (sbyte*)n);
        locations[uniform] = loc;
        return loc;
    }

    public void Set(string uniform, float value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void Set(string uniform, int value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public void Set(string uniform, Vector2 value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Set(string uniform, Vector3 value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Set(string uniform, Vector4 value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Fills a vec4 array from its first element, with the span's length as the count; an empty
    /// span leaves the old values.
    /// </summary>
    public void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        var loc = Location(uniform);
        if (loc < 0 || values.Length == 0)
            return;
        fixed (Vector4* p = values)
            Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Sets a matrix given in the engine's row-vector convention; GLSL multiplies it as <c>m * v</c>.</summary>
    public void Set(string uniform, Matrix4x4 rowVectorMatrix)
    {
        var loc = Location(uniform);
        // Transposing moves the translation from the bottom row (M41 to M43) to the last column,
        // where m * v expects it.
        if (loc >= 0)
            Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(rowVectorMatrix));
    }

    public void Dispose()
    {
        if (id != 0)
            Rlgl.UnloadShaderProgram(id);
        // Zero marks the program as released, so a second Dispose does nothing.
        id = 0;
    }
}
