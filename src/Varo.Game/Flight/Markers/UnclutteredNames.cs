namespace Varo.Flight;

/// <summary>
/// On the camera: keeps the names of the other racers whole inside the picture, hides those that would be written over the
/// HUD or a menu, and shrinks away those that would be written over another name where racers fly in a bunch. Of racers out
/// of view whose arrows crowd one stretch of the edge, only the nearest keeps a name, so that a bunch behind reads as arrows
/// and not as a row of names; of racers in view, the arrow folds with the name. Arrows at the edge slide along it off the HUD,
/// and go while the pause menu is open.
/// </summary>
[CallOrder(10)] // After the markers have found their places.
public sealed class UnclutteredNames : Component
{
    private const float CHANGE_PER_SECOND = 8f;

    /// <summary>How far inside the edge of the picture a name stays, as a share of half the picture's height.</summary>
    private const float EDGE_MARGIN = 0.03f;

    /// <summary>
    /// How near two arrows at the edge stand for the farther one's name to fold away, as a share of half the picture's height.
    /// </summary>
    private const float CROWD_REACH = 0.25f;

    /// <summary>
    /// How far apart two names must stay, as a share of a name's height: names that merely touch read as one, "KiraDario".
    /// </summary>
    private const float NAME_GAP = 0.45f;

    /// <summary>Earlier ones win.</summary>
    public required SceneObject[] names;

    /// <summary>The marker of each name, in the same order.</summary>
    public required PlayerIndicator[] markers;

    // The HUD's parts in the picture, and whether each is seen: asked only of a part that something would be drawn over,
    // since most frames none is, and finding a fade above a part costs more than finding where it is.
    private readonly List<Rect> _instruments = [];
    private readonly List<ClearOfNames> _instrumentParts = [];
    private readonly List<Seeing> _instrumentSeen = [];
    private readonly List<Rect> _taken = [];
    private Camera? _camera;

    /// <summary>The eye's pose, and its inverse, taken once a frame: the eye stands still while the names are placed.</summary>
    private Matrix4x4 _toEye;

    private Matrix4x4 _fromEye;

    /// <summary>Half the picture's height at a distance of one metre.</summary>
    private float _halfHeight;

    /// <summary>Where each marker out of view shows in the picture, once the arrows have slid.</summary>
    private Vector2[] _arrows = [];

    /// <summary>The text of each name, found once.</summary>
    private WorldText?[] _texts = [];

