namespace Varo.Engine;

/// <summary>A recipe for an object with its children and components. Every copy bears the template's name.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A copy that never comes into play, for reading what a designer set on it.</summary>
    public SceneObject Sample => field ??= BuildSample();

    /// <summary>Makes a copy at its authored local pose. Creation callbacks run before this returns.</summary>
    public SceneObject Spawn(SceneObject? parent = null) => Spawn(null, parent);

    /// <summary>Makes a copy at a world pose, which it has by the time its creation callbacks run.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Spawn(new Pose(position, rotation), parent);

    /// <summary>A template whose copies are taken from a live object as it is at the time, with inner references remapped.</summary>
    public static Template CopiesOf(SceneObject source) => new(source.Name, () => new ObjectCopier().Copy(source));

    public override string ToString() => name;

    private SceneObject Spawn(Pose? pose, SceneObject? parent)
    {
        SceneObject? root = null;
        Authoring.Build(() =>
        {
            root = build();
            root.Name = name;
            root.SetParent(parent, keepWorldPose: false);
            if (pose is { } place)
            {
                root.Pose = place;
            }
        });
        return root!;
    }

    private SceneObject BuildSample()
    {
        SceneObject? root = null;
        Authoring.BuildDormant(() => root = Spawn());
        root!.Detach();
        return root;
    }
}
