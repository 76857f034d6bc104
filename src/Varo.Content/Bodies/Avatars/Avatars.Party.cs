/*
 * Builds the other people of the lobby and the base camp: bots and a placeholder, and a friend
 * whose body follows head and hand targets. Each starts from a bare root, gets a humanoid from
 * Figure or TrackedBody.Build, and then the parts that need that body. Friend and StandingPlayer
 * both take their network layout from Share, so a change there reaches both.
 */
namespace Varo.Content.Bodies;

public static partial class Avatars
{
    private const float HEAD_RADIUS = 0.12f;

    /// <summary>Waits on a stool.</summary>
    public static Template LobbyBot { get; } = new("LobbyBot", () =>
    {
        var root = new SceneObject("LobbyBot");
        Humanoid body = Figure(root, BodyGraphs.Seated);
        // The stool hangs on the unscaled root while Figure enlarges the body by SCALE, so the
        // seat height is scaled here to meet the hips.
        Stool.Add(root, SeatedClips.SEAT_HEIGHT * SCALE);
        Player player = Dress(root, body, root.Add(new CharAnimLobby { _anim = body.Animator }));
        NetworkParts.NameTag(root, player, body.Head);
        return root;
    });

    /// <summary>The shade of someone who has yet to join.</summary>
    public static Template Placeholder { get; } = new("Placeholder", () =>
    {
        var root = new SceneObject("Placeholder");
        Humanoid body = Figure(root, BodyGraphs.Standing);
        // Writing depth despite the blending lets near parts of the body hide those drawn later
        // behind them.
        body.Skin.Material = new Material(Shaders.Lit) { Blend = BlendMode.Alpha, DepthWrite = true, Colour = Colour.White.WithAlpha(0.3f) }
            .Set("_Glow", 0.7f).Set("_Rim", Colour.White);
        return root.With(new CharAnimLobbyStanding { _anim = body.Animator });
    });

    public static Template CampBot { get; } = new("BaseCampBot", () =>
    {
        var root = new SceneObject("BaseCampBot");
        Humanoid body = Figure(root, BodyGraphs.Standing);
        Idle(body, RichIdle.Location.Basecamp);
        MakeTarget(body.Skeleton);
        // RichIdle moves this body, so its Player gets no CharacterAnimation.
        NetworkParts.NameTag(root, Dress(root, body, animation: null), body.Head);
        return root;
    });

    /// <summary>Another player in the lobby or the base camp, posed by what their headset sends.</summary>
    internal static SceneObject Friend()
    {
        var root = new SceneObject("Friend");
        // The targets come first, since the solver, the arm tracking and the stream all refer to
        // this one rig.
        IKRig targets = root.Add(PlayerRig.BuildTargets(root));
        TrackedBody body = TrackedBody.Build(root, targets, BodyGraphs.StandingWithHands);
        Player player = Dress(root, body.Figure, root.Add(new CharAnimLobbyStanding { _anim = body.Figure.Animator }));
        // Sizing needs the Player that Dress made. The returned tracker is dropped because only a
        // seat would use it, and a friend has none.
        body.SizeTo(player);
        MakeTarget(body.Figure.Skeleton);

        NetworkRig network = Share(targets);
        root.Add(new SyncHandPose { handAnim = body.Hands, networkSender = network, isClient = false });
        root.Add(new TrackFriendArmIK { bodyIk = body.Ik, netRig = network });
        NetworkParts.NameTag(root, player, targets.inputHead);
        NetworkParts.Voice(root, player, targets.inputHead);
        return root;
    }

    /// <summary>The one stream layout of players and friends who stand.</summary>
    internal static NetworkRig Share(IKRig targets) =>
        NetworkParts.Standing(targets.Owner, targets.inputHead, targets.inputHandLeft, targets.inputHandRight);

    internal static Player Dress(SceneObject root, Humanoid body, CharacterAnimation? animation) =>
        root.Add(new Player { charAnim = animation, charRenderers = [body.Skin] });

    /// <summary>Lets darts stick to the head and the trunk, and balls bounce off them.</summary>
    private static void MakeTarget(Skeleton skeleton)
    {
        // Both colliders are children of bones, so they follow the pose whether clips or tracking
        // set it.
        skeleton[Bone.Head].AddChild("Helmet", Vector3.Up * Skeleton.Eyes.Y)
            .With(new SphereCollider { Radius = HEAD_RADIUS })
            .With(new HeadBulletRepel());
        skeleton[Bone.Spine].AddChild("Trunk", Vector3.Up * 0.06f).Add(new CapsuleCollider { Radius = 0.12f, Height = 0.6f });
    }
}
