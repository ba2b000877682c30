/*
 * Builds an OpenGL program from a single source that is compiled twice, with VERTEX defined for
 * the vertex stage and varying turned into out or in. Use must come before Set, since OpenGL
 * writes uniforms to the program in use. Names are looked up once and remembered, unknown ones as
 * -1, which OpenGL ignores.
 */
using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>A linked program. Setting a value that it does not read does nothing.</summary>
sealed unsafe class ShaderProgram
{
    readonly Dictionary<string, int> locations = [];
    readonly GL gl;
    readonly uint handle, noVertices;

    public ShaderProgram(GL gl, string name, string source)
    {
        (this.gl, handle, noVertices) = (gl, gl.CreateProgram(), gl.GenVertexArray());
        string log = Compile(ShaderType.VertexShader, "#define VERTEX\n#define varying out\n" + source)
            + Compile(ShaderType.FragmentShader, "#define varying in\n" + source);
        // The stages are not checked one by one: a broken one makes the link fail, and the
        // gathered logs then tell why.
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader '{name}' does not compile: {log}{gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(LocationOf(name), value);
    public void Set(string name, int x, int y) => gl.Uniform2(LocationOf(name), x, y);
    public void Set(string name, float value) => gl.Uniform1(LocationOf(name), value);
    public void Set(string name, Vector2 value) => gl.Uniform2(LocationOf(name), value);
    public void Set(string name, Vector3 value) => gl.Uniform3(LocationOf(name), value);
    public void Set(string name, Vector4 value) => gl.Uniform4(LocationOf(name), value);
    /// <summary>
    /// The matrix goes untransposed, so its rows become GLSL's columns, and row vector times matrix
    /// here is matrix times column vector there.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(LocationOf(name), 1, false, (float*)&value);

    /// <summary>Draws one triangle that covers the whole picture; the vertex stage makes up its corners.</summary>
    public void CoverPicture()
    {
        // OpenGL's core profile needs a vertex array bound for any draw, even one without
        // attributes.
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    int LocationOf(string name) =>
        locations.TryGetValue(name, out int known) ? known : locations[name] = gl.GetUniformLocation(handle, name);

    string Compile(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        // The version has to stand ahead of everything else, the defines included.
        gl.ShaderSource(shader, "#version 330\n" + source);
        gl.CompileShader(shader);
        gl.AttachShader(handle, shader);
        string log = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        return log;
    }
}
