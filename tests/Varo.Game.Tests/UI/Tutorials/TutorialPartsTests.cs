/*
 * Tests separate pieces of the tutorial: a look circle that opens the lobby, a mark that stays
 * level, an arrow that rolls with its position and a pair of hand icons that show how to steer.
 * Apart from the look circle, which needs a launched game in the tutorial state, each piece is
 * built on a few bare objects, stepped for a frame and compared with worked values.
 */
namespace Varo.Game.Tests.UI;

public sealed class TutorialPartsTests
{
    [Fact]
    public void A_look_circle_without_a_lesson_shows_its_ring_while_gazed_at_and_then_opens_the_lobby() => Fresh.Run(() =>
    {
        Launch.Start();
        // The launch fade has to be over first, or the IsFading check further down could pass
        // without the circle having done anything.
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading, limitSeconds: 70f);
        SceneObject canvas = Ui.Canvas("Circle", 400f, 400f, new SceneObject("Aside") { Position = Vector3.Up * 9000f });
        SceneObject disc = canvas.Box("Disc").Sized(150f, 150f).Pointable();
        var item = disc.Require<VRInteractiveItem>();
        Image ring = disc.RingFill("Ring", 150f);
        var radial = disc.Add(new SelectionHoverRadial { m_Selection = ring, m_InteractiveItem = item });
        canvas.Add(new TutorialLookCircle
        {
            m_InteractiveItem = item,
            m_SelectionRadial = radial,
            m_InfoText = canvas.Heading(""),
            _pullCircle = disc.Add(new Animator { Graph = new AnimatorGraph() }),
        });
        Frames.Step();
        Assert.False(ring.Owner.IsActive);

        item.Over();
        Assert.True(ring.Owner.IsActive);
        item.Out();
        Assert.False(ring.Owner.IsActive);
        item.Over();
        // Looking away ended the first gaze, so the second needs the whole duration again, plus a
        // small margin.
        Frames.Seconds(radial.SelectionDuration + 0.1f);

        Assert.True(StateMachine.IsFading);
        Frames.Until(() => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading);
    });

    [Fact]
    public void A_level_mark_rolls_against_its_parent() => Fresh.Run(() =>
    {
        var hand = new SceneObject("Hand") { LocalAngles = new Vector3(10f, 20f, 35f) };
        SceneObject mark = hand.AddChild("Mark");
        mark.LocalAngles = new Vector3(5f, 0f, 0f);
        mark.Add<TutorialInvertRot>();
        Frames.Step();

        // The parent's roll of 35 is cancelled by -35 while the mark keeps its own pitch of 5.
        // DeltaAngle makes a roll read as 325 compare equal to -35.
        Assert.Equal(-35f, Maths.DeltaAngle(0f, mark.LocalAngles.Z), tolerance: 0.01f);
        Assert.Equal(5f, mark.LocalAngles.X, tolerance: 0.01f);
    });

    /// <summary>
    /// The base range maps x from -200..200 to a roll of -30..30 and holds the end values beyond
    /// it, so 300 gives 30. On mobile the override maps 0..100 to 0..20, so 50 gives 10, where the
    /// base range would give 7.5.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, -300f, -30f)]
    [InlineData(PlatformTarget.Oculus_PC, 0f, 0f)]
    [InlineData(PlatformTarget.Oculus_PC, 300f, 30f)]
    [InlineData(PlatformTarget.Oculus_Mobile, 50f, 10f)]
    public void An_arrow_rolls_by_how_far_across_it_stands_within_its_range(PlatformTarget target, float x, float roll) => Fresh.Run(() =>
    {
        Wearing.Headset(target);
        UiRect arrow = Ui.Canvas("Canvas", 800f, 600f, new SceneObject("Menu")).Box("Arrow").Sized(40f, 40f).Require<UiRect>();
        arrow.AnchoredPosition = new Vector2(x, 0f);
        arrow.Owner.Add(new TutorialRotateBetweenArea
        {
            _form = arrow,
            _baseRotation = new(-200f, -30f, 200f, 30f),
            _overrides = [new(0f, 0f, 100f, 20f) { checkPlatform = true, platforms = [PlatformTarget.Oculus_Mobile] }],
        });
        Frames.Step();

        Assert.Equal(roll, Maths.DeltaAngle(0f, arrow.Owner.LocalAngles.Z), tolerance: 0.01f);
        Assert.Equal(15f, TutorialRotateBetweenArea.Remap(0.5f, 0f, 1f, 10f, 20f));
    });

    /// <summary>
    /// At 30 degrees the tilt is 100, so the left hand rises from -120 to -20 and the right sinks
    /// to -220. At -60 the turn is clamped to -1 and the heights swap. The inward shift is 50 at
    /// full turn and 10 straight ahead, where the falloff curve gives 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -120f)]
    [InlineData(30f, 50f, -20f)]
    [InlineData(-60f, 50f, -220f)]
    public void Two_hand_icons_show_how_to_steer_toward_the_target(float targetYaw, float shift, float leftHeight) => Fresh.Run(() =>
    {
        SceneObject canvas = Ui.Canvas("Hints", 800f, 600f, new SceneObject("Hud"));
        UiRect left = canvas.Box("Left").Sized(50f, 50f).Require<UiRect>();
        UiRect right = canvas.Box("Right").Sized(50f, 50f).Require<UiRect>();
        (left.AnchoredPosition, right.AnchoredPosition) = (new Vector2(-100f, 0f), new Vector2(100f, 0f));
        var player = new SceneObject("Player");
        TouchTutorialInstructor hint = canvas.Add(new TouchTutorialInstructor
        {
            _lerpGroup = canvas.Add(new LerpCanvasGroup()),
            _leftHand = left,
            _rightHand = right,
            _curveFalloff = Curve.Linear((0f, 0.2f), (1f, 1f)),
            _data = new TouchTutorialData(),
            _player = player,
            _playerPitch = player,
        });
        Frames.Step();
        // With no target set, the hint stays hidden.
        Assert.False(hint._lerpGroup.GetVisible());

        // Straight ahead at the horizon the pitch term is saturated by its adjustment of 20 degrees.
        hint.SetTarget(new SceneObject("Ring") { Position = Quaternion.FromAngles(0f, targetYaw, 0f) * Vector3.Forward * 100f });
        Frames.Step();

        float tilt = Maths.Clamp(targetYaw / 30f, -1f, 1f) * 100f;
        Assert.True(hint._lerpGroup.GetVisible());
        Near.Equal(new Vector3(-100f + shift, leftHeight, 0f), new Vector3(left.AnchoredPosition, 0f), 0.5f);
        Near.Equal(new Vector3(100f - shift, -120f - tilt, 0f), new Vector3(right.AnchoredPosition, 0f), 0.5f);
    });
}
