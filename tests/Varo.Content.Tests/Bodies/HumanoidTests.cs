/*
 * Checks the suits' catalogue, where the index finger of a relaxed hand ends, and that the cloth
 * under the arms stays outside the legs while a racer stands, jumps and idles. The cloth tests
 * make a Humanoid and then an ArmWing, which picks its vertices once from the pose the suit was
 * modelled in. They then step frames to pose the body and call AssertClear, which works out where
 * the skin carries those vertices and measures them against both legs. Each body runs in
 * Fresh.Run, so a logged error fails it too.
 */
namespace Varo.Tests.Bodies;

public sealed class HumanoidTests
{
    [Fact]
    public void The_suits_keep_the_order_that_saves_know_and_each_says_how_to_get_it() => Fresh.Run(() =>
    {
        GameContent.Register();
        SuitDesign[] designs = Suits.Catalogue.designs;
        // There are 22 designs, the last ten with a single swatch. A design inserted or removed
        // anywhere changes this sequence.
        Assert.Equal([8, 8, 8, 2, 8, 2, 8, 1, 1, 8, 1, 3, .. Enumerable.Repeat(1, 10)], designs.Select(design => design.swatches.Length));
        Assert.False(designs[0].swatches[0].HasLock());
        foreach ((int skin, SuitDesign design) in designs.Index())
        {
            foreach ((int colour, SuitSwatch swatch) in design.swatches.Index())
            {
                // The message is empty exactly when the swatch has no lock.
                Assert.Equal(swatch.HasLock(), swatch.GetLockedMessage() != "");
                // A material that cannot be found gives null here just as one without a texture
                // does, so both fail.
                Assert.NotNull(Library.Load<Material>(Player.SuitMaterialName("Assets_PC", new SkinPair(skin, colour)))?.Texture);
            }
        }
    });

    [Theory]
    [InlineData(Side.Left, 1f)]
    [InlineData(Side.Right, -1f)]
    public void The_index_finger_ends_where_a_can_looks_for_it(Side side, float thumbSide) => Fresh.Run(() =>
    {
        Skeleton skeleton = Skeleton.Offstage();
        skeleton.Shape(side, HandShape.Relaxed);
        // The tip lies one phalanx length along the joint's own left axis. Read in the hand's
        // axes, the two hands should differ only in the sign of z: 0.05 for the left and -0.05 for
        // the right.
        Vector3 tip = skeleton[Bones.Finger(1, 2), side].ToWorldPoint(Vector3.Left * Skeleton.Phalanx(1));
        Near.Equal(new Vector3(-0.135f, -0.018f, 0.05f * thumbSide), skeleton[Bone.Hand, side].ToLocalPoint(tip), 0.025f);
    });
    [Fact]
    public void The_arm_wings_hang_clear_of_the_legs_at_rest_and_through_the_crouch_of_the_jump() => Fresh.Run(() =>
    {
        var racer = new Humanoid(new SceneObject("Racer"), BodyGraphs.Racer);
        var cloth = new ArmWing(racer);

        // Lets the body settle into standing before the first check.
        Frames.Seconds(1f);
        cloth.AssertClear("standing");

        // The jump is at its lowest a third of the way through its 1.3 s, after a tenth of a second's fade from standing.
        racer.Animator.SetTrigger("Jump");
        Frames.Seconds(0.3f);
        // Looks at about 0.35, 0.40, 0.45 and 0.50 s, on both sides of 0.43 s, which is a third of
        // 1.3 s. The times are nominal: 0.05 s is four and a half frames at 90 Hz, and whole
        // frames are stepped.
        for (int moment = 1; moment <= 4; moment++)
        {
            Frames.Seconds(0.05f);
            cloth.AssertClear($"{0.3f + 0.05f * moment:F2} s into the jump");
        }
    });

    [Theory]
    [InlineData(nameof(IdleClips.Basic))]
    [InlineData(nameof(IdleClips.Reactions))]
    [InlineData(nameof(IdleClips.StepFeign))]
    [InlineData(nameof(IdleClips.Cold))]
    [InlineData(nameof(IdleClips.Flair))]
    [InlineData(nameof(IdleClips.Stretching))]
    [InlineData(nameof(IdleClips.ColdFire))]
    [InlineData(nameof(IdleClips.Chicken))]
    public void The_arm_wings_stay_outside_the_legs_while_racers_wait_about_show_off_stretch_and_shiver(string pool) => Fresh.Run(() =>
    {
        const int MOMENTS = 40;
        const float GRAZE_METRES = 0.005f;
        // Cold has no arm of its own and is reached by the default, as is any name without an arm;
        // a pool added to the test's data needs one here too.
        AnimationPool idles = pool switch
        {
            nameof(IdleClips.Basic) => IdleClips.Basic,
            nameof(IdleClips.Reactions) => IdleClips.Reactions,
            nameof(IdleClips.StepFeign) => IdleClips.StepFeign,
            nameof(IdleClips.Flair) => IdleClips.Flair,
            nameof(IdleClips.Stretching) => IdleClips.Stretching,
            nameof(IdleClips.ColdFire) => IdleClips.ColdFire,
            nameof(IdleClips.Chicken) => IdleClips.Chicken,
            _ => IdleClips.Cold,
        };

        var racer = new Humanoid(new SceneObject("Racer"), graph: null);
        var cloth = new ArmWing(racer);
        // At speed 0 the clip does not run on by itself, so the time set in the loop is the time
        // that is posed.
        ClipPlayer player = racer.Skeleton.Root.Add(new ClipPlayer { Clip = idles.animations[0].clip, Speed = 0f });
        foreach (AnimationClip clip in idles.animations.Select(idle => idle.clip).Distinct())
        {
            player.Clip = clip;
            // Both ends are included, which makes 41 poses a clip, 2.5 % apart.
            for (int moment = 0; moment <= MOMENTS; moment++)
            {
                player.NormalisedTime = moment / (float)MOMENTS;
                Frames.Step();
                cloth.AssertClear($"{moment / (float)MOMENTS:P0} into {clip.Name}", GRAZE_METRES);
            }
        }
    });

