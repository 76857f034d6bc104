/*
 * Turns the course's stored arrays into objects in the scene. SpawnRings finds a pose on the track
 * for each entry, and Place decides by type and game mode what to build there. Rings that must be
 * crossed go through Enlist, which also records them for the crossing test; signs and path markers
 * are scenery and are not recorded. The finish is enlisted after all others, because racers cross
 * the recorded rings in list order.
 */
namespace Varo.Race;

public sealed partial class SplineTestA
{
    private const float SIGN_RADIUS_METRES = 24f;

    /// <summary>Builds the course for the present game mode.</summary>
    public void SpawnPath()
    {
        LoadRingResources();
        if (StateMachine.CurrentState is GameState game)
        {
            SpawnRings(game.IsScoreMode);
        }
    }

    /// <summary>Places every ring and sign. Called once, at origin offset zero; from then on they follow the origin.</summary>
    public void SpawnRings(bool isScoreMode)
    {
        for (int i = 0; i < checkpoints.Length; i++)
        {
            // Entries that cannot be located are skipped, so an index into checkpoints need not
            // match one into _checkPoints.
            if (TryLocate(checkpoints[i], out Pose pose))
            {
                Place(i, pose, isScoreMode);
            }
        }

        if (TryLocateFinish(out Vector3 finish))
        {
            // With no rotation the finish faces along world z, matching the fixed depth at which
            // it was located.
            Enlist(RingType.Finish, new Pose(finish, Quaternion.Identity));
        }
    }

    public SceneObject CreateRing(RingType type, Vector3 position, Quaternion rotation) =>
        Kit.CreateRing(type, position, rotation);

    /// <summary>
    /// Degrees round the track, with 0 straight above it.
    /// </summary>
    private static float[] ArrowAngles(RingType sign) => sign switch
    {
        RingType.FourArrows => [0f, 90f, 180f, 270f],
        RingType.ThreeArrows => [-20f, 0f, 20f],
        _ => [0f],
    };

    /// <summary>
    /// Signs are built in both modes. Types that do not suit the mode, such as a checkpoint in
    /// score mode, build nothing.
    /// </summary>
    private void Place(int index, Pose pose, bool isScoreMode)
    {
        RingType type = types[index];
        if (type.IsSign())
        {
            PlaceSign(index, pose);
        }
        else if (isScoreMode && type.IsScoreRing())
        {
            SceneObject ring = Enlist(type, pose);
            if (type.IsTrio() || type.IsCompound())
            {
                // Degrees become a fraction of the clip: 90 gives 0.25.
                SetSpin(ring, type, roll: -rotations[index], phase: aspects[index] / 360f);
            }
        }
        else if (!isScoreMode && type == RingType.Checkpoint)
        {
            Enlist(type, pose);
        }
        else if (!isScoreMode && type == RingType.PathMarker)
        {
            CreateRing(type, pose.Position, pose.Rotation);
        }
    }

    private SceneObject Enlist(RingType type, Pose pose)
    {
        SceneObject ring = CreateRing(type, pose.Position, pose.Rotation);
        // Both lists must grow together, since the crossing code reads them with the same index.
        _checkPoints.Add(ring);
        _checkPointTypes.Add(type);
        Kit.AddLight(type, pose.Position);
        return ring;
    }

    /// <summary>Sets arrows on an ellipse round the track, each with its up axis pointing away from it.</summary>
    private void PlaceSign(int index, Pose track)
    {
        float radius = SIGN_RADIUS_METRES * sizes[index];
        float stretch = aspects[index];
        foreach (float angle in ArrowAngles(types[index]))
        {
            (float sin, float cos) = MathF.SinCos((rotations[index] + angle) * Maths.DEG_TO_RAD);
            // With size 1, stretch 2 and a total angle of 90, the arrow stands 48 m to the side;
            // at angle 0 it is 24 m above.
            Vector3 position = track * new Vector3(radius * stretch * sin, radius * cos, 0f);
            // Dividing by the stretch gives the normal of the ellipse, not the line from its
            // centre. Stretch must therefore not be 0.
            Vector3 outward = track.Rotation * new Vector3(sin / stretch, cos, 0f);
            Kit.CreateArrow(position, Quaternion.Facing(track.Forward, outward));
            Kit.AddLight(types[index], position);
        }
    }

    private static void SetSpin(SceneObject ring, RingType type, float roll, float phase)
    {
        ring.Angles += new Vector3(0f, 0f, roll);
        ring.Find(RingScoring.SPINNER)?.Require<ClipPlayer>().NormalisedTime = phase;
        foreach (string pivot in RingScoring.BullseyePivots(type))
        {
            // Replaces the local angles, while the ring's own roll above is added to its track
            // rotation. Pivots that are not found are passed over.
            ring.Find($"{pivot}/Bullseye")?.LocalAngles = new Vector3(0f, 0f, roll);
        }
    }
}
