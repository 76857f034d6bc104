namespace Varo.Playtest;

/// <summary>
/// Close pictures of the other player's body, taken only when pictures are asked for: under the parachute after the finish, and
/// as a ragdoll after the second seat has flown into the ground.
/// </summary>
internal sealed class CloseUps(PartySeat seat)
{
    private const float FRIEND_FINISH_SECONDS = 10f;
    private const float CHEST_METRES = 1.3f;

    /// <summary>How far from the path a glance and the edge of the view reach in flight; one behind is out of sight.</summary>
    private const float GLANCE_REACH_DEGREES = 100f;

    /// <summary>The second seat flies on this long after the first has stopped, so that its ragdoll comes to rest ahead.</summary>
    private const float DIVE_AFTER_SECONDS = 4f;

    private const float FALL_LIMIT_SECONDS = 30f;
    private const float REST_LIMIT_SECONDS = 12f;
    private const float AT_REST_METRES_PER_SECOND = 0.5f;

    /// <summary>The line passes the ragdoll well above it: the chase begins once it lies this near and this close to the path.</summary>
    private const float REACH_METRES = 300f;

    private const float REACH_DEGREES = 40f;
    private const float REACH_LIMIT_SECONDS = 20f;
    private const float CHASE_LIMIT_SECONDS = 20f;

    /// <summary>Metres from the ragdoll at which the picture is taken once it is in the middle of the view.</summary>
    private const float IN_VIEW_METRES = 28f;

    /// <summary>Metres from the ragdoll at which the picture is taken in any case, before the flyer is at the ground.</summary>
    private const float NEAR_METRES = 20f;

    /// <summary>Flies at a point this high over the ragdoll, so as not to hit the ground beside it first.</summary>
    private const float PASS_OVER_METRES = 8f;

    private const int RAISES = 30;
    private const float RAISE_METRES = 5f;

    private static readonly Vector2 IntoTheGround = new(0f, -150f);

    private readonly PlayedGame _game = seat.Game;

    private static Vector3 Eyes => Camera.Main!.Owner.Position;

    /// <summary>Once this player has finished, glances at the other one under the parachute.</summary>
    public void Parachute()
    {
        CharAnimGame? friend = null;
        if (!_game.TryUntil(() => (friend = Friend()) is { parachute.IsActive: true }, FRIEND_FINISH_SECONDS))
        {
            return;
        }

        Vector3 Chest() => friend!.character.Position + Vector3.Up * CHEST_METRES;
        if (_game.TryUntil(() => Vector3.Angle(Camera.Main!.Owner.Forward, Chest() - Eyes) < GLANCE_REACH_DEGREES, FRIEND_FINISH_SECONDS))
        {
            _game.ShotToward(Chest, "friend-parachute", inFlight: true);
        }

        static CharAnimGame? Friend() => Scenes.FindAll<GameFriend>().Find(other => other.player.User is { isBot: false })?.character;
    }

    /// <summary>
    /// The first seat stops in the pause, and the second flies on a little and then into the ground. Once its ragdoll has come to
    /// rest, the first flies on along the line, turns toward it when it lies ahead, and glances at it as it comes near.
    /// </summary>
    public void Wreck(Autopilot pilot)
    {
        if (seat.Number == 1)
        {
            _game.Wait(DIVE_AFTER_SECONDS);
            pilot.Offset = IntoTheGround;
            return;
        }

        Pause();
        CharacterRagdoll? doll = null;
        if (!_game.TryUntil(() => (doll = Fallen()) is not null, FALL_LIMIT_SECONDS))
        {
            GoOn();
            return;
        }

        Body trunk = doll!.body.Require<Body>();
        _game.TryUntil(() => trunk.Velocity.Length() < AT_REST_METRES_PER_SECOND, REST_LIMIT_SECONDS);
        GoOn();
        if (!_game.TryUntil(() => Ahead(doll.body.Position) || GameEventMediator.Finished, REACH_LIMIT_SECONDS)
            || GameEventMediator.Finished)
        {
            Report.Progress("The line passed the ragdoll too far off for a close picture.");
            return;
        }

        pilot.Toward = () => InSight(doll.body.Position + Vector3.Up * PASS_OVER_METRES);
        Func<bool> glance = _game.AimHead(() => doll.body.Position, inFlight: true);
        bool near = _game.TryUntil(
            () =>
            {
                bool inView = glance();
                float distance = Vector3.Distance(Eyes, doll.body.Position);
                return (inView && distance < IN_VIEW_METRES) || distance < NEAR_METRES || GameEventMediator.Finished;
            },
            CHASE_LIMIT_SECONDS);
        pilot.Toward = null;
        Gamepad.RightStick = Vector2.Zero;
        if (near && !GameEventMediator.Finished)
        {
            _game.Shot("friend-ragdoll");
        }
        else
        {
            Report.Progress("The flight ended before it came near the ragdoll.");
        }

        // Flies at a point that can be seen, so that the arc there, which bends away from the ground, clears it.
        static Vector3 InSight(Vector3 point)
        {
            for (int step = 0; step < RAISES && Cast.Line(Eyes, point, Layers.GroundMask, out _); step++)
            {
                point += Vector3.Up * RAISE_METRES;
            }

            return point;
        }

        static bool Ahead(Vector3 point)
        {
            AircraftControl flyer = AircraftControl.Instance!;
            Vector3 way = point - flyer.Owner.Position;
            return way.Length() < REACH_METRES && Vector3.Angle(flyer.currentDir, way) < REACH_DEGREES;
        }

        static CharacterRagdoll? Fallen() =>
            Scenes.FindAll<GameFriend>().Select(friend => friend.ragdoll).FirstOrDefault(ragdoll => ragdoll is { Owner.IsActive: true });
    }

    private void GoOn()
    {
        SceneObject panel = Scenes.Find<PausePanel>()!.Owner;
        _game.TurnHead(() => panel.Position, inFlight: false);
        _game.Choose(panel, "Continue");
    }

    /// <summary>Opens the pause, which holds the flyer where it is.</summary>
    private void Pause()
    {
        _game.Tap(Key.Escape);
        _game.UntilPresent<PausePanel>();
    }
}
