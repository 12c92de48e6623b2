/*
 * Builds a shader program from an embedded .vert and .frag source, with the switches defined ahead
 * of both, and sets its uniforms by name. Each name's location is looked up once and then cached.
 * Values go to whichever program is enabled, so Use must come before Set.
 */
using System.Text.RegularExpressions;

namespace Railvault.Engine.Raylib;

/// <summary>A linked pair of shaders from this assembly's Shaders folder. Values for uniforms that it lacks are ignored.</summary>
internal sealed unsafe partial class ShaderProgram
{
    private readonly Gl gl;
    private readonly Raylib_cs.Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(Gl gl, string name, params IEnumerable<string> switches)
    {
        this.gl = gl;
        // GLSL wants the version ahead of all other code, so the source files and what they
        // include must not state one.
        var header = "#version 330\n" + string.Concat(switches.Select(word => $"#define {word}\n"));
        shader = Rl.LoadShaderFromMemory(header + Source(name + ".vert"), header + Source(name + ".frag"));
        // Raylib falls back to its default shader when compiling fails, so that id counts as a
        // failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shader {name} ({string.Join(' ', switches)}) does not compile.");
    }

    /// <summary>The pass whose values this program holds, so that they are set only once.</summary>
    public long PreparedFor { get; set; } = -1;

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, int value) => Set(name, &value, Raylib_cs.ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, &value, Raylib_cs.ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, Raylib_cs.ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, Raylib_cs.ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, Raylib_cs.ShaderUniformDataType.Vec4);

    public void Set(string name, params ReadOnlySpan<Matrix4x4> matrices)
    {
        // The 0 turns transposing off: the rows of a Matrix4x4 are read as GLSL's columns, which
        // suits its row-vector convention.
        fixed (Matrix4x4* first = matrices)
            gl.UniformMatrices(Location(name), matrices.Length, 0, first);
    }

    private void Set(string name, void* value, Raylib_cs.ShaderUniformDataType type) =>
        Rlgl.SetUniform(Location(name), value, (int)type, 1);

    /// <summary>
    /// A uniform that the program lacks gets -1, cached like any other, and OpenGL ignores values
    /// sent there.
    /// </summary>
    private int Location(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Rl.GetShaderLocation(shader, name);

    private static string Source(string file)
    {
        // Included files are expanded in turn, so they must not include one another in a circle; a
        // name without a resource throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return Include().Replace(reader.ReadToEnd(), match => Source(match.Groups[1].Value));
    }

    [GeneratedRegex(@"#include (\S+)")]
    private static partial Regex Include();
}
