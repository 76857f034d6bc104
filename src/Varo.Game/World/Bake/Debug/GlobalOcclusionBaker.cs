/*
 * Measures the open sky over each atlas texel by casting the same set of rays from its place in
 * the world. Bake takes the models in turn: Prepare readies the buffer, BakeTriangles and
 * BakeTexel fill it, and Finish makes the picture. The nested iterators hand every ray up to Bake,
 * which counts them and rests after a fixed number, so one texel's rays may spread over several
 * frames. The buffer, the rays and the winding flag are shared state that must be set before
 * texels are baked.
 */
namespace Varo.World;

/// <summary>Bakes how much open sky each texel of models' atlas sees into alpha, and where it lies into the colour.</summary>
public sealed partial class GlobalOcclusionBaker : BakeTool
{
    private const int _numRays = 196;
    /// <summary>
    /// Enough for about seven covered texels, at 196 rays each; a ray costs up to two casts.
    /// </summary>
    private const int _numRaysPerFrame = 1500;
    private const float _rayLength = 1000f;
    private const float _rayOffset = 0.1f;
    private const float START_BEHIND_METRES = 0.01f;
    private const int RAY_SEED = 12345;
    private const int TRIANGLES_PER_PREVIEW = 100;
    private const int FEWEST_TRIANGLES_TO_ESTIMATE = 16;

    /// <summary>The alpha of a texel that sees no sky; 0 would mark it as empty.</summary>
    private const float DARKEST = 0.047f;

    public SceneObject[] inputModel = [];
    public int _textureSize = 1024;
    public string _sceneName = "Valley";
    public Material? renderMat;

    /// <summary>Parts drawn with this material count as wound the other way.</summary>
    public Material? renderInversionMat;
    public bool forceAllOnOneMap;
    public int startMesh;

    public Texture? outputTexture;
    /// <summary>
    /// Overwritten for each triangle by BakeTriangles and read by Outwards, so a value set by hand
    /// does not last.
    /// </summary>
    public bool forceReverseWinding;

    // Percentages, each within the next.
    public float raysCompleted;
    public float texelsCompleted;
    public float trianglesCompleted;
    public float duration;
    public float durationInHours;
    public float estimatedTotalDurationInHours;

    private BakeBuffer _textureBuffer = new(0);
    private Vector3[] _rayLUT = [];
    private float _startTime;

    /// <summary>
    /// The two hour figures are reset here because ShowProgress leaves them alone for small meshes,
    /// which would otherwise show those of an earlier bake.
    /// </summary>
    protected override IEnumerator<Wait> Bake()
    {
        (_startTime, durationInHours, estimatedTotalDurationInHours) = (Clock.Time, 0f, 0f);
        int first = Math.Max(0, Math.Min(startMesh, inputModel.Length - 1));
        int steps = 0;
        for (int model = first; model < inputModel.Length; model++)
        {
            Log.Info($"Starting mesh {model}");
            MeshRenderer renderer = inputModel[model].Require<MeshRenderer>();
            if (renderer.Mesh is not { TriangleCount: > 0 } mesh)
            {
                yield break;
            }

            Prepare(isFirst: model == first);
            foreach (int ray in BakeTriangles(renderer, mesh))
            {
                if (++steps % _numRaysPerFrame == 0)
                {
                    ShowProgress(ray, mesh);
                    yield return Wait.Frame;
                }
            }

            Finish(model);
        }

        Log.Info("Process complete!");
    }

    /// <summary>
    /// Tests the line both ways. The first cast comes in from afar and stops 0.1 short of the
    /// point, so as not to hit its surface. The second starts 0.01 behind the point: a direction
    /// into the surface then starts outside and meets it at once. Outward directions cross that
    /// surface from behind, so they count as open only if casts pass through back faces.
    /// </summary>
    private static bool IsOpen(Vector3 point, Vector3 direction) =>
        !Cast.Ray(point + direction * _rayLength, -direction, _rayLength - _rayOffset, LayerMask.All, out _)
        && !Cast.Ray(point - direction * START_BEHIND_METRES, direction, _rayLength, LayerMask.All, out _);

