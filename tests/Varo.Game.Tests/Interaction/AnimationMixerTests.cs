/*
 * Checks a mixer that blends two animation clips on one animator. Body builds an arm under an
 * animated body and gives the mixer both clips; the tests then set the weight or a switch, let
 * time pass and read where the arm is.
 */
namespace Varo.Tests.Interaction;

public sealed class AnimationMixerTests
{
    /// <summary>The first clip carries the arm four metres along x in two seconds; the second holds it two metres up.</summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0f)]
    [InlineData(0.25f, 0.25f, 1.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 1f)]
    [InlineData(3f, 1f, 0f, 2f)]
    [InlineData(-1f, 0f, 2f, 0f)]
    public void A_mixer_blends_its_two_clips_by_a_weight_held_between_zero_and_one(float weight, float held, float x, float y) => Fresh.Run(() =>
    {
        (SceneObject arm, AnimationMixerDemo mixer) = Body();
        mixer.weight = weight;
        // One second in, the first clip alone would put the arm at x = 2 and the second at y = 2.
        // A weight of 0.25 gives 0.75 * 2 = 1.5 and 0.25 * 2 = 0.5.
        Frames.Seconds(1f);

        Near.Equal(new Vector3(x, y, 0f), arm.LocalPosition, 0.03f);
        // The limit is written back to the field itself: a weight set to 3 reads 1 afterwards.
        Assert.Equal(held, mixer.weight);
    });

    [Fact]
    public void A_stopped_mixer_lets_no_time_pass_and_a_disabled_one_lets_go_of_its_animator() => Fresh.Run(() =>
    {
        (SceneObject arm, AnimationMixerDemo mixer) = Body();
        Frames.Seconds(0.5f);
        // Only the half seconds before and after the stop count, which makes 2 m. Had the clip run
        // on through the stop, the arm would be near 4 m.
        mixer.enable = false;
        Frames.Seconds(1f);
        mixer.enable = true;
        Frames.Seconds(0.5f);
        Near.Equal(new Vector3(2f, 0f, 0f), arm.LocalPosition, 0.05f);

        mixer.Enabled = false;
        Assert.Null(mixer.Owner.Get<Animator>()!.Mixer);
    });

    private static (SceneObject Arm, AnimationMixerDemo Mixer) Body()
    {
        var body = new SceneObject("Body");
        var arm = new SceneObject("Arm");
        arm.SetParent(body);
        body.Add<Animator>();
        AnimationMixerDemo mixer = body.Add(new AnimationMixerDemo
        {
            clip0 = new AnimationClip("Reach", seconds: 2f).Move("Arm", progress => new Vector3(4f * progress, 0f, 0f)),
            clip1 = new AnimationClip("Lift", seconds: 2f).Move("Arm", _ => new Vector3(0f, 2f, 0f)),
        });
        return (arm, mixer);
    }
}
