/*
 * Bakes each model's world normals, albedo and packed material map into buffers laid out like its
 * atlas, a few texels per frame. Bake gives a model three new buffers and pulls BakeTexels, which
 * walks submeshes, triangles and texels and has BakeTexel write the same place in all three.
 * Finish then grows the filled areas past their edges, saves the pictures and leaves them in the
 * output fields. The job rests between steps, so the fields it reads must hold still until it
 * ends.
 */
namespace Varo.World;

/// <summary>Moves models' maps onto their atlas layout, and writes a world normal, an albedo and a material picture of each.</summary>
public sealed class GlobalNormalBaker : BakeTool
{
    private const int EDGE_PASSES = 6;
    private const int OWN_WEIGHT = 3;

    public SceneObject[] inputModel = [];
    /// <summary>
    /// Must not change during a bake: the buffers take their size when a model starts, but each
    /// triangle reads this field anew.
    /// </summary>
    public int _textureSize = 1024;
    public bool inputMaterialIsEngineStandard;
    public int startModel;
    public int _numTexelsPerFrame = 1000;

    public Texture? outputTexture_Normal;
    public Texture? outputTexture_Albedo;
    public Texture? outputTexture_PBR;

    // Shares of 0 to 1, each within the next.
    public float percentTexelsCompleted;
    public float percentTrianglesCompleted;
    public float percentSubmeshesCompleted;
    public float percentModelsCompleted;

    /// <summary>
    /// Zero-sized until a bake starts, so that FixNoise has a buffer to rewrite even before then.
    /// </summary>
    private BakeBuffer _outputBuffer_Normal = new(0);
    private BakeBuffer _outputBuffer_Albedo = new(0);
    private BakeBuffer _outputBuffer_PBR = new(0);

    /// <summary>Smooths the normals baked so far.</summary>
    public void FixNoise()
    {
        BakeBuffer normals = _outputBuffer_Normal;
        // Each opaque side neighbour weighs 1 against OWN_WEIGHT, so with all four present a texel
        // keeps 3/7 of itself. The mean of unit vectors is shorter than 1, hence the decoding,
        // which normalises, and the encoding again.
        normals.Rewrite((x, y) =>
        {
            (Vector4 sum, int count) = normals[x, y].W == 0f ? default : normals.SumOfSides(x, y, IsOpaque);
            return BakeBuffer.Encode(BakeBuffer.Decode((normals[x, y] * OWN_WEIGHT + sum) / (OWN_WEIGHT + count)), 1f);
        });
    }

    protected override IEnumerator<Wait> Bake()
    {
        int steps = 0;
        // Clamped to a real index: with 3 models, a startModel of 7 bakes only the last. With no
        // models it is 0 and the loop does not run.
        for (int model = Math.Max(0, Math.Min(startModel, inputModel.Length - 1)); model < inputModel.Length; model++)
        {
            Log.Info($"Starting mesh {model}");
            MeshRenderer renderer = inputModel[model].Require<MeshRenderer>();
            if (renderer.Mesh is not { TriangleCount: > 0 } mesh)
            {
                // Ends the whole job, so the models after this one are not baked either.
                yield break;
            }

            Log.Info($"{mesh.Name} has {mesh.SubMeshCount} submeshes       _numTris = {mesh.TriangleCount}");
            percentModelsCompleted = (float)model / inputModel.Length;
            (_outputBuffer_Normal, _outputBuffer_Albedo, _outputBuffer_PBR) = (new(_textureSize), new(_textureSize), new(_textureSize));
            foreach (float share in BakeTexels(renderer, mesh, model))
            {
                percentTexelsCompleted = share;
                // Texels outside the triangle count as steps too, and the count runs on from one
                // model to the next. A budget of 0 or less rests after each texel.
                if (++steps % Math.Max(1, _numTexelsPerFrame) == 0)
                {
                    yield return Wait.Frame;
                }
            }

            Finish(inputModel[model].Name);
        }

        outputTexture_Normal = null;
        Log.Info("Process complete!");
    }

    /// <summary>
    /// Exact equality works because the mean of alphas of 1 is 1 again, so texels filled by one
    /// pass of Dilate feed the next. An albedo texel that is partly transparent stays below 1 and
    /// does not spread.
    /// </summary>
    private static bool IsOpaque(float alpha) => alpha == 1f;

