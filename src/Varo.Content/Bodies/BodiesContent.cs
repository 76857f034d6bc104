namespace Varo.Content.Bodies;

/// <summary>Names the suits and the avatar templates.</summary>
public static class BodiesContent
{
    public static void Register()
    {
        Suits.Register();
    }
}
