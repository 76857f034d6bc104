using System.Runtime.CompilerServices;

namespace Varo.Content.Kit;

/// <summary>
/// Draws what a renderer shows once more behind everything near, from where it dissolves at the view distance out to the
/// horizon, so that landmarks are seen however short the view distance is. Only what the player must see from afar needs it.
/// </summary>
public sealed class FarCopy : Renderer
{
    /// <summary>After the far land, mist and clouds, which would otherwise hide it.</summary>
    private const int FAR_QUEUE = RenderQueue.Backdrop + 10;

    private static readonly ConditionalWeakTable<Material, Material> _farLooks = [];

    /// <summary>The renderer whose material, and unless <see cref="mesh"/> is set whose mesh, is shown.</summary>
    public MeshRenderer? near;

    /// <summary>A simpler stand-in for the near mesh, of which little can be seen so far away.</summary>
    public Mesh? mesh;

    public override void Submit(DrawList list)
    {
        if (near is not { Enabled: true, Material: { } material } || (mesh ?? near.Mesh) is not { } shown)
        {
            return;
        }

        Matrix4x4 place = near.Owner.LocalToWorld;
        if (shown.Bounds.Transformed(place).FarthestDistance(list.View.Position) > list.View.DissolveStart)
        {
            list.Add(new DrawItem(shown, _farLooks.GetValue(material, FarLook), place) { Range = shown.SubMesh(0) });
        }
    }

    /// <summary>A blended look takes over gradually as the near one dissolves; an opaque one is simply covered by it.</summary>
    private static Material FarLook(Material near)
    {
        Material far = near.Copy().Set("_Beyond", 1f);
        far.Queue = FAR_QUEUE;
        return far;
    }
}
