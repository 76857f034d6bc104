/*
 * Tests the general-purpose parts of the interface: fading groups, fill bars, radial buttons,
 * grids, panel spawners and a collider that follows its panel. Most tests build one widget by
 * hand, drive it through its own calls or by stepping frames, and compare it with values worked
 * out from simple linear curves and round sizes.
 */
using static Varo.UI.BarebonesGridLayout;
using Axis = Varo.UI.BarebonesGridLayout.Axis;

namespace Varo.Game.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void A_fading_group_takes_the_pointer_only_when_fully_shown() => Fresh.Run(() =>
    {
        var extra = new SceneObject("Extra") { Active = false };
        LerpCanvasGroup fade = Ui.Part("Group").Fader(shown: false, seconds: 1f);
        (fade._disableObject, fade._lerpCurve) = (extra, Curve.Linear((0f, 0f), (1f, 1f)));
        CanvasGroup group = fade.GetCanvasGroup()!;

        fade.SetVisible(true);
        Frames.Seconds(0.5f);
        // Asking again for what is already under way must not restart the fade: 0.5 s and 0.25 s
        // add up to an alpha of 0.75.
        fade.SetVisible(true);
        Frames.Seconds(0.25f);
        Assert.Equal(0.75f, group.Alpha, 0.02f);
        // The extra object appears as soon as the group starts to show, but the pointer has to
        // wait for full alpha.
        Assert.Equal((false, true), (group.Interactable, extra.Active));

        Frames.Seconds(0.3f);
        Assert.True(group.Interactable);

        (fade._neverInteract, fade._alwaysInteract) = (true, true);
        // With both flags set, always wins over never, even on a hidden group.
        fade.SetVisibleInstant(false);
        Assert.Equal((0f, true, false), (group.Alpha, group.Interactable, extra.Active));
    });

    [Fact]
    public void A_fill_sets_out_for_a_new_target_from_what_it_shows() => Fresh.Run(() =>
    {
        Image image = Ui.Part("Bar").Add(new Image());
        Curve half = Curve.Linear((0f, 0f), (1f, 0.5f));
        LerpImageFill fill = image.Owner.Add(new LerpImageFill
        {
            _fillCurve = half,
            _lerpCurve = Curve.Linear((0f, 0f), (1f, 1f)),
            _lerpTime = 1f,
        });

        // The target is clamped from 1.4 to 1, which the fill curve turns into 0.5.
        Assert.Equal(0.5f, fill.SetTarget(1.4f));
        Frames.Seconds(0.8f);
        // After 0.8 s the bar shows 0.4. Halfway from there to zero is 0.2; setting out from the
        // old target of 0.5 would give 0.25.
        fill.SetTarget(0f);
        Frames.Seconds(0.5f);
        Assert.Equal(0.2f, image.Fill, 0.01f);

        Assert.Equal(0.5f, fill.SetTargetInstant(1f));
        // A frame is stepped to show that the earlier move toward zero no longer runs.
        Frames.Step();
        Assert.Equal(0.5f, image.Fill);
    });

    [Fact]
    public void A_radial_button_acts_on_a_full_ring_and_only_while_it_is_pointed_at() => Fresh.Run(() =>
    {
        // The real ray and input are switched off, so that only the test's own calls point at the
        // buttons or press them.
        MenuPointer.Ray(new SceneObject("Eye")).Enabled = false;
        Scenes.Find<VRInput>()!.Enabled = false;
        Frames.Step();
        List<string> calls = [];
        (VRInteractiveItem left, VRInteractiveItem held) = (Button("left"), Button("held"));

        // The first is hidden under the pointer and shown again after the pointer has gone.
        left.Over();
        left.Owner.Active = false;
        left.Out();
        left.Owner.Active = true;
        held.Over();
        // A click alone is not enough for a radial button; only the full ring acts.
        held.Click();
        Assert.Empty(calls);

        // Fills the shared ring directly. The button that was hidden while pointed at must have
        // let go of it, so only the other one answers.
        SelectionRadial.Primary!.Begin(null);
        Frames.Seconds(2.1f);
        Assert.Equal(["held"], calls);

        VRInteractiveItem Button(string name)
        {
            var item = new SceneObject(name).Add<VRInteractiveItem>();
            item.Owner.Add(new GenericButton { _selectionCall = () => calls.Add(name) });
            return item;
        }
    });

    /// <summary>
    /// Index 6 in lines of three is the first cell of the third line: column 0, row 2, or the
    /// reverse when filling vertically. Starting at the lower right mirrors both numbers within the
    /// 3 by 3 grid. The flexible grid fits two columns in a width of 250, so the tile is first in
    /// row 3, and starting from the right puts it in column 1.
    /// </summary>
    [Theory]
    [InlineData(Constraint.FixedColumnCount, Corner.UpperLeft, Axis.Horizontal, 0, 2)]
    [InlineData(Constraint.FixedColumnCount, Corner.LowerRight, Axis.Horizontal, 2, 0)]
    [InlineData(Constraint.FixedRowCount, Corner.UpperLeft, Axis.Vertical, 2, 0)]
    [InlineData(Constraint.Flexible, Corner.UpperRight, Axis.Horizontal, 1, 3)]
    public void The_seventh_tile_of_a_grid_lands_in_its_cell(
        Constraint constraint, Corner corner, Axis axis, int column, int row) =>
        Fresh.Run(() =>
        {
            SceneObject grid = Ui.Canvas("Grid", 250f, 500f).With(new BarebonesGridLayout
            {
                constraint = constraint,
                constraintCount = 3,
                startCorner = corner,
                startAxis = axis,
                spacing = new Vector2(10f),
            });
            SceneObject[] tiles = [.. Enumerable.Range(0, 7).Select(_ => grid.Box("Tile"))];
            Frames.Step();
            // Cells are 100 wide with 10 between them, so centres start at 50 and lie 110 apart; y
            // runs downward as negative values.
            Assert.Equal(new Vector2(50f + 110f * column, -50f - 110f * row), tiles[6].Require<UiRect>().AnchoredPosition);
        });

    [Fact]
    public void A_triggered_spawner_keeps_one_panel_and_initialises_it_in_place() => Fresh.Run(() =>
    {
        List<SceneObject?> parentsAtInit = [];
        var template = new Template("Panel", () =>
        {
            var panel = new SceneObject("").Add<UiPanel>();
            // Records the parent at the moment of initialising, which shows that the panel is
            // already in place by then.
            panel.OnInit += () => parentsAtInit.Add(panel.Owner.Parent);
            return panel.Owner;
        });
        SpawnPanelTriggered spawner = new SceneObject("Spawner").Add(new SpawnPanelTriggered { _panel = template });

        spawner.Spawn();
        spawner.SpawnVariant();
        Frames.Step();
        Assert.Equal([spawner.Owner, spawner.Owner], parentsAtInit);
        // Both calls built a panel, yet one child is left, so the second replaced the first.
        Assert.Same(spawner.GetSpawnedPanel()!.Owner, Assert.Single(spawner.Owner.Children));

        spawner.Remove();
        Assert.False(spawner.IsSpawned());
    });
    [Theory]
    [InlineData(LobbyPanelSpawner.HostCondition.SpawnWhenHost, true)]
    [InlineData(LobbyPanelSpawner.HostCondition.SpawnWhenClient, false)]
    public void A_lobby_panel_for_one_role_spawns_only_for_a_player_in_it(LobbyPanelSpawner.HostCondition role, bool spawns) => Fresh.Run(() =>
    {
        Wearing.Headset();
        // The mock party makes the local player its host, so only the host condition is met.
        PartyMediator.InitMock(setupParty: true);
        var template = new Template("Panel", () => new SceneObject("Panel").With(new UiPanel()));
        SpawnPanelHostCondition spawner = new SceneObject("Spawner").Add(new SpawnPanelHostCondition { _panel = template, _condition = role });

        // No frame has run, so the spawner has to decide while it is being added.
        Assert.Equal(spawns ? 1 : 0, spawner.Owner.Children.Count);
    });

    [Fact]
    public void A_panels_hit_area_grows_downward_with_the_panel() => Fresh.Run(() =>
    {
        SceneObject panel = Ui.Canvas("Canvas", 800f, 600f, new SceneObject("Menu")).Box("Panel").Sized(400f, 100f);
        BoxCollider hit = panel.Add(new BoxCollider());
        panel.Add(new RandomPanelCollider { _collider = hit, _transform = panel.Require<UiRect>() });
        Frames.Step();
        // The panel's top edge stays at zero, so the centre sits at minus half the height: -50 for
        // 100 and -130 for 260.
        Assert.Equal((new Vector3(400f, 100f, 1f), new Vector3(0f, -50f, 1f)), (hit.Size, hit.Centre));

        panel.Sized(400f, 260f);
        Frames.Step();
        Assert.Equal((new Vector3(400f, 260f, 1f), new Vector3(0f, -130f, 1f)), (hit.Size, hit.Centre));
    });
}
