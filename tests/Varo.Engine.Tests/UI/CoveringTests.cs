using static Varo.Engine.Tests.UI.LayoutTests;

namespace Varo.Engine.Tests.UI;

public sealed class CoveringTests
{
    // The eye stands 10 m before a menu of 4 m by 2 m, which faces it at z = 0; points are seen along lines from the eye.
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(1.9f, 0.9f, 5f, true)]
    [InlineData(2.1f, 0f, 5f, false)]
    [InlineData(0f, 1.1f, 5f, false)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(0f, 0f, 0f, false)]
    public void A_menu_in_the_world_covers_what_lies_behind_its_rectangle(float x, float y, float z, bool covered) => Fresh.Run(() =>
    {
        var eye = new Vector3(0f, 0f, -10f);
        Root(4f, 2f);
        Frames.Step();

        // The point is given where its line crosses the menu's plane, then moved along that line to its depth.
        Vector3 onPlane = new(x, y, 0f);
        Vector3 point = eye + (onPlane - eye) * ((z + 10f) / 10f);
        Assert.Equal(covered, Canvas.Covers(eye, point));
    });

    [Fact]
    public void A_faded_an_overlaid_or_a_hidden_menu_covers_nothing_and_only_a_menu_in_the_world_counts_as_one() => Fresh.Run(() =>
    {
        var (eye, behind) = (new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 5f));
        UiRect menu = Root(4f, 2f);
        Frames.Step();
        Assert.True(Canvas.Covers(eye, behind));

        CanvasGroup group = menu.Owner.Add(new CanvasGroup { Alpha = 0f });
        Frames.Step();
        Assert.False(Canvas.Covers(eye, behind));

        group.Alpha = 1f;
        Assert.True(Canvas.AnyInWorld);
        menu.Owner.Require<Canvas>().OnTop = true;
        Frames.Step();
        Assert.False(Canvas.Covers(eye, behind));
        Assert.False(Canvas.AnyInWorld);

        menu.Owner.Require<Canvas>().OnTop = false;
        menu.Owner.Require<Canvas>().ScreenSpace = true;
        Assert.False(Canvas.AnyInWorld);

        menu.Owner.Require<Canvas>().ScreenSpace = false;
        Assert.True(Canvas.AnyInWorld);
        menu.Owner.Active = false;
        Assert.False(Canvas.Covers(eye, behind));
        Assert.False(Canvas.AnyInWorld);
    });
}