    protected override void OnLateFrame()
    {
        _camera ??= Owner.Require<Camera>();
        _fromEye = Owner.LocalToWorld;
        _toEye = Owner.WorldToLocal;
        _halfHeight = MathF.Tan(_camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        _instruments.Clear();
        _instrumentParts.Clear();
        _instrumentSeen.Clear();
        _taken.Clear();
        IReadOnlyList<ClearOfNames> instruments = ClearOfNames.Shown;
        for (int i = 0; i < instruments.Count; i++)
        {
            ClearOfNames instrument = instruments[i];
            (Vector3 low, Vector3 high) = instrument.Corners;
            _instruments.Add(Span(Seen(low), Seen(high)));
            _instrumentParts.Add(instrument);
            _instrumentSeen.Add(Seeing.Unknown);
        }

        if (_arrows.Length != markers.Length)
        {
            _arrows = new Vector2[markers.Length];
        }

        if (_texts.Length != names.Length)
        {
            _texts = new WorldText?[names.Length];
        }

        for (int i = 0; i < markers.Length; i++)
        {
            PlayerIndicator marker = markers[i];
            if (marker.InView)
            {
                continue;
            }

            if (marker.Owner.IsActive)
            {
                SlideOffInstruments(marker);
            }

            _arrows[i] = Seen(marker.Owner.Position);
        }

        for (int i = 0; i < names.Length; i++)
        {
            SceneObject name = names[i];
            if (name.IsActive)
            {
                name.LocalPosition = Vector3.Zero;
                float shown = name.LocalScale.X;
                name.LocalScale = new Vector3(Fit(i, name) switch
                {
                    NameFit.Clear => Maths.MoveTowards(shown, 1f, CHANGE_PER_SECOND * Clock.Delta),
                    NameFit.Crowded => Maths.MoveTowards(shown, 0f, CHANGE_PER_SECOND * Clock.Delta),
                    _ => 0f,
                });

                // A racer in view is seen itself, so its arrow goes with its name: a bunch shows one marker, not a heap of arrows.
                // The pause menu stands in front of the world, so no arrow is drawn beside it either.
                PlayerIndicator marker = markers[i];
                float arrow = GameEventMediator.Paused ? 0f : marker.InView ? name.LocalScale.X : 1f;
                marker._pointerRotateTransform.LocalScale = new Vector3(arrow);
            }
        }
    }

    /// <summary>
    /// Moves a name inside the picture and tells how it fits there. A name that would be drawn over the HUD or a menu goes at once,
    /// or it would be seen there for the frames it takes to shrink; one that merely meets another name shrinks away gently.
    /// While the pause menu is open no name is shown: that menu is drawn over the world, so a name near it would be cut by its edge.
    /// </summary>
    private NameFit Fit(int index, SceneObject name)
    {
        if (GameEventMediator.Paused || KeepInside(index, name, out float depth) is not { } room || IsBehindMenu(room, depth)
            || OverlapsInstrument(room) || (markers[index].InView && IsArrowOverInstruments(markers[index])))
        {
            return NameFit.Blocked;
        }

        if (IsCrowdedAtEdge(index) || OverlapsAny(Grown(room, NAME_GAP * room.Size.Y), _taken))
        {
            return NameFit.Crowded;
        }

        _taken.Add(room);
        return NameFit.Clear;
    }

    /// <summary>Whether a menu stands before the middle or a corner of a room in the picture, at a depth in metres.</summary>
    private bool IsBehindMenu(Rect room, float depth)
    {
        if (!Canvas.AnyInWorld)
        {
            return false;
        }

        Span<Vector3> points = stackalloc Vector3[5];
        for (int corner = 0; corner < 5; corner++)
        {
            Vector2 seen = corner == 4 ? room.Centre : new Vector2(corner % 2 == 0 ? room.Min.X : room.Max.X, corner < 2 ? room.Min.Y : room.Max.Y);
            points[corner] = FromEye(new Vector3(seen * depth, depth));
        }

        return Canvas.Covers(Owner.Position, points);
    }

    /// <summary>
    /// Whether the arrow of a racer in view, at its full size, would be drawn over a part of the HUD. It stands beneath the name,
    /// so a name just clear of a row of the board can leave its arrow on the row.
    /// </summary>
    private bool IsArrowOverInstruments(PlayerIndicator marker)
    {
        if (marker._pointerMaterial is not MeshRenderer { Mesh: { } mesh })
        {
            return false;
        }

        // Measured at the arrow's turn in the marker's own space, since a folded arrow has no size.
        Matrix4x4 turned = Matrix4x4.CreateFromQuaternion(marker._pointerRotateTransform.LocalRotation) * marker.Owner.LocalToWorld;
        Bounds bounds = mesh.Bounds.Transformed(turned);
        float depth = ToEye(bounds.Centre).Z;
        if (depth <= 0f)
        {
            return false;
        }

        float reach = bounds.Size.Length() / 2f / depth;
        return OverlapsInstrument(new Rect(Seen(bounds.Centre) - new Vector2(reach), new Vector2(2f * reach)));
    }

    private bool IsCrowdedAtEdge(int index)
    {
        PlayerIndicator mine = markers[index];
        if (mine.InView)
        {
            return false;
        }

        float reach = CROWD_REACH * _halfHeight;
        for (int i = 0; i < markers.Length; i++)
        {
            PlayerIndicator other = markers[i];
            if (other != mine && other.Owner.IsActive && !other.InView && other.Distance < mine.Distance
                && (_arrows[i] - _arrows[index]).Length() < reach)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Slides an arrow at the edge of the picture along it, to the nearer side of any part of the HUD it would be drawn over,
    /// so that a racer right below still shows beside the boost gauge and not on it. The instruments' rooms must be measured.
    /// </summary>
    private void SlideOffInstruments(PlayerIndicator marker)
    {
        if (_instruments.Count == 0 || marker._pointerMaterial is not MeshRenderer { Mesh: { } mesh } arrow)
        {
            return;
        }

        Bounds bounds = mesh.Bounds.Transformed(arrow.Owner.LocalToWorld);
        float depth = ToEye(bounds.Centre).Z;
        if (depth <= 0f)
        {
            return;
        }

        Vector2 centre = Seen(bounds.Centre);
        float reach = bounds.Size.Length() / 2f / depth;
        for (int i = 0; i < _instruments.Count; i++)
        {
            Rect taken = _instruments[i];
            if (Overlap(new Rect(centre - new Vector2(reach), new Vector2(2f * reach)), taken) && IsInstrumentSeen(i))
            {
                float left = taken.Min.X - reach - centre.X;
                float right = taken.Max.X + reach - centre.X;
                float shift = -left < right ? left : right;
                Vector3 at = ToEye(marker.Owner.Position);
                marker.Owner.Position = FromEye(at + new Vector3(shift * at.Z, 0f, 0f));
                return;
            }
        }
    }

    /// <summary>
    /// Moves a name in from the edge of the picture. Returns the room it takes there, or none behind the eye, and its distance
    /// ahead of the eye, which the move leaves as it is.
    /// </summary>
    private Rect? KeepInside(int index, SceneObject name, out float depth)
    {
        depth = ToEye(name.Position).Z;
        if (depth <= 0f || (_texts[index] ??= name.Get<WorldText>()) is not { } text)
        {
            return null;
        }

        // Measured at full size, so that a name that has shrunk away comes back where it fits.
        float shown = Math.Max(name.LocalScale.X, 0.01f);
        Vector2 half = text.Extent / (2f * shown);
        Matrix4x4 toEye = name.LocalToWorld * _toEye;
        Rect room = Span(SeenFrom(toEye, new Vector3(-half, 0f)), SeenFrom(toEye, new Vector3(half, 0f)));
        room = Cover(room, Span(SeenFrom(toEye, new Vector3(-half.X, half.Y, 0f)), SeenFrom(toEye, new Vector3(half.X, -half.Y, 0f))));

        Vector2 picture = new Vector2(_camera!.Aspect, 1f) * (_halfHeight * (1f - EDGE_MARGIN));
        Vector2 inside = Vector2.Min(Vector2.Max(room.Min, -picture), picture - room.Size);
        Vector2 shift = inside - room.Min;
        if (shift != Vector2.Zero)
        {
            name.Position = FromEye(ToEye(name.Position) + new Vector3(shift * depth, 0f));
        }

        return new Rect(inside, room.Size);
    }

    private bool OverlapsInstrument(Rect room)
    {
        for (int i = 0; i < _instruments.Count; i++)
        {
            if (Overlap(room, _instruments[i]) && IsInstrumentSeen(i))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsInstrumentSeen(int index)
    {
        if (_instrumentSeen[index] == Seeing.Unknown)
        {
            _instrumentSeen[index] = _instrumentParts[index].IsSeen ? Seeing.Seen : Seeing.Hidden;
        }

        return _instrumentSeen[index] == Seeing.Seen;
    }

    private static bool OverlapsAny(Rect room, List<Rect> taken)
    {
        foreach (Rect other in taken)
        {
            if (Overlap(room, other))
            {
                return true;
            }
        }

        return false;
    }

    private static Rect Grown(Rect room, float by) => new(room.Min - new Vector2(by), room.Size + new Vector2(2f * by));

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>A point as it lies in the picture: metres aside and up at a distance of one metre.</summary>
    private Vector2 Seen(Vector3 world) => SeenFrom(_toEye, world);

    /// <summary>A point given in some space as it lies in the picture, through that space's pose in the eye's.</summary>
    private static Vector2 SeenFrom(Matrix4x4 toEye, Vector3 point)
    {
        Vector3 local = Vector3.Transform(point, toEye);
        return local.XY / Math.Max(local.Z, 0.001f);
    }

    private Vector3 ToEye(Vector3 world) => Vector3.Transform(world, _toEye);

    private Vector3 FromEye(Vector3 local) => Vector3.Transform(local, _fromEye);

    private static Rect Cover(Rect a, Rect b) => Span(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static Rect Span(Vector2 a, Vector2 b)
    {
        Vector2 min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Max(a, b) - min);
    }
}

/// <summary>Whether a part of the HUD can be seen this frame, once it has been asked.</summary>
internal enum Seeing
{
    Unknown,
    Seen,
    Hidden,
}

/// <summary>How a name fits in the picture this frame.</summary>
internal enum NameFit
{
    Clear,
    Crowded,
    Blocked,
}
