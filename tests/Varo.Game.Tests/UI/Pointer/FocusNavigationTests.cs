namespace Varo.Game.Tests.UI;

public sealed class FocusNavigationTests
{
    [Fact]
    public void The_focus_moves_to_the_nearest_enabled_element_that_lies_ahead() => Fresh.Run(() =>
    {
        VRInteractiveItem focus = Item(0f, 0f);
        VRInteractiveItem far = Item(2f, 0f);
        VRInteractiveItem aside = Item(1f, 1f);
        VRInteractiveItem near = Item(1f, 0f);
        Item(0.5f, 0f)._navigation = NavigationMode.None;
        Assert.Same(near, focus.FindNextNearest(Vector3.Right * 9f));
        Assert.Null(focus.FindNextNearest(Vector3.Left));

        // The two that are left score the same, so the older wins.
        near.Enabled = false;
        Assert.Same(far, focus.FindNextNearest(Vector3.Right));
        far.DestroyNow();
        Assert.Same(aside, focus.FindNextNearest(Vector3.Right));

        // Seen from the edge of a wide element, that one now lies behind.
        focus.Owner.Add(new UiRect { SizeDelta = new Vector2(3f, 1f) });
        Assert.Null(focus.FindNextNearest(Vector3.Right));
        Assert.Same(focus, VRInteractiveItem.FindBestInitialTarget());
    });

    private static VRInteractiveItem Item(float x, float y) =>
        new SceneObject("Item") { Position = new(x, y, 0f) }.Add<VRInteractiveItem>();
}