    /// <summary>
    /// Turns the map's lean from tangent space to the world. The tangent's W gives the bitangent
    /// its sign. Without tangents both sideways terms vanish and the mesh normal alone decides.
    /// BakeTexels has the normals computed before this reads them.
    /// </summary>
    private static Vector3 WorldNormal(SceneObject model, Mesh mesh, in AtlasTriangle triangle, Vector3 weights, Vector3 lean)
    {
        Vector4 tangent = mesh.Tangents is null ? Vector4.Zero : triangle.Blend(mesh.Tangents, weights);
        Vector3 normal = model.ToWorldDirection(triangle.Blend(mesh.Normals!, weights));
        Vector3 along = model.ToWorldDirection(tangent.AsVector3());
        return (lean.Z * normal + lean.X * along + lean.Y * Vector3.Cross(normal, along) * tangent.W).Normalised;
    }

    /// <summary>Yields once for each texel, with the share of its triangle that is done.</summary>
    private IEnumerable<float> BakeTexels(MeshRenderer renderer, Mesh mesh, int model)
    {
        if (mesh.Normals is null)
        {
            mesh.ComputeNormals();
        }

        for (int part = 0; part < mesh.SubMeshCount; part++)
        {
            Log.Info($"Initialising submesh {part + 1}/{mesh.SubMeshCount} of mesh {model + 1}/{inputModel.Length}");
            percentSubmeshesCompleted = (float)part / mesh.SubMeshCount;
            // A submesh beyond the end of the material list gets null, and so a flat normal and a
            // grey albedo.
            var maps = new SurfaceMaps(renderer.Materials.ElementAtOrDefault(part), inputMaterialIsEngineStandard, 1f / _textureSize);
            IndexRange range = mesh.SubMesh(part);
            // The range counts indices, three to a triangle: First 300 and Count 60 give triangles
            // 100 to 119.
            for (int index = range.First / 3; index < (range.First + range.Count) / 3; index++)
            {
                // Measured against the whole mesh, not against the submesh.
                percentTrianglesCompleted = (float)index / mesh.TriangleCount;
                var triangle = new AtlasTriangle(mesh, index, _textureSize);
                for (int texel = 0; texel < triangle.TexelCount; texel++)
                {
                    BakeTexel(renderer.Owner, mesh, triangle, texel, maps);
                    yield return (float)texel / triangle.TexelCount;
                }
            }
        }
    }

    private void BakeTexel(SceneObject model, Mesh mesh, in AtlasTriangle triangle, int texel, SurfaceMaps maps)
    {
        // A texel centre exactly on an edge belongs to neither triangle and is left for Dilate to
        // fill. Where triangles overlap on the atlas, the later one overwrites the earlier.
        if (triangle.Covers(texel, out int x, out int y, out Vector3 weights))
        {
            Vector2 uv = mesh.Uvs is null ? Vector2.Zero : triangle.Blend(mesh.Uvs, weights);
            _outputBuffer_Normal[x, y] = BakeBuffer.Encode(WorldNormal(model, mesh, triangle, weights, maps.NormalAt(uv)), 1f);
            _outputBuffer_Albedo[x, y] = maps.AlbedoAt(uv).ToVector();
            _outputBuffer_PBR[x, y] = maps.PackedAt(uv).ToVector();
        }
    }

    /// <summary>
    /// Files are told apart by the model's name alone, so models baked to one folder need different
    /// names.
    /// </summary>
    private void Finish(string name)
    {
        Log.Info("FixEdges()");
        outputTexture_Normal = Write(_outputBuffer_Normal, $"{name}_CombinedNormals.png");
        outputTexture_Albedo = Write(_outputBuffer_Albedo, $"{name}_CombinedAlbedo.png");
        outputTexture_PBR = Write(_outputBuffer_PBR, $"{name}_CombinedPBR.png");
        Log.Info($"Texture saved to:  Assets/{name}_CombinedNormals.png, ..._CombinedAlbedo.png, ..._CombinedPBR.png");
    }

    private Texture Write(BakeBuffer buffer, string fileName)
    {
        Texture picture = DataTexture(_textureSize, _textureSize);
        // Has to come before the copy, or the picture would lack the grown edges that hide seams
        // when it is filtered.
        buffer.Dilate(EDGE_PASSES, IsOpaque);
        buffer.CopyTo(picture);
        Save(picture, fileName);
        return picture;
    }
}
