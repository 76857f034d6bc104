/*
 * Tries out the base camp's toys and judges each attempt by what happens in the scene or the log.
 * All names the feats in playing order, and each one takes its toy through ToyControls, acts,
 * waits for the physics and returns whether it worked. The feats draw on different cans, dart guns
 * and basketballs, so that one does not spoil the next. They leave toys in the hands, so the
 * caller has to run EmptyHands between them.
 */
using Achievements;

namespace Varo.Playtest;

/// <summary>The things there are to do with the toys. Each says whether it came off.</summary>
internal sealed class ToyFeats(PlayedGame game, ToyControls player, IReadOnlyList<string> log)
{
    private const float MOVED_METRES = 0.2f;

    // The big pyramid, which is only there now and then, has no part in this.
    private readonly List<CanOpener> _cans = Scenes.FindAll<CanOpener>().FindAll(can => can.Owner.Get<NetworkView>() is not null);

    /// <summary>
    /// The list is lazy and the feats are only handed out, not run. Toppling the stack comes last,
    /// after the feats that need other toys in place.
    /// </summary>
    public IEnumerable<(string Name, Func<bool> Feat)> All
    {
        get
        {
            yield return ("pull, hold and drop a can", HoldAndDrop);
            yield return ("open a can and get sprayed", GetSprayed);
            if (player.HasTwoHands)
            {
                yield return ("open two cans at once", OpenTwoCans);
            }

            yield return ("fire darts that stick", FireDarts);
            yield return ("bat the beach ball", BatBeachBall);
            yield return ("score a basket", ScoreBasket);
            yield return ("knock over the stack of cans", KnockOverStack);
        }
    }

    /// <summary>
    /// Relies on the order in which the scene search returns the cans: the first six must be the
    /// stack. The feats use loose cans 0 to 3, so at least ten are needed in all.
    /// </summary>
    private List<CanOpener> Stack => _cans[..6];

    private List<CanOpener> Loose => _cans[6..];

    /// <summary>
    /// Drops what the primary hand holds, passes the other hand's toy over and drops that as well.
    /// With a single remote there is nothing to pass, and the second round only retries the drop.
    /// </summary>
    public void EmptyHands()
    {
        for (int hand = 0; hand < 2; hand++)
        {
            if (player.Held is not null)
            {
                player.Drop();
            }

            game.Wait(0.5f);
            if (hand == 0 && player.HasTwoHands)
            {
                player.Pass();
                game.Wait(1.5f);
            }
        }
    }

    /// <summary>
    /// The log is the evidence, so the text must match the game's message exactly, and the log must
    /// have been collecting before the feat began.
    /// </summary>
    private bool HasEarned(Achievement achievement) => log.Contains($"ACHIEVEMENT UNLOCK : {achievement.apiName}");

    private static List<SceneObject> Named(string name) => [.. Scenes.FindAll<VRGrabbable>().Select(toy => toy.Owner).Where(toy => toy.Name == name)];

    private bool HoldAndDrop()
    {
        SceneObject can = Loose[0].Owner;
        if (!player.Take(can))
        {
            return false;
        }

        game.Wait(2f);
        game.Shot("holding-a-can");
        float heldAt = can.Position.Y;
        bool kept = player.Held == can;
        player.Drop();
        game.Wait(1.5f);
        // The can must stay in the hand for two seconds and then fall more than a metre.
        return kept && player.Held is null && heldAt - can.Position.Y > 1f;
    }

    private bool GetSprayed()
    {
        if (!player.Take(Loose[1].Owner) || !Open(Loose[1]))
        {
            return false;
        }

        game.Wait(0.4f);
        game.Shot("fizzing");
        player.TiltToFace(1.6f);
        game.Shot("sprayed");
        // Rain on the camera is the sign of being sprayed; it must also stop within eight seconds
        // of the drop for the feat to count.
        bool wet = CanScreenFX.Instance!.rainCam.Active;
        player.Drop();
        return wet && game.TryUntil(() => !CanScreenFX.Instance.rainCam.Active, limitSeconds: 8f);
    }

    private bool OpenTwoCans()
    {
        // The first can goes to the other hand to free the primary one. A failed grab is not
        // checked here, but shows up when that can does not open.
        player.Take(Loose[2].Owner);
        player.Pass();
        game.Wait(1.5f);
        bool opened = player.Take(Loose[3].Owner) && Open(Loose[3]) && Open(Loose[2]);
        game.Wait(1f);
        game.Shot("two-cans");
        return opened && HasEarned(Achievements.Achievements.List!.popTwoCans);
    }

    private bool Open(CanOpener can)
    {
        // Two-handed inputs have a button for opening; the remote uses its trigger instead.
        if (player.HasTwoHands)
        {
            player.Open();
        }
        else
        {
            player.Fire();
        }

        game.Wait(0.8f);
        return can.holeCover.Enabled;
    }

    private bool FireDarts()
    {
        if (!player.Take(Named("DartGun")[0]))
        {
            return false;
        }

        Vector3 target = Scenes.Find("DartTarget")!.Require<Collider>().Bounds.Centre + Vector3.Up * 0.8f;
        player.PointAt(() => target);
        // Held for 0.7 seconds to let off several darts, as three must stick.
        player.Fire(seconds: 0.7f);
        game.Shot("firing");
        game.Wait(2f);
        return Scenes.Find("DartTarget")!.GetAllInChildren<StickyProjectile>().Count >= 3;
    }

    private bool BatBeachBall()
    {
        SceneObject ball = Named("BeachBall")[0];
        Vector3 rest = ball.Position;
        if (!player.Take(Named("DartGun")[1]))
        {
            return false;
        }

        // The gun itself is thrown at the ball, which has to end up more than 1.5 metres from its
        // resting place.
        player.Hurl(ball.Position);
        return game.TryUntil(() => Vector3.Distance(ball.Position, rest) > 1.5f, limitSeconds: 2f);
    }

    private bool ScoreBasket()
    {
        if (!player.Take(Named("Basketball")[0]))
        {
            return false;
        }

        game.Shot("holding-the-basketball");
        player.Lob(Scenes.Find<BasketBallTrigger>()!.Owner.Parent!.Position);
        bool scored = game.TryUntil(() => HasEarned(Achievements.Achievements.List!.shootHoop), limitSeconds: 4f);
        game.Wait(0.9f);
        game.Shot("basket");
        return scored;
    }

    private bool KnockOverStack()
    {
        Vector3[] standing = [.. Stack.Select(can => can.Owner.Position)];
        // Cans all on one level would differ by almost nothing in height. A spread above 0.28
        // metres shows that the stack still stands, so an earlier collapse cannot count as
        // success.
        bool stood = standing.Max(place => place.Y) - standing.Min(place => place.Y) > 0.28f;
        if (!stood || !player.Take(Named("Basketball")[1]))
        {
            return false;
        }

        // Aims 5 centimetres above the second can's position.
        player.Hurl(standing[1] + Vector3.Up * 0.05f);
        game.Wait(0.75f);
        game.Shot("toppling");
        game.Wait(6f);
        int toppled = Stack.Zip(standing).Count(can => Vector3.Distance(can.First.Owner.Position, can.Second) > MOVED_METRES);
        // Three of the six must have moved over 0.2 metres, and all six must have come to rest, so
        // cans still rolling after the wait fail the feat.
        return toppled >= 3 && Stack.TrueForAll(can => can.canRB!.IsSleeping);
    }
}
