/*
 * Offers tile templates whose builders run through Tile or SectionTile. Tile makes the tall
 * picture tiles for modes and maps, with overlays for locked and newly unlocked ones; SectionTile
 * makes the low row with an icon and a name. Both end by giving their parts to a LobbyButton,
 * which switches between the resting and active looks. Poster is also used by the lobby menu's
 * selection cards, so its measures affect those too.
 */
namespace Varo.Content.UI;

/// <summary>The tiles of the mode page, the map page and the options column.</summary>
public static class LobbyTiles
{
    private const float CAPTION_HEIGHT = 330f;

    /// <summary>
    /// The alpha falls quickly at first: 1 at t = 0, 0.25 at t = 0.5 and 0 at t = 1. The clip finds
    /// its target by the part name "Flash", which the unlocked overlay in Tile must therefore keep.
    /// </summary>
    private static readonly AnimationClip Flash = new AnimationClip("Flash", seconds: 0.8f)
        .Drive("Flash", "alpha", t => (1f - t) * (1f - t), (part, a) => part.Require<Image>().Colour = Colour.White.WithAlpha(a));

    public static Template Mode { get; } = new("ModeTile", () => Tile(LobbyLayout.TileWidth(4), "Choose a mode"));

    public static Template Map { get; } = new("MapTile", () => Tile(LobbyLayout.TileWidth(4), "Choose a map"));

    /// <summary>
    /// Five tiles share the page here instead of four; the tile is otherwise the same as Map.
    /// </summary>
    public static Template ThinMap { get; } = new("ThinMapTile", () => Tile(LobbyLayout.TileWidth(5), "Choose a map"));

    public static Template Section { get; } = new("SectionTile", SectionTile);

    /// <summary>Fills a part with a picture that darkens toward its foot, where an icon and a name stand.</summary>
    internal static (Image Picture, Image Icon, Label Name) Poster(SceneObject part)
    {
        // Picture and icon start without a sprite, and the name without text; the caller passes
        // them to the component that fills them. The shade goes in between, so that it darkens the
        // picture but not the icon or the name.
        Image picture = part.Picture(null, Theme.PANEL_RADIUS).Fill(1f);
        part.Shape("Shade", Shapes.Shade).Tinted(Theme.Ink.WithAlpha(0.95f))
            .Band(Alignment.Bottom, CAPTION_HEIGHT, y: 1f, inset: 1f)
            .CornerRadius = Theme.PANEL_RADIUS;
        Image icon = part.Icon(null, Icons.SIZE).At(Alignment.Bottom, y: 132f);
        Label name = part.Text("", 31f, bold: true).Band(Alignment.Bottom, 48f, y: 76f, inset: 18f);
        return (picture, icon, name);
    }

    /// <summary>
    /// Both frames have a clear middle, so the picture shows through. Lit, the line is white and 5
    /// wide; otherwise it is dark and 2 wide.
    /// </summary>
    internal static Sprite Frame(bool lit) => lit
        ? Shapes.Box(Theme.PANEL_RADIUS, Colour.Clear, Colour.White, 5f)
        : Shapes.Box(Theme.PANEL_RADIUS, Colour.Clear, Theme.Ink.WithAlpha(0.75f), 2f);

    private static SceneObject Tile(float width, string heading)
    {
        // Each tile carries the page's heading, so showing the tiles is enough to rename the page.
        // Tiles of one page write the same text, and their order does not matter.
        SceneObject tile = Ui.Part("Tile").Sized(width, LobbyLayout.PAGE_HEIGHT).Pointable()
            .With(new PageHeading { text = heading });
        SceneObject face = tile.Face(null).Owner;
        (Image picture, Image icon, Label name) = Poster(face);
        Label subname = face.Body("", Alignment.Top).Band(Alignment.Bottom, 58f, y: 16f, inset: 40f);
        subname.FontSize = Theme.CAPTION_SIZE + 1f;

        // A locked tile still shows its picture, dimmed, and its price on a plate of its own.
        SceneObject locked = face.Box("Locked").Fill().Hidden();
        locked.Shape("Plate", Shapes.Box(Theme.CONTROL_RADIUS, Theme.Ink.WithAlpha(0.78f))).Band(Alignment.Centre, 150f, y: -85f, inset: 14f);
        locked.Icon(Icons.Lock, 64f).At(Alignment.Centre, y: -50f);
        Label amount = locked.Heading("").Band(Alignment.Centre, 50f, y: -115f, inset: 22f);

        // Hidden at first. The clip plays when the overlay is enabled, so showing it is all that
        // is needed to start the flash.
        SceneObject unlocked = face.Box("Unlocked").Fill().Hidden().With(new ClipPlayer { Clip = Flash, PlayOnEnable = true });
        unlocked.Shape("Flash", Shapes.Box(Theme.PANEL_RADIUS, Colour.White)).Fill();
        unlocked.Badge("UNLOCKED", 160f).At(Alignment.Top, y: -64f);

        // The frame is created inside this initialiser and is thus the last child of the face,
        // after the picture and both overlays. The fader starts with the tile unseen, and
        // LobbyButton gets it to bring the tile in.
        return tile.With(new LobbyButton
        {
            _imageBg = face.Shape("Frame", Frame(lit: false)).Fill(),
            _inactiveBg = Frame(lit: false),
            _activeBg = Frame(lit: true),
            _background = face,
            _imagePane = picture,
            _imageIcon = icon,
            _activeIconColor = Theme.AccentLit,
            _header = name,
            _subheader = subname,
            _useLockingSystem = true,
            _lockedOverlay = locked,
            _lockedAmountText = amount,
            _unlockedOverlay = unlocked,
            _paneTintLocked = Colour.Hex(0x98A2BA),
            _lerpCanvas = tile.Fader(shown: false),
            _layoutElement = tile.Require<LayoutItem>(),
        });
    }

    /// <summary>
    /// Has no picture, lock or fader. The face itself serves as the background that LobbyButton
    /// swaps between resting and lit.
    /// </summary>
    private static SceneObject SectionTile()
    {
        SceneObject tile = Ui.Part("Section").Tall(Theme.CONTROL_HEIGHT).Pointable();
        Sprite resting = Shapes.Box(Theme.CONTROL_RADIUS, Theme.Panel, Theme.Muted.WithAlpha(0.16f), 1.5f);
        Image face = tile.Face(resting);

        // A tile gives its icon the sprite's own size, so the icon is made smaller by scale.
        Image icon = face.Owner.Icon(null).At(Alignment.Left, x: 18f);
        // A sprite of Icons.SIZE comes out 32 units wide whatever that size is. With the offset of
        // 18 it ends at 50, which leaves 14 before the name's inset of 64.
        icon.Owner.LocalScale = new Vector3(32f / Icons.SIZE);
        return tile.With(new LobbyButton
        {
            _imageBg = face,
            _inactiveBg = resting,
            _activeBg = Shapes.ControlLit,
            _imageIcon = icon,
            _inactiveIconColor = Theme.Muted,
            _header = face.Owner.Text("", Theme.BODY_SIZE - 1f, Alignment.Left, bold: true).Fill(new Insets(64f, 0f, 12f, 0f)),
            _newOverlay = face.Owner.Badge("NEW").At(Alignment.TopRight, 8f, 12f).Hidden(),
        });
    }
}
