/*
 * Builds the graphics pane: a header with a reset button and two arrows, and the pages Picture and
 * Detail, of which one shows at first. Each row binds its control to an option class through the
 * helpers in SettingRows, which also list the option in the container on the pane's root. The
 * reset button is given that same container, and the arrows act on the Pagination that holds both
 * pages.
 */
namespace Varo.Content.UI;

/// <summary>The graphics settings, on two pages.</summary>
internal static class GraphicsPane
{
    public static void Fill(SettingsPane pane)
    {
        // Require relies on SettingsMenu.Pane, which puts the OptionsContainer on the root before
        // it calls Fill.
        var reset = pane.Root.Add(new ResetGraphicsOption { _container = pane.Root.Require<OptionsContainer>() });
        pane.Header.Button("Defaults", reset.ResetOptions, Icons.Retry).Sized(200f, 56f);
        // The arrows reach Pagination by type, since it is created only further down, after the
        // label it writes the page number to. They carry no text, so each is given a name of its
        // own.
        pane.Header.Button<Pagination>("", pages => pages.PreviousPage(), Icons.Back).Sized(56f, 56f).Name = "Previous page";
        Label number = pane.Header.Text("", Theme.BODY_SIZE - 2f).Wide(120f);
        pane.Header.Button<Pagination>("", pages => pages.NextPage(), Icons.Next).Sized(56f, 56f).Name = "Next page";
        // Pages turn in the order of this list. Only Picture starts visible, so a page added here
        // should be hidden like Detail.
        pane.Root.Add(new Pagination
        {
            _pageNumber = number,
            _pages = [new("Picture", Picture(pane.Page("Picture"))), new("Detail", Detail(pane.Page("Detail")).Hidden())],
        });
    }

    private static SceneObject Picture(SceneObject page)
    {
        // Every notch pairs the level handed to the option with the word shown. The levels reach
        // the slider as whole numbers, by way of the conversion in Notched.
        page.Notched("Quality", (slider, points) => new QualityPresetSlider { _slider = slider, _points = points },
            (QualityLevel.Low, "Low"), (QualityLevel.Medium, "Medium"), (QualityLevel.High, "High"), (QualityLevel.Ultra, "Ultra"),
            (QualityLevel.Custom, "Custom"));
        page.Stepped("Render scale", (slider, readout) => new EyeBufferSlider { _qualityLevel = slider, _qualityDisplay = readout });
        page.Notched("Smooth edges", (slider, points) => new AntiAliasingSlider { _slider = slider, _points = points },
            (AntiAliasingLevel.Disabled, "Off"), (AntiAliasingLevel.FXAA, "Fast"), (AntiAliasingLevel.MS2x, "2x"),
            (AntiAliasingLevel.MS4x, "4x"), (AntiAliasingLevel.MS8x, "8x"));
        page.Notched("Shadows", (slider, points) => new ShadowSlider { _slider = slider, _points = points },
            (ShadowQualityLevel.Off, "Off"), (ShadowQualityLevel.Low, "Low"), (ShadowQualityLevel.Medium, "Medium"),
            (ShadowQualityLevel.High, "High"), (ShadowQualityLevel.Ultra, "Ultra"));
        // The distances are plain labels, not read from the levels, so they must be changed by
        // hand if a level comes to mean another distance.
        page.Notched("View distance", (slider, points) => new ViewDistanceSlider { _slider = slider, _points = points },
            (ViewDistanceLevel.Low, "1.5 km"), (ViewDistanceLevel.Lowish, "2 km"), (ViewDistanceLevel.Medium, "2.5 km"),
            (ViewDistanceLevel.High, "3 km"), (ViewDistanceLevel.Ultra, "4 km"));
        page.Notched("Textures", (slider, points) => new TextureSizeSlider { _slider = slider, _points = points },
            (TextureResolution.Quarter, "Low"), (TextureResolution.Half, "Medium"), (TextureResolution.Full, "High"));
        page.Toggle("Sharp textures at flat angles", new FilteringUiToggle());
        return page;
    }

    private static SceneObject Detail(SceneObject page)
    {
        // Here the levels are bare integers rather than an enum, so the numbers themselves must
        // agree with what the slider class expects.
        page.Notched("Grass", (slider, points) => new GrassDensitySlider { _slider = slider, _points = points },
            (0, "Off"), (1, "Sparse"), (2, "Medium"), (3, "Thick"), (4, "Lush"));
        page.Notched("Grass distance", (slider, points) => new GrassDistanceSlider { _slider = slider, _points = points },
            (0, "Near"), (1, "Medium"), (2, "Far"), (3, "Farthest"));
        page.Toggle("Grass shadows", new GrassUiToggle());
        page.Toggle("Markers over racers", new NametagUiToggle());
        page.Toggle("Wing-tip trails", new TrailsUiToggle());
        page.Toggle("Weather on the goggles", new GoggleEffectsToggle());
        if (RefreshRateToggle.IsOffered)
        {
            // The second label is the "on" side: choosing 72 Hz calls SelectOption with true, and
            // 60 Hz with false.
            page.Toggle("Refresh rate", new RefreshRateToggle(), off: "60 Hz", on: "72 Hz");
        }

        return page;
    }
}
