namespace Varo.Content.Bodies;

/// <summary>A person in a wingsuit: bones, their animator, and the skin that they bend.</summary>
public sealed class Humanoid
{
    private static readonly Lazy<DetailLevel[]> Levels = new(() =>
        [new(Model(detail: 1f), Distance: 7f), new(Model(detail: 0.6f), Distance: 25f), new(Model(detail: 0.3f), Distance: 1200f)]);

    /// <summary>Stands one on its parent's origin. Without a graph it has no animator.</summary>
    public Humanoid(SceneObject parent, AnimatorGraph? graph)
    {
        // The skin is not under the skeleton, so it keeps its last pose when the animator's object is switched off.
        Root = parent.AddChild("Model");
        Skeleton = new Skeleton(Root.AddChild("Skeleton"));
        Skin = Root.AddChild("Skin").Add(new SkinnedRenderer { Levels = Levels.Value, Bones = Skeleton.ForSkin(), Material = Suits.Default });
        if (graph is not null)
        {
            Skeleton.Root.Add(new Animator { Graph = graph });
        }
    }

    /// <summary>The floor under it; scale this to size the person.</summary>
    public SceneObject Root { get; }

    public Skeleton Skeleton { get; }

    public SkinnedRenderer Skin { get; }

    public Animator Animator => Skeleton.Root.Require<Animator>();

    public SceneObject Head => Skeleton[Bone.Head];

    private static Mesh Model(float detail)
    {
        const float REACH_FROM_PELVIS = 1.3f;

        var mesher = new SkinMesher(detail);
        SuitShape.Model(mesher);
        GearShape.Model(mesher);
        return mesher.ToMesh(Bounds.Around(Vector3.Zero, new Vector3(2f * REACH_FROM_PELVIS)));
    }
}
