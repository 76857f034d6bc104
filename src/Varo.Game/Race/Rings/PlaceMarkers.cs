namespace Varo.Race;

/// <summary>Marks, in their colours, the spots where the first four racers crossed a checkpoint.</summary>
public sealed class PlaceMarkers(int maxPlayers, SplineTestA course)
{
    public static readonly IReadOnlyList<string> TemplateNames =
        ["PlaceRing_1st", "PlaceRing_2nd", "PlaceRing_3rd", "PlaceRing_4th"];

    private static readonly Vector3 _outOfSight = new(0f, 0f, -100f);

    private readonly SceneObject?[] _markers = [.. TemplateNames.Select(name => Spawn(name, course))];

    private PlaceBadge[] Badges => [.. _markers.Select(marker => marker.IfAlive()?.Get<PlaceBadge>()).OfType<PlaceBadge>()];

    /// <summary>The racers, by their order in the party.</summary>
    private readonly SceneObject?[] _playerTF = new SceneObject?[maxPlayers];

    public void Register(User user, SceneObject racer)
    {
        if (user.order >= 0 && user.order < _playerTF.Length)
        {
            _playerTF[user.order] = racer;
        }
    }

    /// <param name="place">0 for the first racer through.</param>
    /// <param name="user">The racer.</param>
    /// <param name="ring">The ring crossed, when the course has one at that index.</param>
    /// <param name="ringRadius">The radius of its opening, in metres.</param>
    public void Show(int place, User user, SceneObject? ring, float ringRadius)
    {
        if (_playerTF.ElementAtOrDefault(user.order).IfAlive() is not { } racer
            || _markers.ElementAtOrDefault(place) is not { } marker)
        {
            return;
        }

        marker.Position = ring is null ? racer.Position : ring.Position + (ring.ToLocalPoint(racer.Position) with { Z = 0f });
        marker.Forward = -racer.Forward;
        marker.Get<PlaceBadge>()?.Settle(ring, ringRadius, Badges);

        SceneObject face = marker.Children[0];
        face.Require<MeshRenderer>().OwnMaterial.Colour = user.GetColor();
        ClipPlayer animation = face.Require<ClipPlayer>();
        animation.Rewind();
        animation.Play();
    }

    private static SceneObject? Spawn(string name, SplineTestA course)
    {
        SceneObject? marker = Library.Load<Template>(name)?.Spawn(_outOfSight, Quaternion.Identity);
        marker?.Get<PlaceBadge>()?.course = course;
        return marker;
    }

    /// <summary>Keeps the markers on their rings when the origin moves.</summary>
    public void Shift(Vector3 delta)
    {
        foreach (SceneObject? marker in _markers)
        {
            marker.IfAlive()?.Position += delta;
        }
    }
}
