namespace Varo.Interaction;

/// <summary>Shows soda on the face by tinting the droplets themselves, which needs no film.</summary>
public sealed class CanSprayRecieverQuest : SprayReceiver
{
    public List<Material> rainMats = [];
    public Colour _default = new(1f, 1f, 1f, 0.6f);

    protected override Colour IdleTint => _default;

    protected override Colour TintFrom(Colour fizz) => fizz.WithAlpha(1f);

    protected override void ApplyTint(Colour tint)
    {
        foreach (Material material in rainMats)
        {
            material.Set("_TintColor", tint);
        }
    }
}
