namespace Varo.World;

/// <summary>A texture and the mip bias to give it.</summary>
public sealed record TextureMipInfo(Texture texture, float mipBias);

/// <summary>Sharpens or blurs textures by their mip bias.</summary>
public sealed class TextureMipSetter : Component
{
    public List<TextureMipInfo> textures = [];

    public void Apply() => textures.ForEach(info => info.texture.MipBias = info.mipBias);

    protected override void OnCreate() => Apply();
}
