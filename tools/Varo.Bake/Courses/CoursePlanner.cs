/*
 * Builds a course in two steps that share one random sequence. LayLine bends the route's centre
 * line with Weave and shrinks the bends near obstructed ground; Furnish then places rings by
 * distance along the finished track. The order of the random draws is part of the result, so
 * adding or moving a draw changes the courses that come after it from the same seed. The caller
 * checks the outcome against CourseRules and may try again.
 */
namespace Varo.Bake.Courses;

/// <summary>Lays one course down a route of gullies: first its line, then its rings and signs.</summary>
/// <param name="difficulty">0 is wide and gentle, 1 is low and tight.</param>
/// <param name="checkpoints">How many, or none to let the difficulty decide.</param>
internal sealed class CoursePlanner(GullyNet net, Gully[] route, float difficulty, RandomSequence random, int? checkpoints = null)
{
    private const int POINTS_TO_A_GULLY = 4;
    /// <summary>
    /// At least this deep, the first checkpoint lies beyond the 1,000 m of track that CourseRules
    /// asks for.
    /// </summary>
    private const float FIRST_CHECKPOINT_Z = 1080f;
    /// <summary>
    /// CourseRules wants the last point at a z of 7,450 or more, with the one before it short of
    /// the finish.
    /// </summary>
    private const float END_Z = 7480f;

    /// <summary>A turn of this many degrees within 250 m gets a sign before it.</summary>
    private const float SIGNED_TURN = 11f;

    /// <summary>
    /// Furnish walks this cycle from a random start, two rings to a stretch. Ten stretches already
    /// go round it twice, so each type listed here turns up, as CourseRules requires of score
    /// rings.
    /// </summary>
    private static readonly RingType[] ScoreRings =
    [
        RingType.Bullseye, RingType.Small, RingType.Bullseye, RingType.Trio, RingType.Hole, RingType.Compound,
        RingType.Bullseye, RingType.TrioReversed, RingType.Small, RingType.CompoundReversed,
    ];

    public CourseData Plan(CourseSky sky)
    {
        Track track = LayLine();
        return new CourseData(track.Points, track.Tangents, [.. Furnish(track)], sky);
    }

    /// <summary>Weaves about the gullies' own line, and gives way to that line wherever the ground comes too close.</summary>
    private Track LayLine()
    {
        const int MOST_ROUNDS = 25;
        const float GIVE_WITHIN_METRES = 260f;
        Vector3[] line = GullyLine();
        Vector3[] offsets = Weave(line);
        for (int round = 0; ; round++)
        {
            var track = Track.Through([.. line.Zip(offsets, Vector3.Add)]);
            // Asks for 31 m on the easiest course and 26 m on the hardest, a little more than the
            // 25 m that CourseRules checks.
            Vector3[] obstructed = [.. track.Obstructed(CourseRules.CLEARANCE + Maths.Lerp(6f, 1f, difficulty))];
            // After the last round the track is returned even if still obstructed, and CourseRules
            // decides whether it will do.
            if (obstructed.Length == 0 || round == MOST_ROUNDS)
            {
                return track;
            }

            for (int i = 0; i < offsets.Length; i++)
            {
                float nearest = obstructed.Min(place => MathF.Abs(place.Z - line[i].Z));
                // A point level with an obstruction keeps 0.8 of its offset, one 130 m away in z
                // keeps 0.9. Repeated rounds draw the line back to the gully there, while distant
                // bends survive.
                offsets[i] *= Maths.Lerp(0.8f, 1f, nearest / GIVE_WITHIN_METRES);
            }
        }
    }

    /// <summary>
    /// Samples each gully at shares 0, 0.25, 0.5 and 0.75, between fixed points at the launch and
    /// past the finish. Z must rise from point to point, since Track.Through divides by differences
    /// in z.
    /// </summary>
    private Vector3[] GullyLine() =>
    [
        .. ((float[])[0f, 115f, 300f]).Select(z => new Vector3(0f, MapFrame.LineHeight(z), z)),
        .. route.SelectMany(gully => Enumerable.Range(0, POINTS_TO_A_GULLY)
            .Select(i => net.PoseOn(gully, (float)i / POINTS_TO_A_GULLY).Position)),
        new(0f, MapFrame.LineHeight(END_Z), END_Z),
    ];

