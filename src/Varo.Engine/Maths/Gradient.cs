namespace Varo.Engine;

/// <summary>Colours along a parameter, blended between keys in rising order and held beyond the ends.</summary>
public sealed class Gradient(params (float At, Colour Colour)[] keys)
{
    public Gradient(Colour from, Colour to) : this((0f, from), (1f, to)) { }

    public IReadOnlyList<(float At, Colour Colour)> Keys => keys;

    public Colour Evaluate(float at)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (at < keys[i].At)
            {
                return Maths.Lerp(keys[i - 1].Colour, keys[i].Colour, Maths.InverseLerp(keys[i - 1].At, keys[i].At, at));
            }
        }

        return keys.Length > 0 ? keys[^1].Colour : Colour.White;
    }
}
