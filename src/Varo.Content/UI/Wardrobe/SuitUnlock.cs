/*
 * Builds the popup's panel and the template of the model that stands in it. Build lays the panel
 * out from top to bottom and hands SkinUnlockPanel the pieces it drives, while Model sets a dark
 * figure and a suit in one place with hidden sparks. The ground and the stand come from Wardrobe,
 * so a change to them there shows here too.
 */
namespace Varo.Content.UI;

/// <summary>The popup for a newly earned suit: a dark figure, over which the suit burns into being.</summary>
internal static class SuitUnlock
{
    /// <summary>
    /// The sparks sort at the order of the next depth, 3 + 1 = 4, so a change here moves panel and
    /// sparks together.
    /// </summary>
    private const int DEPTH = 3;

    public static SceneObject Build()
    {
        SceneObject panel = Ui.Panel("SkinUnlockPanel", 640f).InFront(DEPTH);
        panel.Caption("NEW SUIT").Tinted(Theme.AccentLit);
        Label name = panel.Title("");
        SceneObject stage = Wardrobe.Stage(panel).Tall(430f);
        // Both rows fill this one box and so lie over each other. Each has a fader of its own that
        // starts hidden, so either can show without the other.
        SceneObject actions = panel.Box("Actions").Tall(Theme.CONTROL_HEIGHT);

        SceneObject open = actions.Row("Open").Fill();
        open.Button<SkinUnlockPanel>("Reveal", popup => popup.PlayUnlock(), Icons.Star, Emphasis.Primary).Grow();
        SceneObject close = actions.Row("Close").Fill();
        close.Answers<SkinUnlockPanel>("Later", popup => popup.ClosePopup(), "Wear it", popup => popup.EquipAndClose());
        return panel.With(new SkinUnlockPanel
        {
            _canvasGroup = panel.Fader(shown: false),
            _modelParent = Wardrobe.Stand(stage, new Vector2(0f, -180f), unitsPerMetre: 205f),
            _modelTemplate = new Template("Model", Model),
            _buttonOpen = open.Fader(shown: false),
            _buttonClose = close.Fader(shown: false),
            _suitName = name,
            _swatchInfo = Suits.Catalogue,
        });
    }

    private static SceneObject Model()
    {
        var model = new SceneObject("Model");
        Humanoid shadow = Avatars.Mannequin(model);
        shadow.Skin.Material = new Material(Shaders.Lit) { Colour = Theme.Ink }.Set("_Rim", Theme.Control);
        // The stand turns the model half round, so negative z leads away from the viewer: the
        // shadow, pressed to a fifth of its depth, stands behind the suit.
        shadow.Root.LocalScale *= new Vector3(0.98f, 0.99f, 0.2f);
        shadow.Root.LocalPosition = new Vector3(0f, 0f, -0.2f);

        // A cut-off lets the material discard what has not been revealed yet.
        Renderer suit = Avatars.Mannequin(model).Skin;
        // The cut-off and the colour go onto a copy, or they would change the default suit
        // wherever else it is worn.
        suit.Material = Suits.Default.Copy().Set("_Cutoff", 0.01f);
        suit.Material.Colour = Colour.White;

        SceneObject sparks = model.AddChild("Sparks", new Vector3(0f, 0.9f, 0.1f)).With(new ParticleEmitter
        {
            Material = AirLook.Glow(AirLook.Spot),
            SortingOrder = Ui.OrderAt(DEPTH + 1),
            Colour = Theme.Gold,
            Shape = ParticleShape.Box,
            ShapeScale = new Vector3(1.2f, 1.6f, 0.1f),
            Space = ParticleSpace.Local,
            Rate = 160f,
            Duration = 1f,
            Loops = false,
            Lifetime = new FloatRange(0.4f, 0.9f),
            Size = new FloatRange(0.03f, 0.09f),
            Speed = new FloatRange(0f, 0.2f),
            Drift = new Vector3(0f, 0.5f, 0f),
            SizeOverLife = Curve.Linear((0f, 1f), (1f, 0f)),
            PlayOnEnable = true,
        });
        return model.With(new SkinUnlockModel { _renderer = suit, _effects = sparks.Hidden() });
    }
}
