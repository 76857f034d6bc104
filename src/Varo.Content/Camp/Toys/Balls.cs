/*
 * Makes the two balls, each call giving a new object with its own body and collider. Both go
 * through Toy.Build, which adds the grip, sounds and outline but no collider, so each method adds
 * its sphere afterwards. The meshes are modelled on first use and then shared.
 */
using static Varo.Content.Camp.CampLook;

namespace Varo.Content.Camp;

/// <summary>The basketball and the beach ball.</summary>
internal static class Balls
{
    public const float BASKETBALL_RADIUS = 0.12f;
    public const float BEACH_BALL_RADIUS = 0.26f;

    private static Mesh BasketballMesh => field ??= ModelBasketball();

    private static Mesh BeachBallMesh => field ??= Toy.Sphere(BEACH_BALL_RADIUS, 18, outward =>
    {
        Colour[] gores = [Orange, Cream, Blue, Cream, Yellow, Cream];
        // The angle gives 0.17 to 6.17, so the cast yields 0 to 6 and the remainder turns 6 back
        // into 0. Both sides of the -z direction are thus the same orange gore, and the index
        // stays inside the six colours.
        return MathF.Abs(outward.Y) > 0.95f ? Cream : gores[(int)(3.17f + 3f * float.Atan2Pi(outward.X, outward.Z)) % gores.Length];
    });

    /// <summary>The only toy that bounces above 0.6, which is how the hoop knows it.</summary>
    public static SceneObject Basketball()
    {
        var body = new Body { Mass = 0.6f, AngularDrag = 1.5f };
        VRGrabbable ball = Toy.Build("Basketball", BasketballMesh, body, HandPose.LooseGrab, Beside(BASKETBALL_RADIUS), "Sound_BallBounce");
        Collider skin = ball.Owner.Add(new SphereCollider { Radius = BASKETBALL_RADIUS, Surface = new Surface(Friction: 0.8f, Bounce: 0.72f) });
        return ball.Owner.With(new RemoveBounceOnGrab { grabbable = ball, col = skin, noBounce = new Surface(Friction: 0.8f, Bounce: 0f) });
    }

    public static SceneObject BeachBall()
    {
        var body = new Body { Mass = 0.7f, Drag = 0.7f, AngularDrag = 1.2f };
        Vector3 outOfTheView = Beside(BEACH_BALL_RADIUS) + new Vector3(0.12f, -0.1f, 0.18f);
        // The bounce has to stay at or below 0.6, or the hoop would take this for the basketball.
        return Toy.Build("BeachBall", BeachBallMesh, body, HandPose.LooseGrab, outOfTheView, "Sound_BeachBallHit").Owner
            .With(new SphereCollider { Radius = BEACH_BALL_RADIUS, Surface = new Surface(Friction: 0.6f, Bounce: 0.55f) })
            .With(new BeachBall { force = 100f });
    }

    private static Vector3 Beside(float radius) => new(-radius - 0.005f, 0f, 0.03f);

    private static Mesh ModelBasketball()
    {
        const float SEAM = 0.0035f;

        var mesh = new MeshBuilder().Ball(Vector3.Zero, new Vector3(BASKETBALL_RADIUS), Colour.Hex(0xE8702A), sides: 20);
        mesh.Torus(BASKETBALL_RADIUS - 0.002f, SEAM, Charcoal, sides: 4);
        mesh.At(Vector3.Zero, Vector3.Right * 90f).Torus(BASKETBALL_RADIUS - 0.002f, SEAM, Charcoal, sides: 4);
        foreach (float side in (float[])[-1f, 1f])
        {
            // At 0.6 of the radius from the middle the ball's cross-section is 0.8 of its radius,
            // since 0.6² + 0.8² = 1. The ring is 0.785, a little less, so the seam is partly sunk
            // like the two great circles.
            mesh.At(Vector3.Right * (side * 0.6f * BASKETBALL_RADIUS), Vector3.Up * 90f).Torus(0.785f * BASKETBALL_RADIUS, SEAM, Charcoal, sides: 4);
        }

        return mesh.ToMesh();
    }
}