    /// <summary>The arm wing's cloth that lies well clear of the legs when the suit is modelled flat.</summary>
    private sealed class ArmWing
    {
        // Cloth that lies this far from a leg when modelled flat must still be outside every leg when posed.
        private const float AWAY_FROM_THE_LEG = 0.1f;
        /// <summary>
        /// The legs are taken as round rods, hip to knee and knee to ankle, with these radii in
        /// metres. A graze of 0.005 lowers the limits to 0.070 and 0.050.
        /// </summary>
        private const float THIGH_RADIUS = 0.075f;
        private const float SHIN_RADIUS = 0.055f;

        private static readonly Bone[] ArmPins =
            [.. new[] { Bone.ShoulderPin, Bone.ElbowPin, Bone.WristPin }.SelectMany(pin => Bones.Sides.Select(side => pin.On(side)))];

        private readonly Humanoid _racer;
        private readonly Mesh _mesh;
        /// <summary>
        /// Indices of the vertices to check, chosen once and used for every pose.
        /// </summary>
        private readonly int[] _cloth;

        public ArmWing(Humanoid racer)
        {
            _racer = racer;
            _mesh = racer.Skin.Levels[0].Mesh;
            _cloth = [.. Enumerable.Range(0, _mesh.Positions!.Length).Where(IsAwayFromTheLegs)];
            // With no vertices AssertClear would pass whatever the pose.
            Assert.NotEmpty(_cloth);
        }

        /// <param name="graze">Metres by which the cloth may touch a leg, where the suit's folds would hide it.</param>
        public void AssertClear(string when, float graze = 0f) => Assert.All(_cloth, vertex => Assert.All(Bones.Sides, side =>
        {
            (Vector3 hip, Vector3 knee, Vector3 ankle) = (Joint(Bone.Thigh, side), Joint(Bone.Shin, side), Joint(Bone.Foot, side));
            Vector3 posed = Posed(vertex);
            Assert.True(
                Distance(posed, hip, knee) > THIGH_RADIUS - graze && Distance(posed, knee, ankle) > SHIN_RADIUS - graze,
                $"Cloth {posed} is inside the {side} leg {when}.");
        }));

        /// <summary>
        /// Takes a vertex that hangs at least partly on a shoulder, elbow or wrist pin and lies
        /// more than 0.1 m from the thigh and the shin on its own side.
        /// </summary>
        private bool IsAwayFromTheLegs(int vertex)
        {
            BoneWeights weights = _mesh.Weights![vertex];
            Vector3 point = _mesh.Positions![vertex];
            Side side = point.X < 0f ? Side.Left : Side.Right;
            // Gives the joint the point's own z, so that the distance counts only across and up.
            // Cloth straight before or behind a leg is therefore not taken as clear of it.
            Vector3 Modelled(Bone bone) => Skeleton.Modelled(bone.On(side)).Position with { Z = point.Z };
            return Shares(weights).Any(share => share.Weight > 0f && ArmPins.Contains((Bone)share.Bone))
                && Distance(point, Modelled(Bone.Thigh), Modelled(Bone.Shin)) > AWAY_FROM_THE_LEG
                && Distance(point, Modelled(Bone.Shin), Modelled(Bone.Foot)) > AWAY_FROM_THE_LEG;
        }

        private Vector3 Joint(Bone bone, Side side) => _racer.Skeleton[bone, side].Position;

        /// <summary>
        /// Blends the places to which up to four bones carry the vertex, by their shares, which
        /// must add up to 1 for the result to be a place on the body.
        /// </summary>
        private Vector3 Posed(int vertex)
        {
            Vector3 point = _mesh.Positions![vertex];
            Vector3 posed = Vector3.Zero;
            foreach ((int bone, float weight) in Shares(_mesh.Weights![vertex]))
            {
                SkinBone skin = _racer.Skin.Bones[bone];
                // The inverse takes the point from the modelled pose into the bone's axes, and the
                // bone's present rotation and position bring it out again. Where TurnsWith is set,
                // the rotation comes from that object but the position still from the bone's own.
                posed += (skin.Object.Position + (skin.TurnsWith ?? skin.Object).Rotation * (skin.Modelled.Inverted * point)) * weight;
            }

            return posed;
        }

        private static (int Bone, float Weight)[] Shares(BoneWeights weights) =>
            [(weights.Bone0, weights.Shares.X), (weights.Bone1, weights.Shares.Y), (weights.Bone2, weights.Shares.Z), (weights.Bone3, weights.Shares.W)];

        /// <summary>
        /// Distance to the nearest point between the two ends, which must differ or the division
        /// gives no number. For a rod from (0, 0, 0) to (0, -0.4, 0) and a point at (0.1, -0.5, 0),
        /// the share is 0.2 / 0.16 = 1.25, clamped to 1, so the distance is measured from the lower
        /// end: about 0.14.
        /// </summary>
        private static float Distance(Vector3 point, Vector3 from, Vector3 to)
        {
            Vector3 along = to - from;
            float share = Maths.Clamp01(Vector3.Dot(point - from, along) / Vector3.Dot(along, along));
            return (from + along * share - point).Length();
        }
    }
}
