/*
 * Checks what the interface and world text hand to the graphics device: meshes, colours, texture
 * coordinates and the textures behind them. A test builds a small tree with Root and Child, then
 * calls Draw, which steps a frame, swaps in a fresh Recorder as the device and returns the items
 * drawn. Tests often call Single on that list, which also proves that everything landed in one
 * draw. Nothing reaches a real screen; pixels are read straight from the sprite pages and the
 * glyph atlas.
 */
using static Varo.Engine.Tests.UI.LayoutTests;

namespace Varo.Engine.Tests.UI;

public sealed class PaintingTests
{
    /// <summary>
    /// The image spans -50 to 50 both ways. The turning fills start at twelve o'clock, so a
    /// clockwise quarter is the top right and an anticlockwise half is the left side.
    /// </summary>
    [Theory]
    [InlineData(FillStyle.LeftToRight, 0.25f, -50f, -50f, -25f, 50f)]
    [InlineData(FillStyle.TopToBottom, 0.25f, -50f, 25f, 50f, 50f)]
    [InlineData(FillStyle.Clockwise, 0.25f, 0f, 0f, 50f, 50f)]
    [InlineData(FillStyle.Anticlockwise, 0.5f, -50f, -50f, 0f, 50f)]
    public void A_partly_filled_image_covers_its_share(
        FillStyle style, float fill, float left, float bottom, float right, float top) =>
        Fresh.Run(() =>
        {
            Root(100f, 100f).Owner.Add(new Image { FillStyle = style, Fill = fill });
            Bounds painted = Draw().Single().Mesh.Bounds;
            Near.Equal(new Vector3(left, bottom, 0f), painted.Min);
            Near.Equal(new Vector3(right, top, 0f), painted.Max);
        });

    [Fact]
    public void A_sliced_sprite_keeps_its_border_when_stretched() => Fresh.Run(() =>
    {
        // The 10-pixel borders stay 10 wide at either end, and the 4 pixels between them stretch
        // over the remaining 280.
        Root(300f, 100f).Owner.Add(new Image { Sprite = SpriteSheet.Paint(24, 24, _ => { }, new Insets(10f)) });
        Mesh mesh = Draw().Single().Mesh;
        // Only the first VertexCount positions are read, since the array may be longer than what
        // is in use.
        Assert.Equal([-150f, -140f, 140f, 150f], mesh.Positions.Take(mesh.VertexCount).Select(p => p.X).Distinct().Order());
    });

    [Fact]
    public void A_sprite_on_a_shared_page_is_ringed_by_copies_of_its_edge() => Fresh.Run(() =>
    {
        const int WIDTH = 5, HEIGHT = 3, GUTTER = 4;

        // Every pixel its own colour: red counts columns from the left, green rows from the bottom.
        Sprite sprite = SpriteSheet.Paint(WIDTH, HEIGHT, canvas =>
        {
            for (int x = 0; x < WIDTH; x++)
            {
                for (int row = 0; row < HEIGHT; row++)
                {
                    // Canvas rows count from the top and texture rows from the bottom, so the
                    // lowest row, 2, gets green 40 * (3 - 2) = 40.
                    var colour = new SKColor((byte)(40 * (x + 1)), (byte)(40 * (HEIGHT - row)), 0);
                    canvas.DrawRect(x, row, 1f, 1f, new SKPaint { Color = colour });
                }
            }
        }, pixelsPerUnit: 1);

        Texture page = sprite.Texture;
        (int left, int bottom) = ((int)(sprite.Area.X * page.Width), (int)(sprite.Area.Y * page.Height));
        for (int y = -GUTTER; y < HEIGHT + GUTTER; y++)
        {
            for (int x = -GUTTER; x < WIDTH + GUTTER; x++)
            {
                // Outside the sprite the nearest edge pixel is expected: x = -3 clamps to 0 and
                // gives column 1, so red 40.
                int column = Math.Clamp(x, 0, WIDTH - 1) + 1, row = Math.Clamp(y, 0, HEIGHT - 1) + 1;
                Assert.Equal(new Colour(40 * column / 255f, 40 * row / 255f, 0f), page[left + x, bottom + y]);
            }
        }

        // One pixel past the ring must be empty, which shows that the ring is exactly GUTTER wide
        // on that side.
        Assert.Equal(default, page[left + WIDTH + GUTTER, bottom]);
    });

