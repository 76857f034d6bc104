namespace Varo.Content.Bodies;

public static partial class Avatars
{
    /// <summary>
    /// The local player's racer, which tips forward about the eyes so that the view stays where it is. Its <see cref="Player"/>
    /// goes on <paramref name="flyer"/>; its seat on the rig's floor.
    /// </summary>
    public static RacerBody OwnRacer(PlayerRig rig, SceneObject flyer)
    {
        const float EYES_TO_SHOULDERS = 0.21f;

        // Where a parachute harness settles the character; starting there, it never has to move.
        var hanging = new Vector3(0f, 0.896f, 0.16f);
        Vector3 eyes = Vector3.Up * VRMapping.STANDING_HEIGHT;
        SceneObject root = rig.Space.AddChild("Racer", eyes - hanging);
        SceneObject character = root.AddChild("Character", hanging);

        rig.Targets.deafultLocomotion = 0f;
        TrackedBody body = TrackedBody.Build(character.AddChild("Floor", -eyes), rig.Targets, BodyGraphs.RacerWithHands).AsOwn();
        root.With(new IkInputToggler { bodyIk = body.Ik }).With(new PauseIKToggle { ik = body.Ik });
        CharAnimGame animation = root.Add(new CharAnimGameRS
        {
            _anim = body.Figure.Animator,
            _skin = body.Figure.Skin,
            parent = rig.Space.Root,
            character = character,
            parachute = Parachute.Add(character, new Vector3(0f, -EYES_TO_SHOULDERS, -Skeleton.Eyes.Z)),
            parachutePivot = root.AddChild("ParachutePivot", hanging + Vector3.Up * Parachute.LINE_LENGTH),
            handAnim = body.Hands,
            paraHandL = Parachute.Toggle(body.Figure.Skeleton[Bone.Hand, Side.Left]),
            paraHandR = Parachute.Toggle(body.Figure.Skeleton[Bone.Hand, Side.Right]),
        });
        Player player = flyer.Add(new Player { charAnim = animation, charRenderers = [body.Figure.Skin], useSkyManager = true });
        return new RacerBody(root, animation, null, [body.Figure.Skin], body.Figure.Head)
        {
            Seat = body.AddSeat(rig.Targets, body.SizeTo(player)),
        };
    }

    internal static SceneObject LobbyPlayer()
    {
        StandingPlayer player = StandingPlayer.Build();
        if (VRMapping.Is3Dof())
        {
            player.HoldRemote();
        }
        else
        {
            player.UseHands();
        }

        return player.Rig.Space;
    }
}
