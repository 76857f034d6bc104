/*
 * Checks that a spawner creates its template once it starts, as its own child and with the
 * configured view id, and that it creates nothing when no template is set.
 */
namespace Varo.Tests.Multiplayer;

public sealed class SpawnedObjectTests
{
    private const int VIEW_ID = 41;

    /// <summary>
    /// In local space the template's 2 m adds to the spawner's 10 m, giving x = 12. In world space
    /// the crate keeps x = 2, yet it is still a child of the spawner.
    /// </summary>
    [Theory]
    [InlineData(false, 12f)]
    [InlineData(true, 2f)]
    public void A_spawned_template_lands_under_its_spawner_with_the_scenes_view_id(bool worldSpace, float expectedX) => Fresh.Run(() =>
    {
        // The template is authored 2 m along x; its spawner stands 10 m along x.
        var template = new Template("Crate", () => new SceneObject("Crate") { LocalPosition = new Vector3(2f, 0f, 0f) }.With(new NetworkView()));
        var spawner = new SceneObject("Spawner") { Position = new Vector3(10f, 0f, 0f) };
        spawner.Add(new SpawnNetworkTemplateOnStart { template = template, _spawnWorldSpace = worldSpace, _viewId = VIEW_ID });
        Frames.Step();

        SceneObject crate = Assert.Single(spawner.Children);
        Near.Equal(new Vector3(expectedX, 0f, 0f), crate.Position);
        Assert.Equal(VIEW_ID, crate.Require<NetworkView>().Id);
    });

    [Fact]
    public void A_spawner_without_a_template_makes_nothing() => Fresh.Run(() =>
    {
        var spawner = new SceneObject("Spawner");
        spawner.Add(new SpawnNetworkTemplateOnStart { _viewId = VIEW_ID });
        Frames.Step();
        Assert.Empty(spawner.Children);
    });
}