    private Vector3[] Weave(Vector3[] line)
    {
        float sway = Maths.Lerp(10f, 48f, difficulty);
        float swayLength = Maths.Lerp(1700f, 900f, difficulty) * random.Range(0.9f, 1.15f);
        // Easy lines swing from 0 to 28 m above the gully line, hard ones from 38 to 10 m below
        // it.
        float height = Maths.Lerp(14f, -24f, difficulty);
        (float swayPhase, float swoopPhase) = (random.Value(), random.Value());
        return Array.ConvertAll(line, point =>
        {
            // The weave grows from nothing at the end of the dive to full at z 1,400, and fades
            // again from z 6,700 to the finish.
            float free = Maths.InverseLerp(MapFrame.DIVE_END_Z, 1400f, point.Z) * Maths.InverseLerp(MapFrame.FINISH_Z, 6700f, point.Z);
            float x = sway * float.SinPi(2f * (point.Z / swayLength + swayPhase));
            float y = height + 14f * float.SinPi(2f * (point.Z / 1500f + swoopPhase));
            return new Vector3(x, y, 0f) * free;
        });
    }

    /// <summary>Each stretch starts with a checkpoint and has two score rings, markers and perhaps a sign in it.</summary>
    private IEnumerable<Placement> Furnish(Track track)
    {
        // Without a set number, difficulty 0 gives 11 stretches, 0.4 gives 13 and 1 gives 16.
        int stretches = checkpoints
            ?? Maths.RoundToInt(Maths.Lerp(CourseRules.FEWEST_CHECKPOINTS + 1, CourseRules.MOST_CHECKPOINTS, difficulty));
        float first = track.DistanceAtDepth(FIRST_CHECKPOINT_Z + random.Range(0f, 120f));
        // The last stretch ends at the finish, so its rings, at most 0.67 of the way along, stay
        // short of it.
        float stretch = (track.DistanceAtDepth(MapFrame.FINISH_Z) - first) / stretches;
        int scoreRing = random.Range(0, ScoreRings.Length);

        yield return new Placement(first - 520f, RingType.PathMarker);
        yield return new Placement(first - 390f, RingType.FourArrows, Size: 1.25f, Rotation: 45f);
        yield return new Placement(first - 260f, RingType.PathMarker);
        for (int i = 0; i < stretches; i++)
        {
            // The placements below must stay in order of distance: CourseRules rejects any that do
            // not rise.
            float start = first + i * stretch;
            yield return new Placement(start, RingType.Checkpoint);
            yield return ScoreRing(start + 0.1f * stretch, scoreRing++);
            yield return new Placement(start + 0.34f * stretch, RingType.PathMarker);
            if (Sign(track, start + 0.46f * stretch) is { } sign)
            {
                yield return sign;
            }

            yield return ScoreRing(start + 0.6f * stretch, scoreRing++);
            yield return new Placement(start + 0.67f * stretch, RingType.PathMarker);
        }
    }

    private Placement ScoreRing(float distance, int number) => new(distance, ScoreRings[number % ScoreRings.Length],
        Aspect: random.Range(0, 12) * 30f, Rotation: random.Range(0, 8) * 45f);

    /// <summary>Arrows on the outside of a turn, pointing into it.</summary>
    private static Placement? Sign(Track track, float distance)
    {
        float turn = track.Turn(distance, 250f);
        RingType type = MathF.Abs(turn) > 1.7f * SIGNED_TURN ? RingType.ThreeArrows : RingType.OneArrow;
        // A right turn of 15 degrees gets one arrow at 270; past 18.7 degrees it gets three; below
        // 11 there is no sign.
        return MathF.Abs(turn) < SIGNED_TURN ? null : new Placement(distance, type, Rotation: turn > 0f ? 270f : 90f);
    }
}
