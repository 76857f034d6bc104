/*
 * Looks after the picture side of the occlusion bake: what happens before a model's rays and after
 * them. Prepare sets up the rays, the buffer and the preview once, and later only clears the
 * buffer if models do not share a map. Finish fills gaps, smooths, rescales and saves.
 */
namespace Varo.World;

public sealed partial class GlobalOcclusionBaker
{
    private const int DILATION_PASSES = 8;
    private const float DARK_OWN_WEIGHT = 5f;
    private const float OWN_WEIGHT_PER_ALPHA = 11f;
    private const float SIDE_WEIGHT = 2f;

    private static bool IsFilled(float alpha) => alpha > 0f;

    private void Prepare(bool isFirst)
    {
        if (isFirst)
        {
            // The fixed seed gives every bake the same directions, so results can be compared
            // between runs.
            var random = new RandomSequence(RAY_SEED);
            _rayLUT = [.. Enumerable.Range(0, _numRays).Select(_ => random.OnUnitSphere())];
            _textureBuffer = new BakeBuffer(_textureSize);
            outputTexture = PreviewTexture();
            renderMat?.Texture = outputTexture;
            renderInversionMat?.Texture = outputTexture;
        }
        else if (!forceAllOnOneMap)
        {
            _textureBuffer.Clear();
        }

        _textureBuffer.CopyTo(outputTexture!);
    }

    private Texture PreviewTexture()
    {
        Material preview = MaterialOf("Quad");
        if (preview.Texture is { } existing && (existing.Width, existing.Height) == (_textureSize, _textureSize))
        {
            // Reused in place, so a new bake draws over the picture that the quad already shows.
            return existing;
        }

        Log.Info(preview.Texture is null
            ? "output texture doesn't exist, creating new texture"
            : "existing output texture is wrong size, creating new texture");
        return preview.Texture = DataTexture(_textureSize, _textureSize);
    }

    private void Finish(int model)
    {
        // A shared map is finished once, after the last model; smoothing it after each would blur
        // the earlier ones repeatedly.
        if (forceAllOnOneMap && model < inputModel.Length - 1)
        {
            return;
        }

        Log.Info("Beginning post-processing");
        // Runs before the smoothing, so that the filled border is smoothed as well.
        DilateEdges();
        FixNoise();
        // Scales each colour to length 1: (0.5, 1, 0.5) becomes about (0.41, 0.82, 0.41). Decode
        // would no longer give the same direction back, so this must follow FixNoise.
        _textureBuffer.Rewrite((x, y) => new Vector4(_textureBuffer[x, y].AsVector3().Normalised, _textureBuffer[x, y].W));
        _textureBuffer.CopyTo(outputTexture!);

        // Models with a picture each need a name each.
        string fileName = forceAllOnOneMap || inputModel.Length == 1 ? $"{_sceneName}_Occlusion.png" : $"{_sceneName}_{model}_Occlusion.png";
        Save(outputTexture!, fileName);
        Log.Info($"Texture saved to:  Assets/{fileName}");
    }

    private void DilateEdges()
    {
        Log.Info("DilateEdges()");
        _textureBuffer.Dilate(DILATION_PASSES, IsFilled);
    }

    private void FixNoise()
    {
        Log.Info("FixNoise()");
        _textureBuffer.Rewrite((x, y) =>
        {
            Vector4 texel = _textureBuffer[x, y].W == 0f ? _textureBuffer[x, y] : Smoothed(x, y);
            return BakeBuffer.Encode(BakeBuffer.Decode(texel), texel.W);
        });
    }

    /// <summary>A texel that saw more sky was measured by more rays, so it keeps more of its own value.</summary>
    private Vector4 Smoothed(int x, int y)
    {
        Vector4 own = _textureBuffer[x, y];
        // An alpha of 0.047 gives 6 and an alpha of 1 gives 16. With all eight neighbours, which
        // weigh 12 together, the texel keeps 6/18 or 16/28 of itself.
        float ownWeight = MathF.Round(DARK_OWN_WEIGHT + OWN_WEIGHT_PER_ALPHA * own.W);
        (Vector4 sides, int sideCount) = _textureBuffer.SumOfSides(x, y, IsFilled);
        (Vector4 corners, int cornerCount) = _textureBuffer.SumOfCorners(x, y, IsFilled);
        return (own * ownWeight + sides * SIDE_WEIGHT + corners) / (ownWeight + sideCount * SIDE_WEIGHT + cornerCount);
    }
}
