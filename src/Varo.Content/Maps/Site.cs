namespace Varo.Content.Maps;

/// <summary>Collects the landmarks of a map while it is planned, and makes their objects once it loads.</summary>
public sealed class Site(MapDesign design, Ground ground)
{
    /// <summary>Added to the game's switch distance, which is 0 in the rain on some maps.</summary>
    private const int FINE_FOR_METRES_MORE = 400;

    /// <summary>Neighbouring gullies this far apart are out of each other's way.</summary>
    private const float ROOMY = 220f;

    private readonly List<Action<SceneObject>> _builders = [];

    public MapDesign Design => design;

    public Ground Ground => ground;

    public List<NarrowGap> Gaps { get; } = [];

    /// <summary>A place on a gully's flight line, 0 to 1 along it, upright and facing downhill.</summary>
    public Pose On(Gully gully, float share) => design.Net.PoseOn(gully, share);

    /// <summary>The share of the way down a gully at which it is furthest from its neighbours, which is where a landmark fits.</summary>
    public float Roomiest(Gully gully) => ((float[])[0.5f, 0.58f, 0.42f, 0.66f, 0.34f]).MaxBy(share =>
    {
        Vector3 place = On(gully, share).Position;
        return design.Net.Crossings(place.Z).Min(crossing => crossing.Gully == gully ? ROOMY : crossing.DistanceTo(place.X));
    });

    /// <summary>Whether something upright, some way to the side of a pose, leaves every flight line its room.</summary>
    public bool Fits(Pose pose, float x, float radius)
    {
        Vector3 place = pose * new Vector3(x, 0f, 0f);
        return design.Net.DistanceToGully(place.X, place.Z) > radius + MapFrame.LINE_CLEARANCE;
    }

    /// <summary>The height of the ground under a point that is given relative to a pose, relative to that pose.</summary>
    public float FloorUnder(Pose pose, float x, float z = 0f) => ground.Under(pose * new Vector3(x, 0f, z)).Y - pose.Position.Y;

    /// <summary>Something to crash into.</summary>
    /// <param name="coarse">A simpler shape for the distance.</param>
    public void AddSolid(string name, Pose pose, MeshBuilder shape, MeshBuilder? coarse = null, Material? material = null)
    {
        material ??= design.Materials.Solid;
        (Mesh fineMesh, Mesh? coarseMesh, CollisionMesh solid) = (shape.ToMesh(), coarse?.ToMesh(), shape.ToCollisionMesh());
        Add(name, pose, landmark =>
        {
            landmark.Add(new MeshCollider { Mesh = solid });
            landmark.Add(new DistanceLod
            {
                lod0 = landmark.Add(new MeshRenderer { Mesh = fineMesh, Material = material }),
                lod1 = coarseMesh is null ? null : landmark.Add(new MeshRenderer { Mesh = coarseMesh, Material = material, Enabled = false }),
                cullOnly = coarseMesh is null,
                switchOffset = FINE_FOR_METRES_MORE,
                cullOffset = FINE_FOR_METRES_MORE,
            });
        });
    }

    /// <summary>An object on the ground layer that the caller fits out when the map loads.</summary>
    public void Add(string name, Pose pose, Action<SceneObject> fit) => _builders.Add(root =>
    {
        SceneObject made = root.AddChild(name);
        made.LocalPose = pose;
        fit(made);
    });

    internal void Build(SceneObject root) => _builders.ForEach(build => build(root));
}
