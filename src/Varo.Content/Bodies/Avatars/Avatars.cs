namespace Varo.Content.Bodies;

/// <summary>The body of a racer, as the race and its <see cref="Player"/> need it.</summary>
/// <param name="Ragdoll">Null for the local player, who only sees black after a crash.</param>
public sealed record RacerBody(
    SceneObject Root, CharAnimGame Animation, CharacterRagdoll? Ragdoll, Renderer[] Renderers, SceneObject Head)
{
    private const float WING_TIP_HEIGHT = 1.13f * Avatars.SCALE;

    /// <summary>Where the local player sits down before the launch; the others are moved by clips and have none.</summary>
    public SittingTracker? Seat { get; init; }

    /// <summary>Adds an object midway between the wing tips, which pitches and banks with the body.</summary>
    public SceneObject AddWingLine() => Animation.character.AddChild("WingLine", Vector3.Up * WING_TIP_HEIGHT);
}

/// <summary>Bodies that are moved by clips alone.</summary>
public static partial class Avatars
{
    /// <summary>Makes the 1.58 m model as tall as an average player.</summary>
    public const float SCALE = 1.12f;

    private const float SHOULDER_HEIGHT = 1.33f * SCALE;

    /// <summary>A bot, ghost or other player: stands on the flyer's origin, and in flight lies forward from it.</summary>
    public static RacerBody Racer(SceneObject flyer)
    {
        SceneObject root = flyer.AddChild("Racer");
        SceneObject character = root.AddChild("Character");
        Humanoid body = Figure(character, BodyGraphs.Racer);
        Idle(body, RichIdle.Location.Platform);
        CharAnimGame animation = root.Add(new CharAnimGame
        {
            _anim = body.Animator,
            _skin = body.Skin,
            parent = flyer,
            character = character,
            parachute = Parachute.Add(character, Vector3.Up * SHOULDER_HEIGHT),
            parachutePivot = root.AddChild("ParachutePivot", Vector3.Up * (SHOULDER_HEIGHT + Parachute.LINE_LENGTH)),
        });

        SceneObject fallen = root.AddChild("Ragdoll", Vector3.Up * 0.3f);
        fallen.LocalAngles = Vector3.Right * animation.flyingXRot;
        Humanoid limp = Figure(fallen, graph: null);
        Puppet.Hold(limp.Skeleton, RaceClips.Gliding);
        return new RacerBody(root, animation, Ragdoll.Rig(fallen, limp.Skeleton), [body.Skin, limp.Skin], body.Head);
    }

    /// <summary>Shows a suit off with its wings open. It is 1.77 m tall and faces +z.</summary>
    public static Humanoid Mannequin(SceneObject parent) => Figure(parent, BodyGraphs.Display);

    internal static Humanoid Figure(SceneObject parent, AnimatorGraph? graph)
    {
        var body = new Humanoid(parent, graph);
        body.Root.LocalScale = new Vector3(SCALE);
        return body;
    }

    internal static void Idle(Humanoid body, RichIdle.Location location) => body.Skeleton.Root.Add(new RichIdle
    {
        animMixer = body.Skeleton.Root.Add(new AnimationMixer()),
        location = location,
        idleBasic = IdleClips.Basic,
        idleFlair = IdleClips.Flair,
        reactions = IdleClips.Reactions,
        stepFeign = IdleClips.StepFeign,
        stretching = IdleClips.Stretching,
        cold = IdleClips.Cold,
        coldFire = IdleClips.ColdFire,
        chicken = IdleClips.Chicken,
    });
}
