/*
 * Drives the bake tools one after another in a live scene and saves what they make to one folder.
 * The public Run sets up a shared model and gives each tool its own bench; the private Run starts
 * a tool and steps frames until it reports itself done. Order matters, as the seam fixer works on
 * the occlusion baker's output.
 */
namespace Varo.Bake.Pictures;

/// <summary>Runs every texture and mesh baker on the authoring scene. The game needs none of these, so they stay out of assets/.</summary>
internal static class PictureBake
{
    private const int ATLAS_SIZE = 128;
    private const float FRAME_SECONDS = 1f / 90f;

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var darkroom = new Darkroom();
        SceneObject model = AuthoringScene.Model();

        Run(new GlobalNormalBaker { inputModel = [model], _textureSize = ATLAS_SIZE }, AuthoringScene.Bench(), folder);
        Run(new SpecularRoughnessLUTGenerator(), AuthoringScene.Bench(), folder);
        // Kept in a variable because its output texture, ready only after its run, is the seam
        // fixer's input.
        var occlusion = new GlobalOcclusionBaker { inputModel = [model], _textureSize = ATLAS_SIZE, _sceneName = model.Name };
        Run(occlusion, AuthoringScene.Bench(), folder);

        var repaired = new Material(Shaders.Unlit);
        Run(new OcclusionSeamFixer { texture = occlusion.outputTexture!, outputTestMat = repaired }, SeamBench.Build(), folder);
        // The fixer leaves its result on the material it was given, so the picture is read from
        // there.
        File.WriteAllBytes(Path.Combine(folder, $"{model.Name}_Occlusion_Seamless.png"), repaired.Texture!.EncodePng());

        Run(new LightBlockingMeshGenerator { area = AuthoringScene.Area, density = new Vector2(8f) }, new SceneObject("Blocker"), folder);
        int triangles = Scenes.Find("LightBlockingMesh")!.Require<MeshRenderer>().Mesh!.TriangleCount;
        AnsiConsole.MarkupLineInterpolated($"Pictures are in {Path.GetFullPath(folder)}; the light-blocking mesh has {triangles} triangles.");
    }

    private static void Run(BakeTool tool, SceneObject bench, string folder)
    {
        AnsiConsole.MarkupLineInterpolated($"[grey]>[/] {tool.GetType().Name}");
        (tool.outputFolder, tool.GO) = (folder, true);
        bench.Add(tool);
        Log.Written += FailOnError;
        // The tool works inside the frame loop and clears GO when it has finished; without these
        // steps it would make no progress.
        while (tool.GO)
        {
            FrameLoop.Step(FRAME_SECONDS);
        }

        Log.Written -= FailOnError;
    }

    /// <summary>
    /// Turns a logged error into an exception, so that a tool that fails with GO still set does not
    /// keep the loop waiting.
    /// </summary>
    private static void FailOnError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            throw new InvalidOperationException(message);
        }
    }
}
