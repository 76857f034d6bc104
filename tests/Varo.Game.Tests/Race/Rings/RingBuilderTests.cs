/*
 * Checks that BuildRing, given a builder and a material, repaints the meshes which that builder
 * lists, filling their material slots.
 */
namespace Varo.Tests.Race;

public sealed class RingBuilderTests
{
    [Fact]
    public void A_ring_shown_outside_a_course_wears_the_chosen_material_in_every_slot_of_its_own_meshes() => Fresh.Run(() =>
    {
        var ring = new SceneObject("Ring");
        var stone = new Material(Shaders.Lit);
        MeshRenderer hoop = ring.AddChild("Hoop").Add(new MeshRenderer { Materials = [stone, stone] });
        MeshRenderer light = ring.AddChild("Light").Add(new MeshRenderer { Material = stone });
        // The sign is a child of the ring but is not listed in _meshes, so it has to keep its
        // stone.
        MeshRenderer sign = ring.AddChild("Sign").Add(new MeshRenderer { Material = stone });
        RingBuilder builder = ring.Add(new RingBuilder { _meshes = [hoop, light] });
        var gold = new Material(Shaders.Unlit);

        new SceneObject("Shown").Add(new BuildRing { builder = builder, mat = gold });
        // Adding the component changes nothing yet; the material is swapped during the next frame.
        Assert.Equal((Material?[])[stone, stone], hoop.Materials);
        Frames.Step();

        Assert.Equal((Material?[])[gold, gold], hoop.Materials);
        Assert.Equal((Material?[])[gold], light.Materials);
        Assert.Equal((Material?[])[stone], sign.Materials);
    });
}
