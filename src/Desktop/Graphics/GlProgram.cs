/*
 * Builds a GL program from two embedded shader files and sets its uniforms by name. The
 * constructor does all the building: it compiles both stages with the same defines, links them,
 * and gives each sampler its texture unit, throwing if a stage does not compile or the program
 * does not link. Afterwards Use must come before Set, because GL writes uniforms to the program in
 * use.
 */
using System.Text;

namespace Tidehaven.Desktop;

/// <summary>A linked pair of the embedded shaders.</summary>
internal sealed unsafe class GlProgram
{
    private const string SharedFile = "world.glsl";

    private readonly uint _program = Gl.CreateProgram();
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="samplers">The sampler uniforms, in the order of their texture units.</param>
    public GlProgram(string vertexFile, string fragmentFile, IEnumerable<string> defines, params string[] samplers)
    {
        using var _ = FrameCosts.Time(FrameCost.Compiling);
        Built++;
        // Gives each define a line of its own, so the shaders can test it with #ifdef.
        var header = string.Concat(defines.Select(name => $"#define {name}\n"));
        Attach(Gl.VertexShader, vertexFile, header);
        Attach(Gl.FragmentShader, fragmentFile, header);
        Gl.LinkProgram(_program);
        int isLinked;
        Gl.GetProgramiv(_program, Gl.LinkStatus, &isLinked);
        if (isLinked == 0)
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link with:\n{header}");
        // Uniform1i writes to the program in use, so this must come before the samplers get their
        // units.
        Use();
        for (var unit = 0; unit < samplers.Length; unit++)
            Gl.Uniform1i(Location(samplers[unit]), unit);
    }

    /// <summary>The programs made so far.</summary>
    public static int Built { get; private set; }

    public void Use() => Gl.UseProgram(_program);

    public void Set(string uniform, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* start = values)
            Gl.Uniform4fv(Location(uniform), values.Length, start);
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private int Location(string uniform)
    {
        // A name that GL does not know is cached as -1, and GL ignores writes there, so setting a
        // uniform that these defines leave out does nothing.
        if (_locations.TryGetValue(uniform, out var location))
            return location;
        fixed (byte* name = Gl.Utf8(uniform))
            return _locations[uniform] = Gl.GetUniformLocation(_program, name);
    }

    private void Attach(uint stage, string file, string header)
    {
        var source = Read(file).Replace($"#include \"{SharedFile}\"", Read(SharedFile));
        var shader = Gl.CreateShader(stage);

        // The defines go after the version line, which must come first.
        fixed (byte* text = Gl.Utf8(source.Insert(source.IndexOf('\n') + 1, header)))
        {
            // ShaderSource wants an array of strings, here an array of one. The null lengths make
            // it read up to the zero that Utf8 added.
            var lines = text;
            Gl.ShaderSource(shader, 1, &lines, null);
        }
        Gl.CompileShader(shader);
        int isCompiled, length;
        Gl.GetShaderiv(shader, Gl.CompileStatus, &isCompiled);
        if (isCompiled == 0)
        {
            const int LogSize = 2048;
            var log = stackalloc byte[LogSize];
            Gl.GetShaderInfoLog(shader, LogSize, &length, log);
            throw new InvalidOperationException($"{file} does not compile:\n{header}{Encoding.UTF8.GetString(log, length)}");
        }
        Gl.AttachShader(_program, shader);
        // The shader is only marked for deletion while it is attached, so the program can still
        // link with it.
        Gl.DeleteShader(shader);
    }
}
