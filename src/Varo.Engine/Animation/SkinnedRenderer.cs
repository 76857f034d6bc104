namespace Varo.Engine.Animation;

/// <summary>A bone of a skin, and the pose it had in the mesh's space when the mesh was modelled.</summary>
/// <param name="TurnsWith">
/// Makes this a pin, which moves with its object but turns with that other one. Cloth between pins stays taut.
/// </param>
public readonly record struct SkinBone(SceneObject Object, Pose Modelled, SceneObject? TurnsWith = null);

/// <summary>Draws a mesh that is bent by bones, in less detail the further away it is.</summary>
public sealed class SkinnedRenderer : Renderer
{
    private static readonly ConditionalWeakTable<Mesh, Mesh> TwoBoneMeshes = [];

    private Matrix4x4[] _matrices = [];
    private Matrix4x4[] _meshToBone = [];

    /// <summary>Finest first. Each mesh's bounds must hold every pose, measured from the first bone.</summary>
    public DetailLevel[] Levels { get; set; } = [];

    /// <summary>In the order that the meshes' weights count them.</summary>
    public SkinBone[] Bones
    {
        get;
        set
        {
            field = value;
            _matrices = new Matrix4x4[value.Length];
            _meshToBone = [.. value.Select(bone => ToMatrix(bone.Modelled.Inverted))];
        }
    } = [];

    /// <summary>Moves each vertex by its two strongest bones only.</summary>
    public bool TwoBonesPerVertex { get; set; }

    public override void Submit(DrawList list)
    {
        if (Bones.Length == 0 || Material is null)
        {
            return;
        }

        SceneObject anchor = Bones[0].Object;
        if (MeshAt(Vector3.Distance(anchor.Position, list.View.Position)) is not { } mesh)
        {
            return;
        }

        Matrix4x4 worldToAnchor = anchor.WorldToLocal;
        for (int i = 0; i < Bones.Length; i++)
        {
            Matrix4x4 boneToWorld = (Bones[i].TurnsWith ?? Bones[i].Object).LocalToWorld;
            boneToWorld.Translation = Bones[i].Object.Position;
            _matrices[i] = _meshToBone[i] * (boneToWorld * worldToAnchor);
        }

        list.Add(new DrawItem(mesh, Material, anchor.LocalToWorld) { Bones = _matrices });
    }

    private static Matrix4x4 ToMatrix(Pose pose) =>
        Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);

    private static Mesh WithTwoBones(Mesh mesh) => new()
    {
        Name = mesh.Name,
        Positions = mesh.Positions,
        Indices = mesh.Indices,
        Normals = mesh.Normals,
        Colours = mesh.Colours,
        Uvs = mesh.Uvs,
        Bounds = mesh.Bounds,
        Weights = mesh.Weights?
            .Select(w => w with { Shares = new Vector4(w.Shares.X, w.Shares.Y, 0f, 0f) / (w.Shares.X + w.Shares.Y) })
            .ToArray(),
    };

    private Mesh? MeshAt(float distance)
    {
        foreach (DetailLevel level in Levels)
        {
            if (distance <= level.Distance * GraphicsSettings.DetailScale)
            {
                return TwoBonesPerVertex ? TwoBoneMeshes.GetValue(level.Mesh, WithTwoBones) : level.Mesh;
            }
        }

        return null;
    }
}
