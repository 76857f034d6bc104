namespace Varo.Flight;

/// <summary>On the camera: where racers fly in a bunch, shrinks away the names that would be written over another.</summary>
[CallOrder(10)] // After the markers have found their places.
public sealed class UnclutteredNames : Component
{
    private const float CHANGE_PER_SECOND = 8f;

    /// <summary>The room that a name takes in the picture, in metres at a distance of one metre.</summary>
    private static readonly Vector2 Room = new(0.13f, 0.04f);

    /// <summary>Earlier ones win.</summary>
    public required SceneObject[] names;

    private readonly List<Vector2> _taken = [];

    protected override void OnLateFrame()
    {
        _taken.Clear();
        foreach (SceneObject name in names)
        {
            if (name.IsActive)
            {
                Vector3 seen = Owner.ToLocalPoint(name.Position);
                float size = TryTake(seen.XY / seen.Z) ? 1f : 0f;
                name.LocalScale = new Vector3(Maths.MoveTowards(name.LocalScale.X, size, CHANGE_PER_SECOND * Clock.Delta));
            }
        }
    }

    private bool TryTake(Vector2 place)
    {
        foreach (Vector2 taken in _taken)
        {
            if (Vector2.LessThanAll(Vector2.Abs(place - taken), Room))
            {
                return false;
            }
        }

        _taken.Add(place);
        return true;
    }
}
