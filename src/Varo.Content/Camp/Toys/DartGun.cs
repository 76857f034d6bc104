/*
 * Assembles the toy gun from a grabbable made by Toy.Build, and describes the dart it fires. The
 * gun gets a box collider, a beam mount at the muzzle, a sliding trigger and a tip, and NetworkGun
 * ties these to the dart template. Darts are built apart from the gun, by BuildDart. Both models
 * are laid out along z, and the muzzle and dart lengths are shared between models, collider and
 * tip, so a change to one moves the others.
 */
using static Varo.Content.Camp.CampLook;

namespace Varo.Content.Camp;

/// <summary>The toy gun and its foam darts. The gun's origin lies on its barrel, which points along +z.</summary>
internal static class DartGun
{
    /// <summary>From the barrel down to the foot of the grip.</summary>
    public const float HEIGHT = 0.13f;

    private const float MUZZLE = 0.24f;
    private const float DART_LENGTH = 0.13f;
    /// <summary>
    /// BuildDart makes one material for each slot from 0 to 13, and a material's place in the list
    /// is its slot.
    /// </summary>
    private const int PARTY_COLOURS = 14;

    private static readonly Template Dart = new("Dart", BuildDart);

    private static Mesh GunMesh => field ??= ModelGun();

    private static Mesh TriggerMesh => field ??= new MeshBuilder().Box(Vector3.Zero, new Vector3(0.01f, 0.03f, 0.01f), Orange).ToMesh();

    // Its tip is at the origin, since that is the point which is put on what it hits.
    private static Mesh DartMesh => field ??= new MeshBuilder()
        .Beam(Vector3.Back * DART_LENGTH, Vector3.Back * 0.015f, 0.011f, Colour.White, sides: 8)
        .Beam(Vector3.Back * 0.02f, Vector3.Zero, 0.007f, Charcoal, sides: 8, endRadius: 0.02f)
        .ToMesh();

    public static SceneObject Build()
    {
        // The barrel lies along the beam's usual line, so picking the gun up does not move the aim.
        Vector3 inPalm = new Vector3(-0.016f, 0.035f, -0.02f) - StandingPlayer.Palm;
        // The box added below spans y from -0.13 to 0.04 and z from -0.08 to 0.24. Its underside
        // is thus exactly HEIGHT below the origin, which is why ToyLayouts puts the gun HEIGHT
        // above the table.
        VRGrabbable grabbable = Toy.Build("DartGun", GunMesh, new Body { Mass = 0.6f, AngularDrag = 0.5f }, HandPose.Gun, inPalm, "Sound_PropHit");
        SceneObject gun = grabbable.Owner
            .With(new BoxCollider { Size = new Vector3(0.07f, HEIGHT + 0.04f, MUZZLE + 0.08f), Centre = new Vector3(0f, 0.02f - HEIGHT / 2f, MUZZLE / 2f - 0.04f) });
        // Toy.Build leaves the beam mount at the toy's origin. Here it goes to the front of the
        // barrel, so it has to come after that call.
        grabbable.rayParent!.LocalPosition = Vector3.Forward * MUZZLE;

        // The trigger travels along its parent's -x.
        SceneObject slide = gun.AddChild("TriggerSlide", new Vector3(0f, -0.045f, 0.035f));
        // A quarter turn about y makes the slide's -x point along the gun's -z, so the trigger
        // moves back toward the grip.
        slide.LocalAngles = Vector3.Down * 90f;
        // The tip lies at z = 0.24 + 0.13 + 0.02 = 0.39. Since a dart's origin is its own tip, one
        // placed there has its tail at 0.26, 0.02 clear of the muzzle.
        return gun.With(new NetworkGun
        {
            _bolt = Dart,
            _gunTip = gun.AddChild("Tip", Vector3.Forward * (MUZZLE + DART_LENGTH + 0.02f)),
            _trigger = gun.Add(new GunTrigger { _trigger = slide.AddChild("Trigger").With(new MeshRenderer { Mesh = TriggerMesh, Material = CampLook.Toy }) }),
        });
    }

    private static SceneObject BuildDart()
    {
        var dart = new SceneObject("Dart");
        dart.Add(new DartAudio { source = dart.Voice(), audioClip_01 = "Sound_DartHitCan", audioClip_02 = "Sound_DartHit" });
        // The sphere sits 0.02 behind the origin with a radius of 0.02, so it just reaches the
        // dart's tip, and the centre of mass is at the same point. The collider starts switched
        // off.
        return dart.With(new StickyProjectile
        {
            _rigidbody = dart.Add(new Body { Mass = 0.5f, AngularDrag = 2f }),
            _collider = dart.Add(new SphereCollider { Radius = 0.02f, Centre = Vector3.Back * 0.02f, Enabled = false }),
            _centerOfMass = Vector3.Back * 0.02f,
            _impactRotate = dart.Add(new ProjectileImpactRotate()),
            _renderer = dart.Add(new MeshRenderer { Mesh = DartMesh, Material = Foam(Colour.Hex(0xFF7A1A)), Shadows = ShadowCasting.Off }),
            _colourMats = [.. Enumerable.Range(0, PARTY_COLOURS).Select(slot => Foam(PartyMediator.GetColourForOrder(slot)))],
        });
    }

    private static Material Foam(Colour colour) => new Material(Shaders.Lit) { Colour = colour }.Set("_Glow", 0.4f);

    private static Mesh ModelGun()
    {
        var mesh = new MeshBuilder()
            .Taper(new Vector3(0f, 0.002f, 0.035f), new Vector3(0.046f, 0.06f, 0.21f), new Vector2(0.032f, 0.18f), Blue)
            .Beam(new Vector3(0f, -0.004f, 0.07f), new Vector3(0f, -0.004f, 0.14f), 0.036f, Yellow, sides: 8)
            .Beam(Vector3.Forward * 0.14f, Vector3.Forward * (MUZZLE - 0.03f), 0.019f, Cream, sides: 10)
            .Beam(Vector3.Forward * (MUZZLE - 0.03f), Vector3.Forward * MUZZLE, 0.022f, Orange, sides: 10, endRadius: 0.026f)
            .Beam(Vector3.Forward * MUZZLE, Vector3.Forward * (MUZZLE + 0.001f), 0.014f, Charcoal, sides: 10)
            .Box(new Vector3(0f, 0.036f, -0.01f), new Vector3(0.02f, 0.01f, 0.07f), Orange)
            .Box(new Vector3(0f, 0.03f, MUZZLE - 0.018f), new Vector3(0.005f, 0.018f, 0.018f), Orange)
            .Tube([new(0f, -0.068f, -0.015f), new(0f, -0.07f, 0.04f), new(0f, -0.055f, 0.062f), new(0f, -0.03f, 0.068f)], _ => 0.004f, Charcoal, sides: 4);
        // Both boxes are placed in a frame tilted 12 degrees, which leans the foot of the grip
        // backward. The foot's lowest edge comes to about y = -0.131, so HEIGHT has to follow if
        // the grip is moved or made longer.
        mesh.At(new Vector3(0f, -0.073f, -0.03f), Vector3.Right * 12f)
            .Box(Vector3.Zero, new Vector3(0.03f, 0.1f, 0.044f), Cream)
            .Box(Vector3.Down * 0.048f, new Vector3(0.036f, 0.012f, 0.054f), Orange);
        return mesh.ToMesh();
    }
}
