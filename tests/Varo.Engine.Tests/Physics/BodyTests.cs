/*
 * Runs small physics scenes and compares where bodies end up with values worked out by hand. Stage
 * places floors, colliders and bodies, and a Witness on a body records its contacts. Run makes the
 * physics step as long as a frame, so a count of frames is also a count of physics steps.
 * Tolerances leave room for solver error, so a change to the solver can move results without
 * breaking a test.
 */
namespace Varo.Engine.Tests.Physics;

public sealed class BodyTests
{
    private static readonly Vector3 CanSize = new(0.066f, 0.12f, 0.066f);

    [Fact]
    public void A_force_acts_for_one_step_and_a_teleport_keeps_the_velocity() => Run(() =>
    {
        Body body = Stage.Drop(new SphereCollider(), Vector3.Zero, mass: 0.5f);
        body.UseGravity = false;
        body.Owner.Angles = new Vector3(0f, 90f, 0f);

        // With the yaw of 90, local forward is world right. 900 N on 0.5 kg gives 1800 m/s², which
        // over a single step of 1/90 s makes 20 m/s; a force that lasted longer would give more.
        body.AddLocalForce(Vector3.Forward * 900f);
        Frames.Step(10);
        body.Owner.Position = Vector3.Up * 7f;
        Frames.Seconds(1f);

        Near.Equal(Vector3.Right * 20f, body.Velocity);
        // One second at 20 m/s from the teleported position, with gravity off.
        Near.Equal(new Vector3(20f, 7f, 0f), body.Owner.Position, 0.01f);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stacked_cans_come_to_rest_sleep_through_a_shift_and_fall_when_their_base_is_taken(bool onTerrain) => Run(() =>
    {
        var camp = new SceneObject("Camp");
        Stage.Floor(onTerrain, camp);
        // A pyramid of 4, 3, 2 and 1 cans, each row shifted by half a column. The cans are 0.12
        // high and the rows 0.121 apart, which leaves gaps of 1 mm to close. The bottom row comes
        // first in the list and the top can last.
        Vector3[] places =
        [
            .. from row in Enumerable.Range(0, 4)
               from column in Enumerable.Range(0, 4 - row)
               select new Vector3((column + row * 0.5f) * 0.08f - 0.1f, 0.061f + row * 0.121f, 0f),
        ];
        List<Body> cans = [.. places.Select(place => Stage.Drop(new BoxCollider { Size = CanSize }, place, 0.4f, camp))];
        Witness witness = cans[0].Owner.Add<Witness>();

        Frames.Until(() => cans.TrueForAll(can => can.IsSleeping), limitSeconds: 4f);
        Assert.All(cans.Zip(places), pair => Near.Equal(pair.Second, pair.First.Owner.Position, 0.015f));

        // Forgets the contacts made while settling, so that anything heard later comes from the
        // shift.
        witness.Heard.Clear();
        // Floor and cans are all children of the camp and move together, so nothing shifts
        // relative to its support.
        camp.Position = new Vector3(0f, 250f, -770f);
        Frames.Step(20);
        Assert.All(cans, can => Assert.True(can.IsSleeping));
        Assert.Empty(witness.Heard);

        cans[..4].ForEach(can => can.Owner.Destroy());
        Frames.Seconds(2f);
        // Measured locally because the camp has moved. The top can must wake and drop at least 5
        // cm without falling through the floor.
        Assert.InRange(cans[^1].Owner.LocalPosition.Y, 0f, places[^1].Y - 0.05f);
    });

    /// <summary>
    /// At 90 m/s a dart covers about 1 m in a step, a hundred times the thickness of the box, so
    /// testing only its position at the end of each step would miss the board.
    /// </summary>
    [Theory]
    [InlineData(22.5f, false)]
    [InlineData(22.5f, true)]
    [InlineData(90f, false)]
    public void A_dart_sticks_in_a_thin_board(float speed, bool boardIsMesh) => Run(() =>
    {
        Vector3[] corners = [new(-3f, -3f, 0f), new(0f, 3f, 0f), new(3f, -3f, 0f)];
        Collider board = boardIsMesh
            ? new MeshCollider { Mesh = new CollisionMesh(corners, [0, 1, 2]) }
            : new BoxCollider { Size = new Vector3(3f, 3f, 0.01f) };
        Stage.Put(board, Vector3.Forward * 5f);

        // The starts are spread over 0.243 m, nearly the 0.25 m flown in one step at 22.5 m/s, so
        // the darts meet the board at different points within a step.
        for (int i = 0; i < 10; i++)
        {
            var shaft = new CapsuleCollider { Axis = Vector3.Forward, Radius = 0.008f, Height = 0.07f };
            Body dart = Stage.Drop(shaft, new Vector3(i * 0.1f - 0.5f, 0f, i * 0.027f), mass: 0.5f);
            dart.Velocity = Vector3.Forward * speed;
            (Vector3 normal, Vector3 relative) = (default, default);
            // Reparents the dart, makes it kinematic and disables its collider from inside the
            // contact callback, so the engine must tolerate such changes there.
            dart.Owner.Add<Witness>().Began = contact =>
            {
                (normal, relative) = (contact.Points[0].Normal, contact.RelativeVelocity);
                dart.Owner.SetParent(contact.Collider.Owner);
                (dart.IsKinematic, shaft.Enabled) = (true, false);
            };
            Frames.Seconds(0.5f);

            Assert.Same(board.Owner, dart.Owner.Parent);
            // The shaft's centre stops about half its length of 0.07 short of the board.
            Assert.InRange(dart.Owner.Position.Z, 4.9f, 5f);
            Near.Equal(Vector3.Back, normal, 0.05f);
            // The relative velocity is that of the board as seen from the dart, from before the
            // impact, hence the minus sign.
            Assert.Equal(-speed, relative.Z, 0.1f);
        }
    });

    [Theory]
    [InlineData(0.8f, 1.15f, 1.4f)]
    [InlineData(0f, 0f, 0.02f)]
    public void A_ball_rebounds_to_its_bounce_squared(float bounce, float lowest, float highest) => Run(() =>
    {
        Stage.Floor(asTerrain: true);
        Body ball = Stage.Drop(new SphereCollider { Radius = 0.12f, Surface = new Surface(Bounce: bounce) }, new(1f, 2.12f, 1f));
        Witness witness = ball.Owner.Add<Witness>();

        Frames.Until(() => witness.Heard.Count > 0);
        // Waits for the top of the rebound. Without bounce this holds at once.
        Frames.Until(() => ball.Velocity.Y < 0.01f);

        // The ball falls 2 m, so a bounce of 0.8 should return it to 0.64 × 2 = 1.28 m.
        Assert.InRange(ball.Owner.Position.Y - 0.11f, lowest - 0.03f, highest);
        // A ball that does not bounce stays on the floor, so its contact never ends.
        Assert.Equal(bounce > 0f ? ["begin", "end with 0 points"] : ["begin"], witness.Heard);
    });

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void A_box_slides_across_the_seams_of_terrain_as_far_as_friction_allows(float friction) => Run(() =>
    {
        var surface = new Surface(friction);
        Stage.Floor(asTerrain: true).Surface = surface;
        var slab = new BoxCollider { Size = new Vector3(0.4f, 0.1f, 0.4f), Surface = surface };
        Body box = Stage.Drop(slab, new Vector3(-0.7f, 0.05f, 0.3f));

        box.Velocity = Vector3.Right * 4f;
        Frames.Until(() => box.IsSleeping);

        // Stopping distance v² / 2μg: about 8.15 m for a friction of 0.1 and 1.36 m for 0.6.
        // Catching on a seam would cut it short.
        float distance = 4f * 4f / (2f * friction * 9.81f);
        Near.Equal(new Vector3(distance - 0.7f, 0.05f, 0.3f), box.Owner.Position, distance * 0.1f);
    });

    [Fact]
    public void A_kinematic_hand_pushes_a_sleeping_compound_and_keeps_its_own_course() => Run(() =>
    {
        Stage.Floor(asTerrain: false);
        Body crate = new SceneObject("Crate") { Position = Vector3.Up * 0.1f }.Add<Body>();
        // The boxes sit on child objects at x 0 and 0.2 and form one body, whose centre of mass
        // lies between them at 0.1.
        Stage.Put(new BoxCollider { Size = new Vector3(0.2f) }, new Vector3(0f, 0.1f, 0f), crate.Owner);
        Stage.Put(new BoxCollider { Size = new Vector3(0.2f) }, new Vector3(0.2f, 0.1f, 0f), crate.Owner);
        crate.Sleep();
        Body hand = Stage.Drop(new BoxCollider { Size = new Vector3(0.5f, 0.1f, 0.1f) }, new Vector3(0.1f, 0.08f, -0.5f));
        hand.IsKinematic = true;
        Witness witness = crate.Owner.Add<Witness>();
        // A kinematic body that stands still nearby must not wake the crate.
        Frames.Step(5);
        Assert.True(crate.IsSleeping);
        Near.Equal(new Vector3(0.1f, 0.1f, 0f), crate.WorldCentreOfMass);

        // 100 moves of 0.01 carry the hand from z -0.5 to 0.5, and the crate's weight must not
        // hold it back.
        for (int i = 0; i < 100; i++)
        {
            hand.MoveTo(hand.Owner.Position + Vector3.Forward * 0.01f, Quaternion.Identity);
            Frames.Step();
        }

        Near.Equal(new Vector3(0.1f, 0.08f, 0.5f), hand.Owner.Position);
        // The hand's front face ends at 0.55 and half the crate adds 0.1, so the crate is at 0.65
        // or slightly beyond.
        Assert.InRange(crate.Owner.Position.Z, 0.62f, 0.75f);
        Assert.Contains("begin", witness.Heard);
    });

    [Theory]
    [InlineData(0f, null, 90f)]
    [InlineData(0f, 30f, 30f)]
    [InlineData(500f, 80f, -20f)]
    public void A_hinged_arm_settles_by_gravity_at_its_stop_or_on_its_spring(float spring, float? stop, float angle) => Run(() =>
    {
        // The bar reaches forward from its pivot, so gravity pitches it down, which is the
        // positive direction.
        var bar = new BoxCollider { Size = new Vector3(0.1f, 0.1f, 1f), Centre = Vector3.Forward * 0.5f };
        Body arm = Stage.Drop(bar, Vector3.Up);
        Hinge hinge = arm.Owner.Add(new Hinge { Spring = spring, RestAngle = -20f, Damper = 1.5f + spring * 0.02f });
        hinge.Limits = stop is { } limit ? (-limit, limit) : null;

        Frames.Step(2);
        // Without a spring the arm starts to fall; with one it is pulled up towards -20 instead.
        Assert.Equal(spring == 0f, hinge.AngularSpeed > 0f);
        Frames.Seconds(6f);

        Assert.Equal(angle, hinge.Angle, 2f);
        Near.Equal(Quaternion.FromAngles(angle, 0f, 0f), arm.Owner.Rotation, 2f);
        Near.Equal(Vector3.Up, arm.Owner.Position, 0.01f);
    });

    [Fact]
    public void A_limb_stays_on_its_joint_and_in_its_cone_each_time_the_ragdoll_is_shown() => Run(() =>
    {
        Stage.Floor(asTerrain: true);
        Body torso = Stage.Drop(new BoxCollider { Size = new Vector3(0.4f, 0.6f, 0.3f) }, Vector3.Up * 2f);
        var bone = new CapsuleCollider { Axis = Vector3.Right, Radius = 0.05f, Height = 0.6f, Centre = Vector3.Right * 0.25f };
        Body arm = Stage.Drop(bone, new Vector3(0.2f, 2.2f, 0f), parent: torso.Owner);
        arm.Owner.Add(new BallJoint { Connected = torso, SwingLimit = 30f });

        // The second round checks that the joint still holds after the bodies have been switched
        // off, posed by hand and switched on again.
        for (int round = 0; round < 2; round++)
        {
            torso.AddForce(new Vector3(200f, 0f, 500f));
            Frames.Seconds(4f);
            Assert.InRange(torso.Owner.Position.Y, 0.1f, 0.4f);
            Near.Equal(new Vector3(0.2f, 0.2f, 0f), arm.Owner.LocalPosition, 0.02f);
            // The swing limit of 30 degrees plus 4 for solver error.
            Assert.InRange(Vector3.Angle(torso.Owner.Right, arm.Owner.Right), 0f, 34f);

            torso.Owner.Active = false;
            (torso.Owner.Position, arm.Owner.LocalRotation) = (Vector3.Up * 2f, Quaternion.Identity);
            torso.Owner.Active = true;
        }
    });

    private static void Run(Action test) => Fresh.Run(() =>
    {
        // Must be set before the test body runs, since the expected numbers rely on one physics
        // step per frame.
        Clock.PhysicsStep = Frames.LENGTH;
        test();
    });
}
