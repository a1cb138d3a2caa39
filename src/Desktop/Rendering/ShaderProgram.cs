/*
 * Builds a GL program from two embedded shader files and sets its uniforms by name. The
 * constructor compiles, links and assigns the texture units, throwing with GL's log if a stage or
 * the link fails. GL applies uniform writes to the program in use, so this one must be current
 * when Set is called. Vectors equal to the last value written are skipped, while matrices are sent
 * at every call.
 */
using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>The texture unit of each sampler in the shaders.</summary>
enum Sampler
{
    MainTexture,
    GroundTexture,
    BakedShadows,
    MovingShadows,
    ShadowMap,
}

/// <summary>A linked pair of the embedded shaders. It remembers its uniforms, since setting one is costly on a software renderer.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];
    readonly Dictionary<int, Vector4> values = [];

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, IEnumerable<string> defines)
    {
        this.gl = gl;
        string header = $"#version 330 core\n{string.Concat(defines.Select(define => $"#define {define}\n"))}{Read("common.glsl")}";
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, header, vertexFile);
        Attach(ShaderType.FragmentShader, header, fragmentFile);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(Handle)}");

        gl.UseProgram(Handle);
        if (gl.GetUniformBlockIndex(Handle, "Pass") is var block and not uint.MaxValue) gl.UniformBlockBinding(Handle, block, 0);
        foreach (var sampler in Enum.GetValues<Sampler>())
        {
            string name = sampler.ToString();
            // MainTexture becomes mainTexture on unit 0. GL ignores the write for a sampler the
            // program lacks, whose location is -1.
            gl.Uniform1(Locate(char.ToLowerInvariant(name[0]) + name[1..]), (int)sampler);
        }
    }

    public uint Handle { get; }

    public void Set(string name, Vector4 value)
    {
        int location = Locate(name);
        // A negative location means the linked program has no such uniform, so callers may set
        // names that a variant leaves out.
        if (location < 0 || (values.TryGetValue(location, out var old) && old == value)) return;

        values[location] = value;
        gl.Uniform4(location, value);
    }

    /// <summary>Sets the first elements of an array of vectors, each of which is remembered as its own uniform.</summary>
    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        for (int i = 0; i < values.Length; i++)
            Set($"{name}[{i}]", values[i]);
    }

    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"Shaders/{file}")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// An answer of -1 is kept too, so a missing name is asked for once.
    /// </summary>
    int Locate(string name) => locations.TryGetValue(name, out int found) ? found : locations[name] = gl.GetUniformLocation(Handle, name);

    void Attach(ShaderType type, string header, string file)
    {
        uint shader = gl.CreateShader(type);
        // The #line restarts the count, so compile errors give line numbers of the file itself
        // rather than of the joined text.
        gl.ShaderSource(shader, $"{header}#line 1\n{Read(file)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(Handle, shader);
        // The shader is only marked here; GL frees it once no program has it attached.
        gl.DeleteShader(shader);
    }
}
