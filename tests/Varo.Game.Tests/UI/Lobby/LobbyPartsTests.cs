/*
 * Tests separate lobby components without starting the whole game: the damping of a hanging strap,
 * the console variants of option widgets, and the scene's player colours. Each test builds the few
 * objects it needs, steps some frames so the components can act, and reads the result.
 */
namespace Varo.Game.Tests.UI;

public sealed class LobbyPartsTests
{
    /// <summary>
    /// The damper is set when the speed drops from a peak and stays while it falls further, as 150,
    /// 120, 60, 5 shows. Direction doesn't matter, so -70 to -57.5 counts as slowing down. A peak
    /// of 24 is too slow to set any.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 24f, 20f }, 0f)]
    [InlineData(new[] { 30f, -70f, -57.5f }, 0.02f)]
    [InlineData(new[] { 30f, 150f, 120f, 60f, 5f }, 0.04f)]
    public void A_swing_is_damped_by_its_speed_just_past_the_peak(float[] speeds, float damper) => Fresh.Run(() =>
    {
        Body strap = new SceneObject("Strap").With(new BoxCollider())
            .Add(new Body { UseGravity = false, AngularDrag = 0f, Mass = 100f });
        Hinge hinge = strap.Owner.Add(new Hinge { Axis = Vector3.Right });
        strap.Owner.Add(new LobbyStrapDamping { hingeJoint = hinge });
        Frames.Step(3);

        foreach (float speed in speeds)
        {
            // Speeds are given in degrees a second. One frame each lets the component see every
            // value in turn.
            strap.AngularVelocity = Vector3.Right * speed * Maths.DEG_TO_RAD;
            Frames.Step();
        }

        Assert.Equal(damper, hinge.Damper, 0.001f);
    });

    [Fact]
    public void A_console_variant_gives_way_to_the_standard_one_and_a_replacement_text_is_kept_unused() => Fresh.Run(() =>
    {
        var pane = new SceneObject("Options");
        // The standard switcher starts disabled and the console one enabled, so the expected
        // result requires both to be flipped.
        Options.Pagination Switcher(string name) =>
            pane.AddChild(name).Add(new Options.Pagination { _pageNumber = pane.AddChild($"{name}Number").Add<Label>(), _pages = [new("One", pane.AddChild($"{name}Page"))], Enabled = !name.StartsWith('S') });
        Options.Pagination standard = Switcher("Standard");
        Options.Pagination console = Switcher("Console");
        pane.Add(new PS4Bridge.Ps4AlternatePagination { _standardPagination = standard, _ps4Pagination = console });
        Label caption = pane.Add(new Label { Text = "Press A" });
        pane.Add(new PS4Bridge.Ps4TextReplacement { _textToReplace = caption, _replaceWith = "Press X", _changeSize = true, _changeSizeTo = 40 });
        Frames.Step();

        Assert.Equal((true, false, "Press A"), (standard.Enabled, console.Enabled, caption.Text));
    });

    [Fact]
    public void A_scene_publishes_its_player_colours_and_can_log_them_for_pasting() => Fresh.Run(() =>
    {
        PlayerColours colours = new SceneObject("Colours").Add<PlayerColours>();
        Frames.Step();
        Assert.Equal(new Colour(0.462f, 0.352f, 0.658f), PlayerColours.Colours[3]);

        colours.SpitOutColors();
        Assert.StartsWith("new Color(0.400, 0.588, 0.874, 1.000),\n", Logged.Infos[^1]);
    });
}
