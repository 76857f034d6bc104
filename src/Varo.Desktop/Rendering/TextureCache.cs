namespace Varo.Desktop.Rendering;

/// <summary>Puts the engine's textures on the device's texture units.</summary>
internal sealed class TextureCache(GL gl, float maxAnisotropy)
{
    private const int NOISE_SIDE = 128;

    private readonly DeviceCopies<Texture, DeviceTexture> _copies = new(texture => new DeviceTexture(gl, texture, maxAnisotropy));

    public static CubeMap BlankCube { get; } = CubeMap.Generate(1, _ => Colour.White);

    /// <summary>Four unrelated random values to a pixel, which filtering turns into smooth noise for any shader.</summary>
    public static Texture Noise { get; } = MakeNoise();

    public DeviceTexture Bind(int unit, Texture texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        DeviceTexture copy = _copies.Get(texture);
        copy.Bind();
        return copy;
    }

    public void Sweep() => _copies.Sweep();

    private static Texture MakeNoise()
    {
        var random = new RandomSequence(seed: 1);
        Texture noise = Texture.Generate(
            NOISE_SIDE, NOISE_SIDE, (_, _) => new Colour(random.Value(), random.Value(), random.Value(), random.Value()));
        noise.IsData = true;
        noise.Mipmaps = false;
        return noise;
    }
}
