/*
 * Checks the base camp that racers reach after a flight: that the toys lie still and in view, that
 * the results board fits the view from the places of a full party, and that avatars are spawned
 * once, fade out and come back. Each test begins with Arrive, which plays a flight through to the
 * camp, and then measures from the camp's slots, the places where avatars stand. Each runs in a
 * Fresh.Run of its own, so what one hides or spawns does not reach the next.
 */
namespace Varo.Tests.Camp;

public sealed class BaseCampTests
{
    [Fact]
    public void Every_toy_lies_still_in_sight_of_every_slot_after_the_flight() => Fresh.Run(() =>
    {
        BaseCampMediator camp = Arrive();
        // Toys directly under the Pyramid are left out of these checks.
        List<VRGrabbable> toys = Scenes.FindAll<VRGrabbable>().FindAll(toy => toy.Owner.Parent!.Name != "Pyramid");
        Assert.Equal(14, camp.slots.Length);
        Assert.NotEmpty(toys);
        Assert.All(toys, toy => Assert.True(toy.canRemote && toy.GetRigidbody().IsSleeping));
        // The basketball must bounce by more than 0.6, and no other toy may.
        Assert.All(toys, toy => Assert.Equal(toy.Owner.Name == "Basketball", toy.Owner.Require<Collider>().Surface.Bounce > 0.6f));

        // Toys and people may hide each other; the furniture may not.
        foreach (SceneObject slot in camp.slots)
        {
            // About where a hand is held: 0.2 m aside, 1.45 m up and 0.4 m ahead in the slot's own
            // axes.
            Vector3 hand = slot.ToWorldPoint(new Vector3(0.2f, 1.45f, 0.4f));
            Assert.All(toys, toy =>
            {
                List<CastHit> hits = [];
                Vector3 way = toy.Owner.Require<Collider>().Bounds.Centre - hand;
                // The ray ends at the middle of the toy, so what stands behind it does not count,
                // and it meets the Default layer alone.
                Cast.RayAll(hand, way.Normalised, way.Length(), LayerMask.Of(Layers.Default), hits);
                Assert.DoesNotContain(hits, hit => hit.Collider.Owner.GetInParents<Player>() is null);
            });
        }
    });

