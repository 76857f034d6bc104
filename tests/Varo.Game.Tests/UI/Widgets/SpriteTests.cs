/*
 * Tests how pictures reach images: a flip-book that changes sprites over time, and sprite sets
 * that look pictures up for the headset in use. The set tests register pictures in the library
 * after launch, then read the sets directly and through the components that hand them to images or
 * to a flip-book.
 */
namespace Varo.Game.Tests.UI;

public sealed class SpriteTests
{
    [Fact]
    public void A_flip_book_turns_one_page_in_a_long_frame_and_carries_the_rest_over() => Fresh.Run(() =>
    {
        Launch.Start();
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading, limitSeconds: 70f);
        Image image = Ui.Part("Picture").Add(new Image());
        Sprite[] pages = [Icons.Back, Icons.Next];
        image.Owner.Add(new SpriteSequence { _images = [image], _sprites = pages, _delay = 0.1f });

        // 0.26 s turns one page, not two, and carries 0.06 s over. The next 0.03 s makes 0.09,
        // still short of the 0.1 s delay, and another 0.03 s passes it.
        Frames.Step(length: 0.26f);
        Assert.Same(pages[1], image.Sprite);
        Frames.Step(length: 0.03f);
        Assert.Same(pages[1], image.Sprite);
        Frames.Step(length: 0.03f);
        Assert.Same(pages[0], image.Sprite);
    });

    [Fact]
    public void A_sprite_set_gives_the_pictures_of_the_headset_in_use() => Fresh.Run(() =>
    {
        Launch.Start(PlatformTarget.Oculus_Mobile, ActiveDevice.Go);
        Library.Register("Assets_Mobile/Remote_Go", () => Icons.Gamepad);
        Library.Register("Named", () => Icons.Mouse);

        // The plain name Remote is found under the mobile folder with the device's suffix, and a
        // missing picture keeps its place as null.
        Assert.Equal([Icons.Gamepad, null], new DeviceSpriteSet { rPaths = ["Remote", "Absent"] }.GetSprites());
        var listed = new DeviceSpriteSetExplicit { platformSprites = [new(ActiveDevice.Gear, ["Absent"])] };
        // A list with no entry for the current device gives an empty set.
        Assert.Empty(listed.GetSprites());
        listed.platformSprites.Add(new DeviceSprite(ActiveDevice.Go, ["Named"]));
        Assert.Equal([Icons.Mouse], listed.GetSprites());

        // Images beyond the set keep what they had; a flip-book takes the whole set.
        Image[] images = [Ui.Part("First").Add(new Image()), Ui.Part("Second").Add(new Image { Sprite = Icons.Back }), Ui.Part("Third").Add(new Image { Sprite = Icons.Next })];
        var set = new DeviceSpriteSet { rPaths = ["Remote", "Absent"] };
        new SceneObject("Pictures").Add(new SetSpritesImage { images = [.. images], toSet = set });
        SpriteSequence book = images[0].Owner.Add(new SpriteSequence { _images = [images[0]], _sprites = [] });
        book.Owner.Add(new SetSpritesSequence { sequence = book, toSet = set });
        // The set's null overwrites the second image, while the third lies beyond the set and
        // keeps its sprite.
        Assert.Equal([Icons.Gamepad, null, Icons.Next], images.Select(image => image.Sprite));
        Assert.Equal([Icons.Gamepad, null], book._sprites);
    });
}
