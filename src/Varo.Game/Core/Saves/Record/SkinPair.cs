namespace Varo.Core;

/// <summary>A suit design and one of its swatches.</summary>
public record struct SkinPair(int skin, int colour)
{
    // Fields rather than the record's properties, since these names are the stored and the sent form.
    public int skin = skin;
    public int colour = colour;

    public readonly byte[] Serialized() => FileIO.SerializeToBytes(this, false);

    public override readonly string ToString() => $"Skin: {skin} Colour: {colour}";
}