    /// <summary>Yields once for each step, with the index of its ray.</summary>
    private IEnumerable<int> BakeTriangles(MeshRenderer renderer, Mesh mesh)
    {
        // Converted once for the whole mesh, and indexed by vertex like the mesh's own arrays.
        Vector3[] corners = Array.ConvertAll(mesh.Positions, renderer.Owner.ToWorldPoint);
        for (int index = 0; index < mesh.TriangleCount; index++)
        {
            trianglesCompleted = 100f * index / mesh.TriangleCount;
            forceReverseWinding = IsInverted(renderer, mesh, index);
            var triangle = new AtlasTriangle(mesh, index, _textureSize);
            for (int texel = 0; texel < triangle.TexelCount; texel++)
            {
                texelsCompleted = 100f * texel / triangle.TexelCount;
                foreach (int ray in BakeTexel(triangle, texel, corners))
                {
                    yield return ray;
                }
            }

            if ((index + 1) % TRIANGLES_PER_PREVIEW == 0)
            {
                // Copying the whole buffer is costly, so the preview is refreshed only now and
                // then.
                _textureBuffer.CopyTo(outputTexture!);
            }
        }
    }

    /// <summary>
    /// Takes the triangle by value, since an iterator cannot have an "in" parameter.
    /// </summary>
    private IEnumerable<int> BakeTexel(AtlasTriangle triangle, int texel, Vector3[] corners)
    {
        if (!triangle.Covers(texel, out int x, out int y, out Vector3 weights))
        {
            // An uncovered texel still counts as a step, so that a large, mostly empty rectangle
            // cannot hold up a frame.
            yield return 0;
            yield break;
        }

        Vector3 point = triangle.Blend(corners, weights);
        (Vector3 openSum, int openCount) = (Vector3.Zero, 0);
        for (int ray = 0; ray < _numRays; ray++)
        {
            if (IsOpen(point, _rayLUT[ray]))
            {
                openSum += _rayLUT[ray];
                openCount++;
            }

            yield return ray;
        }

        // Doubled, since even an open surface blocks the half of the directions that point into it.
        float alpha = DARKEST + 2f * (1f - DARKEST) * openCount / _numRays;
        // With 49 of 196 rays open alpha is 0.047 + 0.953 / 2, about 0.52; with 98 it is 1, and
        // more open rays take it above 1. The texel is written only after its last ray, so a
        // stopped bake leaves no half-measured value.
        _textureBuffer[x, y] = openCount > 0 ? BakeBuffer.Encode(openSum.Normalised, alpha) : new Vector4(Outwards(triangle, corners), alpha);
    }

    /// <summary>
    /// Finds how the world position moves for a step along each atlas axis; the weights add up to
    /// 0, so the model's place cancels out. The cross product of the two is the face's normal, and
    /// swapping its operands flips the side.
    /// </summary>
    private Vector3 Outwards(in AtlasTriangle triangle, Vector3[] corners)
    {
        Vector3 alongU = triangle.Blend(corners, triangle.WeightsOfStep(Vector2.UnitX)).Normalised;
        Vector3 alongV = triangle.Blend(corners, triangle.WeightsOfStep(Vector2.UnitY)).Normalised;
        return forceReverseWinding ? Vector3.Cross(alongU, alongV) : Vector3.Cross(alongV, alongU);
    }

    /// <summary>
    /// The null check comes first because a submesh without a material would otherwise equal an
    /// unset renderInversionMat. The cast folds both bounds into one test: with First 30 and Count
    /// 12, triangle 9 gives -3, which wraps to a huge number, 10 to 13 pass, and 14 gives 12 and
    /// fails.
    /// </summary>
    private bool IsInverted(MeshRenderer renderer, Mesh mesh, int triangle) => renderInversionMat is not null
        && Enumerable.Range(0, mesh.SubMeshCount).Any(part =>
            renderer.Materials.ElementAtOrDefault(part) == renderInversionMat
            && (uint)(3 * triangle - mesh.SubMesh(part).First) < mesh.SubMesh(part).Count);

    private void ShowProgress(int ray, Mesh mesh)
    {
        raysCompleted = 100f * ray / _numRays;
        duration = Clock.Time - _startTime;
        // Guards the division below, and skips meshes whose steps are too coarse to estimate from.
        // Half an hour spent at 25 percent gives a total of 2 hours.
        if (mesh.TriangleCount >= FEWEST_TRIANGLES_TO_ESTIMATE && trianglesCompleted > 0f)
        {
            durationInHours = duration / TimeSpan.SecondsPerHour;
            estimatedTotalDurationInHours = durationInHours * 100f / trianglesCompleted;
        }
    }
}