    [Fact]
    public void A_sprite_painted_later_waits_until_it_is_shown_and_is_painted_once() => Fresh.Run(() =>
    {
        int paintings = 0;
        Sprite sprite = SpriteSheet.PaintLater(6, 4, canvas =>
        {
            paintings++;
            canvas.Clear(SKColors.Red);
        }, new Insets(1f));
        UiRect root = Root(100f, 100f);
        // The image starts disabled, so the first Draw must not paint; size and border have to be
        // known without painting.
        Image image = root.Owner.Add(new Image { Sprite = sprite, Enabled = false });
        Draw();
        Assert.Equal((0, new Vector2(6f, 4f), new Insets(1f)), (paintings, sprite.Size, sprite.Border));

        image.Enabled = true;
        Draw();
        Draw();
        Assert.Equal(1, paintings);
        Rect area = sprite.Area;
        // Area is given in fractions of the page, so its centre is multiplied by the page's size
        // to reach a pixel.
        Colour middle = sprite.Texture[(int)((area.X + area.Width / 2f) * sprite.Texture.Width), (int)((area.Y + area.Height / 2f) * sprite.Texture.Height)];
        Assert.Equal((Colour.Red, 1), (middle, paintings));
    });

    [Fact]
    public void Sprites_and_text_share_a_draw_that_is_repainted_only_after_a_change() => Fresh.Run(() =>
    {
        UiRect root = Root(300f, 100f);
        root.Owner.Add(new Image());
        Label label = Child(root, 200f, 50f).Owner.Add(new Label { Text = "Fly" });
        Child(root, 20f, 20f).Owner.Add(new Image { Sprite = SpriteSheet.Paint(8, 8, _ => { }) });
        Mesh mesh = Draw().Single().Mesh;
        // The number is copied now, because a later Draw may return the same mesh object with its
        // version raised.
        int version = mesh.Version;

        // Moving the whole canvas or setting an equal text must leave the mesh as it is; scaling a
        // label inside the canvas moves vertices and must rebuild it.
        root.Owner.Position += Vector3.Right;
        label.Text = "Fly";
        Assert.Equal(version, Draw().Single().Mesh.Version);

        label.Owner.LocalScale *= 2f;
        Assert.NotEqual(version, Draw().Single().Mesh.Version);
    });

    [Fact]
    public void Groups_fade_everything_beneath_them_across_canvases() => Fresh.Run(() =>
    {
        UiRect root = Root(100f, 100f);
        CanvasGroup outer = root.Owner.Add(new CanvasGroup());
        // The inner canvas has a group of its own, and alphas multiply along the parents: 0.5 *
        // 0.5 = 0.25. At 0 the image is not drawn at all, rather than drawn clear.
        Child(root, 10f, 10f).Owner.With(new Canvas()).With(new CanvasGroup { Alpha = 0.5f }).Add(new Image());
        Assert.Equal(0.5f, Draw().Single().Mesh.Colours![0].A);

        outer.Alpha = 0.5f;
        Assert.Equal(0.25f, Draw().Single().Mesh.Colours![0].A);
        outer.Alpha = 0f;
        Assert.Empty(Draw());
    });

    [Fact]
    public void A_canvas_laid_over_the_picture_covers_it_wherever_its_object_is() => Fresh.Run(() =>
    {
        SceneObject cover = Root(1f, 1f).Owner.With(new Image());
        cover.Require<Canvas>().ScreenSpace = true;
        // With keepWorldPose false the cover would take on the head's offset and turn, which gives
        // the check a pose to disregard. Its corner must still land at (0.5, 0.5), half the
        // picture's width and height from the middle.
        cover.SetParent(new SceneObject("Head") { Position = new(3f, 1.7f, 0f), Angles = new(20f, 90f, 0f) }, keepWorldPose: false);

        DrawItem item = Draw().Single();
        Near.Equal(new Vector3(0.5f, 0.5f, 0f), Vector3.Transform(item.Mesh.Bounds.Max, item.LocalToWorld));
    });

    [Theory]
    [InlineData(false, 200f, 40f)]
    [InlineData(true, 200f, 40f)]
    [InlineData(true, 60f, 300f)]
    public void A_label_shrinks_to_stay_inside_its_rectangle(bool wrap, float width, float height) => Fresh.Run(() =>
    {
        const string TEXT = "Flying close to the ground generates boost";
        Label label = Root(width, height).Owner.Add(new Label { Text = TEXT, FontSize = 40f, Wrap = wrap });
        Vector3 painted = Draw().Single().Mesh.Bounds.Size;

        // Each glyph's quad has a clear margin of about a seventh of the font size.
        float margins = 0.4f * label.FittedSize;
        // The lower bound catches text that shrinks further than it needs to: at width 200 it must
        // still paint at least 140 across.
        Assert.InRange(painted.X, width * 0.7f, width + margins);
        Assert.InRange(painted.Y, 0f, height + margins);
    });

