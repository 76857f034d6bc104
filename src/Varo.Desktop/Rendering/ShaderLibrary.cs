/*
 * Hands out linked programs by shader name and switches, from two caches: one of source texts by
 * name and one of programs by source and switches. Get loads and links on a miss and stores the
 * result even when it is null, so a failure costs one attempt and one log entry. Callers must
 * expect null and skip the draw.
 */
namespace Varo.Desktop.Rendering;

/// <summary>Compiles each variant of a shader when it is first needed. One that is missing or broken is reported once.</summary>
internal sealed class ShaderLibrary(GL gl, bool depthFromZero)
{
    private const string EMPTY_FRAGMENT_STAGE = "#version 330 core\nvoid main() {}";

    private readonly Dictionary<string, ShaderSource?> _sources = [];
    private readonly Dictionary<(ShaderSource, ShaderFeatures), ShaderProgram?> _programs = [];

    public ShaderProgram? Get(string name, ShaderFeatures features)
    {
        if (!_sources.TryGetValue(name, out ShaderSource? source))
        {
            _sources[name] = source = ShaderSource.Load(name);
            if (source is null)
            {
                Log.Error($"Renderer - There is no shader named \"{name}\"");
            }
        }

        if (source is null)
        {
            return null;
        }

        // Switches that the source does not use are dropped, so that requests differing only in
        // those share a program. If a shader knows Textured but not Probe, asking for both finds
        // the plain Textured variant.
        features &= source.Features;
        if (!_programs.TryGetValue((source, features), out ShaderProgram? program))
        {
            _programs[(source, features)] = program = Link(name, source, features);
        }

        return program;
    }

    private ShaderProgram? Link(string name, ShaderSource source, ShaderFeatures features)
    {
        // A depth pass needs the real fragment stage only when cut-out pixels must be discarded.
        bool needsNoPixels = (features & (ShaderFeatures.DepthOnly | ShaderFeatures.Cutout)) == ShaderFeatures.DepthOnly;
        uint program = gl.CreateProgram();
        string report = Attach(program, ShaderType.VertexShader, source.ForStage("VERTEX", features, depthFromZero))
            + Attach(
                program,
                ShaderType.FragmentShader,
                needsNoPixels ? EMPTY_FRAGMENT_STAGE : source.ForStage("FRAGMENT", features, depthFromZero));
        gl.LinkProgram(program);
        // A stage that failed to compile also fails the link, so this one check covers both, and
        // the report tells which.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
        {
            return new ShaderProgram(gl, program);
        }

        Log.Error($"Renderer - Shader \"{name}\" ({features}) does not compile: {report}{gl.GetProgramInfoLog(program)}");
        gl.DeleteProgram(program);
        return null;
    }

    private string Attach(uint program, ShaderType stage, string text)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, text);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        string report = gl.GetShaderInfoLog(shader);
        // While attached, the shader is only marked for deletion; it goes when its program does.
        gl.DeleteShader(shader);
        return report;
    }
}
