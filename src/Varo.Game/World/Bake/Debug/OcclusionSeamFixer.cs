/*
 * Closes gaps in a baked texture by rendering it through scene objects that hold slightly shifted
 * copies, and reading the result back. Bake runs two stages, edges and then intersections, and
 * each goes through Grow, which places the copies and renders. The stages share one target and one
 * output texture, and the second starts from what the first left there. The result goes to
 * outputTestMat, not to a file.
 */
namespace Varo.World;

/// <summary>Grows the filled areas of a baked texture into its gaps, by drawing shifted copies of it behind one another.</summary>
public sealed class OcclusionSeamFixer : BakeTool
{
    /// <summary>
    /// Neither count may exceed the 12 entries of Shifts, and each needs as many numbered objects
    /// in the scene.
    /// </summary>
    public const int EDGE_COPIES = 8;
    public const int INTERSECTION_COPIES = 12;

    private const int EDGE_PASSES = 3;
    private const int INTERSECTION_PASSES = 4;

    /// <summary>In texels, with a depth that puts nearer neighbours in front.</summary>
    private static readonly Vector3[] Shifts =
    [
        new(1f, 0f, 0.1f), new(0f, 1f, 0.1f), new(-1f, 0f, 0.1f), new(0f, -1f, 0.1f),
        new(-1f, -1f, 0.2f), new(-1f, 1f, 0.2f), new(1f, 1f, 0.2f), new(1f, -1f, 0.2f),
        new(2f, 0f, 0.4f), new(0f, 2f, 0.4f), new(-2f, 0f, 0.4f), new(0f, -2f, 0.4f),
    ];

    /// <summary>
    /// Expected to be square: the target and the shifts use its width for both axes.
    /// </summary>
    public required Texture texture;
    public required Material outputTestMat;

    protected override IEnumerator<Wait> Bake()
    {
        Texture output = DataTexture(texture.Width, texture.Height);
        // Whole-texel shifts then pick up exact values, not blends with empty neighbours. Smooth
        // filtering is set only once the growing is over.
        output.Filter = TextureFilter.Nearest;
        texture.Pixels.CopyTo(output.Pixels, 0);
        var target = new RenderTarget(texture.Width, texture.Width) { IsData = true };

        MaterialOf("Quad").Texture = texture;
        MaterialOf("EdgeFix").Texture = texture;
        Grow("EdgeFix", EDGE_COPIES, EDGE_PASSES, target, output);
        Log.Info("edges fixed");

        // These read the output itself, so each pass builds on the one before.
        MaterialOf("IntersectionFix").Texture = output;
        MaterialOf("IntersectionFixBG").Texture = output;
        Grow("IntersectionFix", INTERSECTION_COPIES, INTERSECTION_PASSES, target, output);
        Log.Info("intersections fixed");

        output.Filter = TextureFilter.Smooth;
        outputTestMat.Texture = output;
        yield break;
    }

    private void Grow(string stage, int copies, int passes, RenderTarget target, Texture output)
    {
        for (int i = 0; i < copies; i++)
        {
            // Turns texels into local units, for copies one unit wide: at a width of 1024 one
            // texel is 1/1024. The depth is divided by 1 and stays as it is.
            Part($"{stage} ({i + 1})").LocalPosition = Shifts[i] / new Vector3(texture.Width, texture.Width, 1f);
        }

        Camera camera = Part(stage + "Camera").Require<Camera>();
        (camera.Aspect, camera.Target) = (1f, target);
        for (int pass = 0; pass < passes; pass++)
        {
            camera.Render();
            // The drawn pixels must be read back before they are copied, and the output marked as
            // changed before a later pass draws it.
            target.ReadBack();
            Array.Copy(target.Pixels, output.Pixels, Math.Min(target.Pixels.Length, output.Pixels.Length));
            output.MarkChanged();
        }

        (camera.Enabled, camera.Target) = (false, null);
    }
}
