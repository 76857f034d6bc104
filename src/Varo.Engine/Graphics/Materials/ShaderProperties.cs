namespace Varo.Engine.Graphics;

/// <summary>Values for a shader by name: those of a material, or a block that overrides them for one renderer.</summary>
public class ShaderProperties
{
    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture> _textures = [];

    public ShaderProperties Set(string name, float value) => Set(name, new Vector4(value, 0f, 0f, 0f));

    public ShaderProperties Set(string name, Colour value) => Set(name, value.ToVector());

    public ShaderProperties Set(string name, Vector4 value)
    {
        _values[name] = value;
        return this;
    }

    /// <summary>Null takes the texture away.</summary>
    public ShaderProperties Set(string name, Texture? texture)
    {
        if (texture is null)
        {
            _textures.Remove(name);
        }
        else
        {
            _textures[name] = texture;
        }

        return this;
    }

    public bool TryGet(string name, out Vector4 value) => _values.TryGetValue(name, out value);

    /// <summary>0 when it was never set.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    /// <summary>White when it was never set.</summary>
    public Colour GetColour(string name) => TryGet(name, out Vector4 value) ? Colour.From(value) : Colour.White;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>Replaces every value with those of another bag.</summary>
    public void CopyFrom(ShaderProperties source)
    {
        _values.Clear();
        _textures.Clear();
        foreach ((string name, Vector4 value) in source._values)
        {
            _values[name] = value;
        }

        foreach ((string name, Texture texture) in source._textures)
        {
            _textures[name] = texture;
        }
    }
}
