namespace Varo.Content.UI;

/// <summary>
/// What a player's rig needs for menus: the pointer's ray with its beams, reticle and ring, and the view's fade.
/// </summary>
public static class MenuPointer
{
    private const float BEAM_WIDTH_METRES = 0.007f;
    private const int BEAM_ORDER = 40;
    private const int RETICLE_ORDER = 50;
    private const int COVER_ORDER = 100;

    /// <summary>The ray passes through the player's own body and through everything that only exists for flight.</summary>
    public static readonly LayerMask SeenThrough =
        LayerMask.Of(Layers.Flyer, Layers.CrashProbe, Layers.EffectProbe, Layers.FlightVolumes, Layers.Hands, Layers.Ragdoll);

    /// <summary>Adds a fade over the whole picture to a camera, as the primary one.</summary>
    public static VRCameraFade Fade(SceneObject eye, MixerSnapshot? normal, MixerSnapshot? faded)
    {
        SceneObject cover = Ui.Part("FadeCover", eye).Sized(1f, 1f)
            .With(new Canvas { ScreenSpace = true, SortingOrder = COVER_ORDER });
        return eye.Add(new VRCameraFade
        {
            m_FadeImage = cover.Add(new Image { Colour = Colour.Clear }),
            m_DefaultSnapshot = normal,
            m_FadedSnapshot = faded,
            _isPrimary = true,
        });
    }

    /// <summary>
    /// Adds the ray, its reticle and the select input to a camera, on a child. It points by gaze while no beam is on.
    /// </summary>
    public static VREyeRaycaster Ray(SceneObject eye)
    {
        SceneObject pointer = eye.AddChild("Pointer").With(new VRInput { _isPrimary = true });
        return pointer.Add(new VREyeRaycaster { m_Camera = eye, m_ExclusionLayers = SeenThrough, m_Reticle = Reticle(pointer) });
    }

    /// <summary>Adds a beam along a hand's forward axis. It takes the ray over while its object is active.</summary>
    public static UiCasterOverride Beam(SceneObject hand, bool isLeft)
    {
        SceneObject beam = hand.AddChild("Beam");
        LineRibbon line = beam.Add(new LineRibbon
        {
            Material = new Material(Shaders.UI) { Blend = BlendMode.Alpha, Cull = CullMode.None, Queue = RenderQueue.Overlay },
            SortingOrder = BEAM_ORDER,
            StartWidth = BEAM_WIDTH_METRES / 2f,
            EndWidth = BEAM_WIDTH_METRES,
        });
        UiCasterPackage.PackageType side = isLeft ? UiCasterPackage.PackageType.LeftHand : UiCasterPackage.PackageType.RightHand;
        return beam.Add(new UiCasterOverride { _package = new UiCasterPackage { castFrom = beam, line = line, type = side } });
    }

    private static Reticle Reticle(SceneObject pointer)
    {
        // The reticle is scaled by its distance, so it is authored for one metre.
        SceneObject mark = Ui.Sheet("Reticle", pointer, metres: 1f)
            .With(new Canvas { OnTop = true, SortingOrder = RETICLE_ORDER });
        Image dot = mark.Shape("Dot", Shapes.Box(9f, Colour.White, Theme.Ink.WithAlpha(0.8f), 3f)).Sized(20f, 20f);

        Image ring = mark.RingFill("Ring", 64f);
        ring.Owner.Shape("Backing", Shapes.Ring).Sized(64f, 64f);
        pointer.Add(new SelectionRadial { m_Selection = ring, _isPrimary = true, backingTint = Colour.Black.WithAlpha(0.25f) });
        return pointer.Add(new Reticle { m_Image = dot, m_ReticleTransform = mark });
    }
}
