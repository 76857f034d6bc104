namespace Varo.UI;

/// <summary>The colour of a soda can's spray, for whatever the spray hits.</summary>
public sealed class FizColour : Component
{
    public Colour fizColour = Colour.White;
}
