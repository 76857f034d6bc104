namespace Varo.Content.Multiplayer;

/// <summary>What scenes and avatars need in order to take part in a party.</summary>
public static class NetworkParts
{
    private const int TRANSPORT_VIEW_ID = 1;
    private const float TAG_ABOVE_HEAD_METRES = 0.45f;
    private const float TAG_LETTER_METRES = 0.2f;

    private static readonly Template Tag = new("NameTag", BuildTag);

    /// <summary>For the title scene: the online transport, which stays for the whole run, and the start-up, which is returned.</summary>
    public static SceneObject Startup()
    {
        new SceneObject("Transport").With(new NetworkView { Id = TRANSPORT_VIEW_ID }).With(new PhotonCommunicate());
        return new SceneObject("Multiplayer").With(new InitMultiplayer());
    }

    public static void LobbyCoordinator(List<SceneObject> slots, List<SceneObject> groupSlots, Template bot, Template placeholder) =>
        new SceneObject("Lobby").Add(
            new LobbyEventMediator { slots = slots, groupSlots = groupSlots, botTemplate = bot, placeholderTemplate = placeholder });

    /// <summary>The stream of a player who stays in one place: head, hands and fingers. The same for both ends.</summary>
    public static NetworkRig Standing(SceneObject root, SceneObject head, SceneObject leftHand, SceneObject rightHand)
    {
        root.Add(new NetworkView { SendsOnlyChanges = true });
        return root.Add(new NetworkRig { syncObjects = [head, leftHand, rightHand], trackFingers = true });
    }

    /// <summary>The stream of a racer: where it is and how it lies in the air. The same for both ends.</summary>
    public static NetworkRig Racing(SceneObject root, SceneObject body)
    {
        root.Add(new NetworkView());
        NetworkRig rig = root.Add(new NetworkRig { bodyPos = root, bodyRot = body });
        root.Add(new FloatingNetworkPlayer { netPlayer = rig });
        return rig;
    }

    public static void NameTag(SceneObject root, Player player, SceneObject head)
    {
        SceneObject holder = root.AddChild("NameHolder");
        holder.Position = head.Position + (Vector3.Up * TAG_ABOVE_HEAD_METRES);
        root.Add(new NameDisplay { parent = holder, positionRef = head, panelTemplate = Tag, player = player });
    }

    /// <summary>Lets another player's voice come from their avatar's head.</summary>
    public static void Voice(SceneObject root, Player player, SceneObject head) =>
        root.Add(new VoipSourcePoint { player = player, head = head });

    private static SceneObject BuildTag()
    {
        // The tag points its forward axis at the camera, and text is read from behind its own.
        var root = new SceneObject("NameTag");
        SceneObject letters = root.AddChild("Letters");
        letters.LocalAngles = Vector3.Up * 180f;
        WorldText text = letters.Add(new WorldText { Size = TAG_LETTER_METRES, Bold = true, Shadow = Theme.Ink });
        return root.With(new NamePanel { text = text }).With(new NameTagFit { text = text });
    }
}
