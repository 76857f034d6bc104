/*
 * Scatters copies of random templates in a scaled box and checks their number, their places and
 * their turn about the vertical axis.
 */
namespace Varo.Game.Tests.UI;

public sealed class TutorialRandomatorTests
{
    /// <summary>
    /// With no templates or an amount of zero, nothing is made and nothing fails.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 6)]
    [InlineData(2, 0, 0)]
    [InlineData(0, 6, 0)]
    public void Scattering_puts_the_copies_inside_the_box_turned_within_their_range(int kinds, int amount, int made) =>
        Fresh.Run(() =>
        {
            var bounds = new SceneObject("Box") { Position = new Vector3(100f, 0f, 0f), LocalScale = new Vector3(10f, 2f, 4f) };
            var scatter = new SceneObject("Scatter").Add(new TutorialRandomator
            {
                bounds = bounds,
                amount = amount,
                templates = [.. Enumerable.Range(0, kinds).Select(kind => new Template($"Rock{kind}", () => new SceneObject("Rock")))],
                minRot = new Vector3(0f, 10f, 0f),
                maxRot = new Vector3(0f, 80f, 0f),
            });

            scatter.Randomate();

            Assert.Equal(made, scatter.Owner.Children.Count);
            Assert.All(scatter.Owner.Children, copy =>
            {
                Vector3 inBox = copy.Position - bounds.Position;
                // The box's scale is its full size, so a copy may lie at most half of it from the
                // centre: 5, 1 and 2.
                Assert.True(MathF.Abs(inBox.X) <= 5f && MathF.Abs(inBox.Y) <= 1f && MathF.Abs(inBox.Z) <= 2f, $"{inBox} is outside");
                // The margin absorbs rounding when the rotation is turned back into angles.
                Assert.InRange(copy.Rotation.Angles.Y, 10f - 0.01f, 80f + 0.01f);
            });
        });
}
