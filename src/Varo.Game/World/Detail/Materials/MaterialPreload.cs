namespace Varo.World;

/// <summary>Holds on to materials, so that they are made with the scene and not when first shown.</summary>
public sealed class MaterialPreload : Component
{
    public Material[] materials = [];

    public static MaterialPreload? instance { get => field.IfAlive(); private set; }

    public void Clear() => materials = [];

    protected override void OnCreate() => instance = this;
}
