namespace Varo.Content.Multiplayer;

/// <summary>Another player in a race.</summary>
internal static class RaceFriend
{
    public static SceneObject Build()
    {
        // As on the player's own flyer, the body pitches and banks about the eyes.
        var root = new SceneObject("GameFriend");
        SceneObject eyes = root.AddChild("Eyes", Vector3.Up * VRMapping.STANDING_HEIGHT);
        SceneObject figure = eyes.AddChild("Figure", Vector3.Down * VRMapping.STANDING_HEIGHT);
        RacerBody body = Avatars.Racer(figure);
        Player player = root.Add(new Player { charAnim = body.Animation, charRenderers = [.. body.Renderers], useSkyManager = true });
        NetworkRig network = NetworkParts.Racing(root, eyes);
        root.Add(new LiesBehindEyes { network = network, eyes = eyes, figure = figure });

        RacerEffects.Trails(body.AddWingLine(), player);
        NetworkParts.NameTag(root, player, body.Head);
        NetworkParts.Voice(root, player, body.Head);
        return root.With(new GameFriend
        {
            player = player,
            sonicEffect = RacerEffects.SonicBoom(figure),
            character = body.Animation,
            netPlayer = network,
            ragdoll = body.Ragdoll,
        });
    }

    /// <summary>A figure tips forward about its feet, so in flight it is drawn up and back until its head is at the eyes.</summary>
    private sealed class LiesBehindEyes : Component
    {
        private const float METRES_PER_SECOND = 1.8f;

        private static readonly Vector3 FeetInFlight = new(0f, -0.25f, -1.55f);

        public required NetworkRig network;
        public required SceneObject eyes;
        public required SceneObject figure;

        // A retry switches the racer off and on.
        protected override void OnEnable() =>
            (eyes.LocalRotation, figure.LocalPosition) = (Quaternion.Identity, Vector3.Down * VRMapping.STANDING_HEIGHT);

        protected override void OnFrame()
        {
            if (network.trackBody)
            {
                figure.LocalPosition = Maths.MoveTowards(figure.LocalPosition, FeetInFlight, METRES_PER_SECOND * Clock.Delta);
            }
        }
    }
}
