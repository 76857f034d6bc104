/*
 * Holds the scene references that the rest of ControlsPanel reads, with no logic of its own. Most
 * settings come as an outline and a row of buttons, and the outline moves to the button at an
 * index, so the order within each array matters.
 */
using Options.Music;

namespace Varo.UI;

// What a layout may wire up. Whatever it leaves out is simply not shown.
public sealed partial class ControlsPanel
{
    public SceneObject? _selected;
    /// <summary>
    /// Indexed by ControlScheme.Scheme, so the buttons must follow the scheme numbers.
    /// </summary>
    public SceneObject[] _selectedParents = [];
    public DragSlider? _sensitivitySlider;
    public DragSlider? _comfortSlider;

    public SceneObject? _helmetSelected;
    public SceneObject[] _helmetSelectedParents = [];

    public SceneObject? _musicSelected;
    public SceneObject[] _musicSelectedParents = [];
    public MusicSlider? _musicSlider;

    public SceneObject? _soundSelected;
    public SceneObject[] _soundSelectedParents = [];
    public SoundEffectsSlider? _soundSlider;

    public SceneObject? _voiceSelected;
    public SceneObject[] _voiceSelectedParents = [];

    public SceneObject? _namesSelected;
    public SceneObject[] _namesSelectedParents = [];

    public SceneObject? _trailsSelected;
    public SceneObject[] _trailsSelectedParents = [];

    public SceneObject? _touchSelected;
    public SceneObject[] _touchSelectedParents = [];
    public SceneObject? _touchOptions;

    public SceneObject? _handSelected;
    public SceneObject[] _handSelectedParents = [];

    /// <summary>
    /// Runs in multiplied units, not in the render scale itself; ShowScheme sets its range.
    /// </summary>
    public DragSlider? _qualityLevel;
    public Label? _qualityDisplay;

    public SceneObject? _refreshSelected;
    public SceneObject[] _refreshSelectedParents = [];

    public SceneObject? _foveatedSelected;
    public SceneObject[] _foveatedSelectedParents = [];

    /// <summary>
    /// Shares its index with _tabForms: pane 1 belongs to tab 1.
    /// </summary>
    public SceneObject[] _optionPanes = [];
    public Label? _versionDisplay;
    public SceneObject? _tabHighlight;
    public SceneObject[] _tabForms = [];

    /// <summary>Shown only on the Go headset.</summary>
    public SceneObject[] _goDisable = [];
}