    [Fact]
    public void Everyone_of_a_full_party_sees_the_whole_results_board_nearly_square_on_as_they_arrive() => Fresh.Run(() =>
    {
        const float EYE_HEIGHT = 1.7f;
        const float MOST_DEGREES_ASIDE_OF_ITS_FACE = 40f;
        const float MOST_DEGREES_TURNED_FROM_ITS_FACE = 15f;
        // The tangents of half the view's height and width. For 35 degrees up, this is 0.70, and a
        // 16:9 picture makes it 1.24 across, about 51 degrees.
        float up = MathF.Tan(35f * Maths.DEG_TO_RAD);
        float across = up * 16f / 9f;

        BaseCampMediator camp = Arrive();
        SceneObject board = Scenes.Find<ResultsPanel>()!.Owner.Find("Board")!;
        Rect rect = board.Require<UiRect>().Rect;
        Vector3[] corners = [.. ((Vector2[])[rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)])
            .Select(corner => board.ToWorldPoint(new Vector3(corner, 0f)))];
        Vector3 middle = board.ToWorldPoint(new Vector3(rect.Centre, 0f));

        foreach (SceneObject slot in camp.slots[..8])
        {
            Vector3 eye = slot.ToWorldPoint(Vector3.Up * EYE_HEIGHT);
            // Both directions are flattened to the ground, so the height of the board does not add
            // to the angle.
            Assert.InRange(Vector3.Angle((middle - eye) with { Y = 0f }, board.Forward with { Y = 0f }), 0f, MOST_DEGREES_ASIDE_OF_ITS_FACE);

            // A racer arrives looking the way the place faces, raised to the middle of the board; a view turned from the
            // board's face shows it skewed, one end large and the other small.
            Vector3 facing = (slot.Forward with { Y = 0f }).Normalised;
            Assert.InRange(Vector3.Angle(facing, board.Forward with { Y = 0f }), 0f, MOST_DEGREES_TURNED_FROM_ITS_FACE);
            // Only the part of the way that lies along the facing is kept, so the view tilts but
            // does not turn. With the middle 4 m ahead, 1 m aside and 0.5 m higher, it looks along
            // 4 ahead and 0.5 up.
            Vector3 ahead = (facing * Vector3.Dot(middle - eye, facing) + Vector3.Up * (middle.Y - eye.Y)).Normalised;

            Vector3 right = Vector3.Cross(Vector3.Up, ahead).Normalised;
            Vector3 above = Vector3.Cross(ahead, right);
            Assert.All(corners, corner =>
            {
                Vector3 way = corner - eye;
                // Dividing by the depth gives tangents to hold against the limits above. A corner
                // behind the eye has a negative depth and falls below the range.
                float depth = Vector3.Dot(way, ahead);
                Assert.InRange(MathF.Abs(Vector3.Dot(way, right)) / depth, 0f, across);
                Assert.InRange(MathF.Abs(Vector3.Dot(way, above)) / depth, 0f, up);
            });
        }
    });

    [Fact]
    public void Avatars_are_placed_once_hidden_on_leaving_and_shown_again() => Fresh.Run(() =>
    {
        BaseCampMediator camp = Arrive();
        SceneObject me = Scenes.Find<LinkGunTrigger>()!.Owner;
        Near.Equal(camp.slots[PartyMediator.Me.colourId].Position, me.Position, 0.01f);

        // The colour id of -1 names no slot; the bot is expected in slot 0, and spawning the same
        // user again must not add a second.
        var stray = new User { id = 77, isBot = true, colourId = -1 };
        BaseCampMediator.SpawnBot(stray);
        BaseCampMediator.SpawnBot(stray);
        SceneObject bot = Assert.Single(camp.slots[0].Children);

        int callbacks = 0;
        camp.FadePlayerOut(() => callbacks++);
        // The fade must still be going after 1.5 s and be over by 2.5 s, with one callback
        // although two avatars are hidden.
        Frames.Seconds(1.5f);
        Assert.True(me.Active && callbacks == 0);
        Frames.Seconds(1f);
        Assert.True(!me.Active && !bot.Active && callbacks == 1);

        // The fader is hidden with its avatar now, and must not swallow the callback.
        camp.FadePlayerOut(() => callbacks++);
        // No frame is stepped before this, so the callback must come within the call itself.
        Assert.Equal(2, callbacks);

        // Giving up control leaves the hidden avatar hidden, and SpawnMe then shows the same one
        // again without bringing back the bot.
        BaseCampMediator.ControlRelinquished(PartyMediator.MyId);
        Assert.False(me.Active);
        BaseCampMediator.SpawnMe();
        Assert.True(me.Active && !bot.Active);
        Assert.Single(Scenes.FindAll<LinkGunTrigger>(includeInactive: true));

        // A second copy for the same player, as a repeated spawn would bring, gives way to the first.
        PartyMediator.InstantiateBaseCamp(Vector3.Zero, Quaternion.Identity);
        // The second copy has this one frame in which to go; inactive objects are searched too, so
        // merely hiding it would not do.
        Frames.Step();
        Assert.Same(me, Assert.Single(Scenes.FindAll<LinkGunTrigger>(includeInactive: true)).Owner);
        Assert.True(me.Active);
    });

    /// <summary>
    /// Goes through a time attack in the order of play, and reads the camp's instance only once the
    /// camp has been reached.
    /// </summary>
    private static BaseCampMediator Arrive()
    {
        OpenAirRace.Enter(GameMode.TimeAttack);
        OpenAirRace.Jump();
        OpenAirRace.Finish();
        OpenAirRace.SkipToBaseCamp();
        return BaseCampMediator.Instance!;
    }
}
