/*
 * Checks the visuals of a boost: a rival's swelling ring, a bar coloured by its fill, and a
 * generated ring mesh. The tests build their objects inside Fresh.Run, and two advance simulated
 * time before reading the result. The mesh test needs no frame, because Generate fills the mesh
 * during the call.
 */
namespace Varo.Tests.Flight;

public sealed class BoostEffectTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.84f)]
    [InlineData(0.5f, 1.66f)]
    public void A_rivals_ring_grows_while_the_boost_lasts_and_then_fades(float amount, float scale) => Fresh.Run(() =>
    {
        var ring = new SceneObject("Ring");
        MeshRenderer renderer = ring.Add(new MeshRenderer { Material = new Material(Shaders.Unlit) });
        SonicBoomEffect boom = ring.Add(new SonicBoomEffect { renderer = renderer });
        Assert.False(ring.Active);

        boom.StartBoosting(amount);
        // The ring lasts eight seconds per unit of boost, and the extra half second lands midway
        // through the fade: an amount of 0.5 waits 4.5 s.
        Frames.Seconds(amount * 8f + 0.5f);
        Assert.Equal(scale, ring.LocalScale.X, 0.05f);
        Assert.Equal(0.5f, renderer.OwnMaterial.GetColour("_TintColor").A, 0.03f);

        Frames.Seconds(0.55f);
        Assert.False(ring.Active);
    });

    [Theory]
    [InlineData(0.49f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    public void A_fill_on_a_threshold_takes_the_next_colour(float fill, int index) => Fresh.Run(() =>
    {
        Colour[] colours = [Colour.Red, Colour.Green, Colour.Blue];
        Image bar = new SceneObject("Bar").With(new UiRect()).Add(new Image { Fill = fill });
        // A fill of 0.49 passes no threshold, 0.5 already counts as passing the first, and 1
        // passes both and takes index 2.
        bar.Owner.Add(new BoostFillColor { _image = bar, _colors = colours, _intervals = [0.5f, 0.8f] });

        Frames.Step();

        Assert.Equal(colours[index], bar.Colour);
    });

    [Fact]
    public void The_smallest_ring_has_three_segments_that_close_and_face_the_viewer() => Fresh.Run(() =>
    {
        MeshRenderer renderer = new SceneObject("Ring").Add<MeshRenderer>();

        // Two segments are asked for and three are built; the last two triangles return to
        // vertices 0 and 1 to close the ring.
        renderer.Owner.Add(new BoostMeshGenerator { _segments = 2, _innerRadius = 1f, _outerRadius = 2f }).Generate();

        Mesh ring = renderer.Mesh!;
        Assert.Equal([0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4, 4, 5, 0, 5, 1, 0], ring.Indices);
        Assert.Equal([new(0.5f, 0.75f), new(0.5f, 1f)], ring.Uvs![..2]);
        Assert.All(ring.Normals!, normal => Near.Equal(Vector3.Back, normal));
    });
}
