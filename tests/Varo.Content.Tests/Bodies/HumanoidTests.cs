namespace Varo.Tests.Bodies;

public sealed class HumanoidTests
{
    [Fact]
    public void The_suits_keep_the_order_that_saves_know_and_each_says_how_to_get_it() => Fresh.Run(() =>
    {
        GameContent.Register();
        SuitDesign[] designs = Suits.Catalogue.designs;
        Assert.Equal([8, 8, 8, 2, 8, 2, 8, 1, 1, 8, 1, 3, .. Enumerable.Repeat(1, 10)], designs.Select(design => design.swatches.Length));
        Assert.False(designs[0].swatches[0].HasLock());
        foreach ((int skin, SuitDesign design) in designs.Index())
        {
            foreach ((int colour, SuitSwatch swatch) in design.swatches.Index())
            {
                Assert.Equal(swatch.HasLock(), swatch.GetLockedMessage() != "");
                Assert.NotNull(Library.Load<Material>(Player.SuitMaterialName("Assets_PC", new SkinPair(skin, colour)))?.Texture);
            }
        }
    });

    [Theory]
    [InlineData(Side.Left, 1f)]
    [InlineData(Side.Right, -1f)]
    public void The_index_finger_ends_where_a_can_looks_for_it(Side side, float thumbSide) => Fresh.Run(() =>
    {
        Skeleton skeleton = Skeleton.Offstage();
        skeleton.Shape(side, HandShape.Relaxed);
        Vector3 tip = skeleton[Bones.Finger(1, 2), side].ToWorldPoint(Vector3.Left * Skeleton.Phalanx(1));
        Near.Equal(new Vector3(-0.135f, -0.018f, 0.05f * thumbSide), skeleton[Bone.Hand, side].ToLocalPoint(tip), 0.025f);
    });
}
