/*
 * Checks where rectangles end up after layout: anchors, stacks, fitting, sliders and hit boxes.
 * Root and Child build the small trees the tests need, and the painting and covering tests borrow
 * them too. Changes to a tree take effect when a frame is stepped, so a test changes something,
 * calls Frames.Step and only then reads sizes and positions.
 */
namespace Varo.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void A_rectangle_follows_its_anchors_when_its_parent_is_resized_or_changed() => Fresh.Run(() =>
    {
        UiRect root = Root(400f, 200f);
        // Anchored across the parent's top edge, the bar is 400 - 20 = 380 wide. The top edge is
        // at y = 100 and the offset is -5, so it sits at 95; Rect is measured from the pivot,
        // hence its y of -30.
        UiRect bar = root.Owner.AddChild("Bar").Add(new UiRect
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(-20f, 30f),
            AnchoredPosition = new Vector2(0f, -5f),
        });
        Frames.Step();
        Assert.Equal(new Rect(-190f, -30f, 380f, 30f), bar.Rect);
        Near.Equal(new Vector3(0f, 95f, 0f), bar.Owner.Position);

        root.SizeDelta = new Vector2(100f, 100f);
        Frames.Step();
        Assert.Equal(80f, bar.Size.X);
        Near.Equal(new Vector3(0f, 45f, 0f), bar.Owner.Position);

        bar.Owner.SetParent(Child(root, 60f, 20f).Owner, keepWorldPose: false);
        Frames.Step();
        Near.Equal(new Vector3(0f, 5f, 0f), bar.Owner.Position);

        // A position set by hand is turned back into an anchored one: the parent's top edge is at
        // 10, so y = 0 becomes -10.
        bar.Owner.LocalPosition = new Vector3(7f, 0f, 0f);
        Frames.Step();
        Assert.Equal(new Vector2(7f, -10f), bar.AnchoredPosition);
    });

    [Fact]
    public void A_column_stacks_its_active_children_in_sibling_order_and_fits_them() => Fresh.Run(() =>
    {
        UiRect root = Root(200f, 0f);
        root.Pivot = new Vector2(0f, 1f);
        root.Owner.Add(new StackLayout
        {
            Axis = LayoutAxis.Down,
            Spacing = 10f,
            Padding = new Insets(5f),
            StretchChildren = true,
        });
        root.Owner.Add(new FitToContent { Height = true });
        // Height is 5 + 20 + 10 + 40 + 10 + 60 + 5 = 150. Positions are row centres below the
        // root's top-left pivot: the second is 5 + 20 + 10 + 20 = 55 down.
        UiRect[] rows = [Child(root, 0f, 20f), Child(root, 0f, 40f), Child(root, 0f, 60f)];
        Frames.Step();
        Assert.Equal(150f, root.Size.Y);
        Assert.Equal([-15f, -55f, -115f], rows.Select(row => row.Owner.Position.Y));
        Assert.All(rows, row => Assert.Equal(190f, row.Size.X));

        // Inactive rows take neither room nor spacing: 5 + 60 + 10 + 40 + 5 = 120.
        rows[2].Owner.SiblingIndex = 0;
        rows[0].Owner.Active = false;
        Frames.Step();
        Assert.Equal(120f, root.Size.Y);
        Assert.Equal((-35f, -95f), (rows[2].Owner.Position.Y, rows[1].Owner.Position.Y));

        // An ignored row keeps its last place at -35 while the other closes up as if alone, at 5 +
        // 20 = 25.
        rows[2].Owner.Add(new LayoutItem { Ignore = true });
        Frames.Step();
        Assert.Equal((-35f, -25f), (rows[2].Owner.Position.Y, rows[1].Owner.Position.Y));
    });

    [Fact]
    public void A_row_shares_spare_room_by_growth_and_squeezes_only_its_labels() => Fresh.Run(() =>
    {
        UiRect root = Root(400f, 50f);
        root.Owner.Add(new StackLayout());
        UiRect[] cells = [Child(root, 100f, 10f), Child(root, 0f, 10f), Child(root, 0f, 10f)];
        // The fixed cell leaves 400 - 100 = 300 to spare, shared 1 to 2 as 100 and 200.
        cells[1].Owner.Add(new LayoutItem { Grow = 1f });
        cells[2].Owner.Add(new LayoutItem { Grow = 2f });
        Frames.Step();
        Assert.Equal([100f, 100f, 200f], cells.Select(cell => cell.Size.X));

        // The text wants more than the 300 left. The label is squeezed to that, the fixed cell
        // keeps its 100, and no spare room remains for the third cell to grow into.
        cells[1].Owner.Add(new Label { Text = new string('W', 100) });
        Frames.Step();
        Assert.Equal([100f, 300f, 0f], cells.Select(cell => MathF.Round(cell.Size.X)));
    });

    [Theory]
    [InlineData(7.4f, false, 7.4f)]
    [InlineData(7.4f, true, 7f)]
    [InlineData(25f, false, 20f)]
    [InlineData(-1f, true, 0f)]
    public void A_slider_clamps_and_rounds_its_value_and_shows_it(float given, bool whole, float expected) => Fresh.Run(() =>
    {
        UiRect root = Root(200f, 10f);
        UiRect handle = Child(root, 10f, 10f);
        // An initialiser runs in written order, so Value is set before Max and WholeNumbers, and
        // the result must obey both all the same. The track is 200 long for 20 units, so 7 puts
        // the handle at -100 + 70 = -30.
        Slider slider = root.Owner.Add(new Slider { Value = given, Max = 20f, WholeNumbers = whole, Handle = handle });
        Frames.Step();
        Assert.Equal(expected, slider.Value);
        Assert.Equal(-100f + 10f * expected, handle.Owner.Position.X, 0.01f);
    });

    [Fact]
    public void A_ray_meets_a_hit_box_where_it_was_laid_out_unless_a_group_above_is_shut() => Fresh.Run(() =>
    {
        var group = new SceneObject("Menu").Add(new CanvasGroup());
        UiRect root = Root(4f, 2f);
        root.Owner.SetParent(group.Owner);
        root.Owner.Add(new StackLayout { ChildAlignment = Alignment.Right });
        Child(root, 1f, 1f).Owner.With(new BoxCollider()).With(new HitBox { Depth = 0.1f });
        Frames.Step();
        // Aligned right in a width of 4, the cell spans x = 1 to 2; left at the root's centre it
        // would have been hit at 0.5 and missed at 1.5.
        Assert.Equal((true, false), (Hits(1.5f), Hits(0.5f)));

        group.Interactable = false;
        Frames.Step();
        Assert.False(Hits(1.5f));

        static bool Hits(float x) => Cast.Ray(new Vector3(x, 0f, -1f), Vector3.Forward, 5f, LayerMask.All, out _);
    });

    /// <summary>
    /// With hands back the object, so calls can be chained, while Add hands back the new component.
    /// </summary>
    internal static UiRect Root(float width, float height) =>
        new SceneObject("Canvas").With(new Canvas()).Add(new UiRect { SizeDelta = new Vector2(width, height) });

    internal static UiRect Child(UiRect parent, float width, float height) =>
        parent.Owner.AddChild("Child").Add(new UiRect { SizeDelta = new Vector2(width, height) });
}