    /// <summary>
    /// A glyph is one quad of 4 vertices. The second text has 13 characters and draws them all, so
    /// a three-digit colour is not taken as a tag even with markup on.
    /// </summary>
    [Theory]
    [InlineData(true, "a<color=#FF0000FF>bc</color>d", 4, 2)]
    [InlineData(true, "<color=#F00>a", 13, 0)]
    [InlineData(false, "<color=red>a", 12, 0)]
    public void Colour_tags_count_only_when_markup_is_on(bool markup, string text, int glyphs, int red) => Fresh.Run(() =>
    {
        Root(300f, 50f).Owner.Add(new Label { Text = text, Markup = markup });
        Mesh mesh = Draw().Single().Mesh;
        Assert.Equal(glyphs, mesh.VertexCount / 4);
        Assert.Equal(red, mesh.Colours!.Take(mesh.VertexCount).Count(colour => colour == Colour.Red) / 4);
    });

    [Fact]
    public void An_edge_is_drawn_beneath_the_letters_as_sharp_copies_of_them_all_round() => Fresh.Run(() =>
    {
        const int LETTERS = 2;
        Root(300f, 60f).Owner.Add(new Label { Text = "ab", FontSize = 40f, Colour = Colour.White, Edge = Colour.Red });
        Mesh mesh = Draw().Single().Mesh;
        // Vertices 0 and 2 of a quad are opposite corners, so their mean is its centre.
        Vector3 Centre(int quad) => (mesh.Positions![4 * quad] + mesh.Positions[4 * quad + 2]) / 2f;
        int quads = mesh.VertexCount / 4;
        int copies = quads / LETTERS - 1;
        // The division that gives copies rounds down, so the product is checked too: 10 quads make
        // 4 copies and 2 * 5 = 10, but 11 quads would also make 4 and fail.
        Assert.True(copies >= 4 && quads == LETTERS * (copies + 1), $"{quads} quads for {LETTERS} letters.");

        // Copies of the letters themselves, so as sharp as they are, and not the soft shadow.
        int lettersFrom = copies * LETTERS * 4;
        Assert.All(Enumerable.Range(0, mesh.VertexCount), vertex =>
        {
            // Quads are painted in mesh order, so the red copies must come first to lie beneath
            // the white letters.
            Assert.Equal(vertex < lettersFrom ? Colour.Red : Colour.White, mesh.Colours![vertex]);
            // Every copy must use its letter's own atlas coordinates. With 4 copies the letters
            // start at vertex 32, and vertex 13 is compared with 32 + 13 % 8 = 37.
            Assert.Equal(mesh.Uvs![lettersFrom + vertex % (LETTERS * 4)], mesh.Uvs[vertex]);
        });

        Vector3 letter = Centre(copies * LETTERS);
        // The first letter of each copy is measured against the real first letter, so the offsets
        // show only how far the copy was moved.
        Vector3[] offsets = [.. Enumerable.Range(0, copies).Select(copy => Centre(copy * LETTERS) - letter)];
        Assert.All(offsets, offset => Assert.InRange(offset.Length(), 0.5f, 6f));
        // Offsets that go evenly all round cancel out; an edge leaning to one side would leave a
        // mean away from zero.
        Near.Equal(Vector3.Zero, offsets.Aggregate(Vector3.Add) / copies, 0.01f);
    });

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.1f, 0.8f)]
    public void A_fading_label_has_an_edge_no_more_opaque_than_its_letters_where_the_copies_overlap(float alpha, float edgeAlpha) => Fresh.Run(() =>
    {
        Root(300f, 60f).Owner.Add(new Label { Text = "a", FontSize = 40f, Colour = Colour.White.WithAlpha(alpha), Edge = Colour.Red.WithAlpha(edgeAlpha) });
        Mesh mesh = Draw().Single().Mesh;
        // There is a single letter, so every quad but the last is a copy.
        int copies = mesh.VertexCount / 4 - 1;

        // Each copy lays its alpha over those beneath it.
        float edge = 1f - Enumerable.Range(0, copies).Aggregate(1f, (clear, copy) => clear * (1f - mesh.Colours![4 * copy].A));
        // The stacked copies together must reach the product of both alphas. Four copies at 0.159
        // each, for example, let 0.841 to the fourth power, about 0.5, shine through and so cover
        // 0.5.
        Assert.Equal(alpha * edgeAlpha, edge, 0.001f);
        Assert.Equal(alpha, mesh.Colours![4 * copies].A, 0.001f);
    });

    [Fact]
    public void A_glyph_is_inside_along_its_stroke_and_outside_in_its_hole() => Fresh.Run(() =>
    {
        new SceneObject("Sign").Add(new WorldText { Text = "O", Bold = true });
        AssertShowsAnO(Draw().Single());
    });

    [Fact]
    public void Old_and_new_text_still_shows_after_more_characters_than_the_atlas_holds() => Fresh.Run(() =>
    {
        // This text stays in the scene throughout, so its glyph must outlast, or be put back
        // after, everything that follows.
        new SceneObject("Old").Add(new WorldText { Text = "O", Bold = true });
        Draw();

        // Latin letters with accents, then Cyrillic.
        string letters = string.Concat(Enumerable.Range(0xC0, 0x190).Concat(Enumerable.Range(0x400, 0x80)).Select(code => (char)code));
        var names = new SceneObject("Names");
        // 400 + 128 = 528 characters, each asked for in plain and in bold, since the two weights
        // need glyphs of their own.
        Array.ForEach([false, true], bold => names.AddChild("Name").Add(new WorldText { Text = letters, Bold = bold }));
        Draw();
        // The crowd is removed and time passes before new text appears, so the old and the new
        // glyph are checked after the rush for room.
        names.Destroy();
        Frames.Seconds(3f);

        new SceneObject("New").Add(new WorldText { Text = "O" });
        Draw();
        // Collection demands exactly as many items as checks, so both texts must be drawn and both
        // must show an O.
        Assert.Collection(Draw(), AssertShowsAnO, AssertShowsAnO);
    });

    private static void AssertShowsAnO(DrawItem item)
    {
        (Vector2 from, Vector2 to) = (item.Mesh.Uvs![0], item.Mesh.Uvs[2]);
        Texture atlas = item.Material.GetTexture("_Glyphs")!;

        // Takes 41 samples across the glyph at half its height. Text stores its horizontal
        // coordinate as -1 - u, and the same sum turns it back: a stored -1.25 samples the atlas
        // at 0.25.
        bool[] inside = [.. Enumerable.Range(0, 41).Select(i => InkAt(Maths.Lerp(-1f - from.X, -1f - to.X, i / 40f)))];
        // Keeps the first sample and those that differ from the one before, which reduces the row
        // to its runs: outside, stroke, hole, stroke, outside.
        Assert.Equal([false, true, false, true, false], inside.Where((ink, i) => i == 0 || ink != inside[i - 1]));

        bool InkAt(float u) => atlas.Sample(new Vector2(u, (from.Y + to.Y) / 2f)).R > 0.5f;
    }

    /// <summary>
    /// Adds a camera only if the scene has none, so repeated calls in a test do not draw everything
    /// twice. The step comes before drawing so that layout and pending changes are settled, and the
    /// new recorder keeps earlier pictures out of the result.
    /// </summary>
    private static List<DrawItem> Draw()
    {
        if (Scenes.Find<Camera>() is null)
        {
            new SceneObject("Eye") { Position = Vector3.Back * 500f }.Add(new Camera());
        }

        var recorder = new Recorder();
        Frames.Step();
        Drawing.Device = recorder;
        Drawing.DrawCameras();
        return recorder.Items;
    }

    /// <summary>
    /// Gathers a camera's items and those laid over the picture in one list, in the order they
    /// arrive.
    /// </summary>
    private sealed class Recorder : IGraphicsDevice
    {
        public List<DrawItem> Items { get; } = [];

        public string Name => "Recorder";

        public int MemoryMb => 0;

        /// <summary>
        /// AddRange runs through the items at once, so the list does not depend on the frame after
        /// this call.
        /// </summary>
        public void Draw(CameraFrame frame) => Items.AddRange(Enumerable.Range(0, frame.Items.Count).Select(i => frame.Items[i]));

        public void DrawOver(in DrawItem item) => Items.Add(item);

        public void ReadBack(RenderTarget target)
        {
        }
    }
}
