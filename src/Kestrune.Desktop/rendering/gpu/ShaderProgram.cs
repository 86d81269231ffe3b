/*
 * Compiles a shader pair under a shared header of switches, and sets its uniforms by name through
 * a cache of locations. Call Use before Set or SetSampler, because uniforms go to the program in
 * use.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>A compiled pair of shaders. Their inputs are arrays of vec4, so that a whole struct goes across in one call.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string vertexCode, string fragmentCode, params IEnumerable<string> switches)
    {
        // GLSL wants the version line first, so the shader code passed in must not carry its own.
        var header = "#version 330\n" + string.Concat(switches.Select(name => $"#define {name}\n"));
        shader = Raylib.LoadShaderFromMemory(header + vertexCode, header + fragmentCode);
        // The window library can hand back its default shader when compiling fails, so an id of
        // zero is not the only sign.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"A shader did not compile:\n{header}");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>
    /// The size of T must be a multiple of 16 bytes: a Matrix4x4 has 64, which makes 4 vectors.
    /// </summary>
    public void Set<T>(string name, T vectors) where T : unmanaged =>
        Rlgl.SetUniform(Locate(name), &vectors, (int)ShaderUniformDataType.Vec4, sizeof(T) / sizeof(Vector4));

    public void SetSampler(string name, int slot) => Rlgl.SetUniform(Locate(name), &slot, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Locate(string name)
    {
        // The assignment writes through the reference into the dictionary, so each name is looked
        // up once, even one the shader lacks.
        ref var location = ref CollectionsMarshal.GetValueRefOrAddDefault(locations, name, out var isKnown);
        return isKnown ? location : location = Raylib.GetShaderLocation(shader, name);
    }
}
