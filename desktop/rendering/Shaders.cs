using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>Compiles the programs of the "shaders" folder, once each. A file holds both stages of one program.</summary>
sealed class Shaders(GL gl)
{
    /// <summary>Programs that are made of their own part followed by another program, whose light they share.</summary>
    static readonly Dictionary<string, string> Before = new() { ["spray"] = "toon", ["liquid"] = "toon" };

    readonly Dictionary<(string Name, bool IsShadowed, bool IsTextured), ShaderProgram> programs = [];

    /// <summary>Compiles what every scene needs, rather than leaving it to the first frame.</summary>
    public void WarmUp()
    {
        foreach (string name in (string[])["depth", "outline", "sky", "decal", "toon", "smooth"]) Named(name);
        ForSurface("toon", isShadowed: true, isTextured: false);
        ForSurface("toon", isShadowed: false, isTextured: true);
        ForSurface("spray", isShadowed: false, isTextured: true);
    }

    public ShaderProgram Named(string name) => ForSurface(name, isShadowed: false, isTextured: false);

    /// <summary>Without a graphics card an untaken branch is paid for too, so what a surface does not need is compiled out.</summary>
    public ShaderProgram ForSurface(string name, bool isShadowed, bool isTextured)
    {
        if (programs.TryGetValue((name, isShadowed, isTextured), out var known)) return known;
        string options = (isShadowed ? "#define SHADOWED\n" : "") + (isTextured ? "#define TEXTURED\n" : "");
        string source = Source("common") + Source(name) + (Before.TryGetValue(name, out var next) ? Source(next) : "");
        return programs[(name, isShadowed, isTextured)] = new ShaderProgram(gl, name, options + source);
    }

    static string Source(string name)
    {
        var stream = typeof(Shaders).Assembly.GetManifestResourceStream(name + ".glsl");
        using var reader = new StreamReader(stream ?? throw new ArgumentException($"There is no shader '{name}'.", nameof(name)));
        return reader.ReadToEnd();
    }
}
