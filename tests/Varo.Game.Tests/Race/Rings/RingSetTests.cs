/*
 * Checks how a set of rings judges a pass, stands and fades. Place builds a set with one ring at Z
 * 100, calling Init with the player before SetPosition.
 */
namespace Varo.Tests.Race;

public sealed class RingSetTests
{
    [Theory]
    [InlineData(0f, 20f, true)]
    [InlineData(0f, 20.5f, false)]
    [InlineData(30f, -30f, true)]
    public void A_pass_is_judged_where_the_path_crosses_the_ring(float before, float after, bool inside) => Fresh.Run(() =>
    {
        (RingSet set, SceneObject player) = Place(Quaternion.Identity);
        player.Position = new Vector3(before, 0f, 96f);
        // This first call, short of the ring, gives the path its starting point.
        Assert.False(set.PassedRing(out _));

        player.Position = new Vector3(after, 0f, 104f);
        Assert.True(set.PassedRing(out bool wasInside));
        // From Z 96 to 104 the ring is crossed halfway, so the ends average out: 0 and 20 cross at
        // 10, just inside the limit of 10, while 0 and 20.5 cross at 10.25, outside it.
        Assert.Equal(inside, wasInside);
        Assert.True(set.PassedAllRings);
        Assert.Null(set.GetCurrentTransform());
    });

    [Fact]
    public void A_set_stands_level_and_fades_for_a_second_before_it_calls_back() => Fresh.Run(() =>
    {
        (RingSet set, _) = Place(Quaternion.FromAngles(34f, 20f, 25f));
        // The roll of 25 is removed; the other two angles stay.
        Near.Equal(Quaternion.FromAngles(34f, 20f, 0f), set.rings[0].Rotation);

        bool calledBack = false;
        // The fade runs down from the element's own value, so half a second takes 0.4 to 0.2.
        set.elements[0].Fade = 0.4f;
        set.FadeOut(() => calledBack = true);
        Frames.Seconds(0.5f);
        Assert.Equal(0.2f, set.elements[0].GetFade(), tolerance: 0.01f);
        // At 1.9 s the element is long invisible but the callback is still to come; it arrives by
        // 2.1 s.
        Frames.Seconds(1.4f);
        Assert.Equal((0f, false), (set.elements[0].GetFade(), calledBack));
        Frames.Seconds(0.2f);
        Assert.True(calledBack);
    });

    private static (RingSet, SceneObject Player) Place(Quaternion rotation)
    {
        var root = new SceneObject("Set");
        var player = new SceneObject("Player");
        FadeObject fade = root.Add(new FadeObject { mat = new Material(Shaders.Unlit) });
        RingSet set = root.Add(new RingSet { rings = [root.AddChild("Ring")], ringDiameters = [10f], elements = [fade] });
        set.Init(player);
        set.SetPosition(new Vector3(0f, 0f, 100f), rotation);
        return (set, player);
    }
}
