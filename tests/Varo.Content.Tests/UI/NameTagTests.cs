namespace Varo.Tests.UI;

public sealed class NameTagTests
{
    [Fact]
    public void A_name_folds_away_behind_a_menu_and_is_never_taller_than_a_label() => Fresh.Run(() =>
    {
        (Camera camera, NameTagFit tag, SceneObject avatar, SceneObject menu) = EnterLobbyAmongTags();

        // How tall the letters are drawn, as a share of the picture's height.
        float Drawn()
        {
            float picture = 2f * Vector3.Distance(camera.Owner.Position, tag.text.Owner.Position) * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
            return tag.text.Size * tag.text.Owner.LocalScale.X / picture;
        }

        void Stand(Vector3 head)
        {
            avatar.Position += head - tag.Owner.Position;
            Frames.Seconds(0.5f);
        }

        Stand(camera.Owner.Position + (menu.Position - camera.Owner.Position) * 1.5f);
        Assert.Equal(0f, Drawn());

        foreach (Canvas canvas in Scenes.FindAll<Canvas>().FindAll(canvas => !canvas.OnTop && !canvas.ScreenSpace))
        {
            canvas.Owner.Active = false;
        }

        Frames.Seconds(0.5f);
        Assert.InRange(Drawn(), 0.03f, 0.046f);

        // A step before the eyes, where its letters would take up a tenth of the picture at full size.
        Stand(camera.Owner.Position + camera.Owner.Forward * 1.2f);
        Assert.InRange(Drawn(), 0.03f, 0.046f);
    });

    [Fact]
    public void A_name_goes_the_moment_it_would_be_cut_by_the_edge_or_a_menu_and_comes_back_gently() => Fresh.Run(() =>
    {
        (Camera camera, NameTagFit tag, SceneObject avatar, SceneObject menu) = EnterLobbyAmongTags();
        List<Canvas> menus = Scenes.FindAll<Canvas>().FindAll(canvas => !canvas.OnTop && !canvas.ScreenSpace && canvas.Owner.IsActive);
        float Shown() => tag.text.Owner.LocalScale.X;
        void Stand(Vector3 head) => avatar.Position += head - tag.Owner.Position;
        void ShowMenus(bool shown) => menus.ForEach(canvas => canvas.Owner.Active = shown);

        ShowMenus(false);
        Vector3 ahead = camera.Owner.Position + (camera.Owner.Forward * 4f);
        Stand(ahead);
        Frames.Seconds(0.5f);
        float whole = Shown();
        Assert.True(whole > 0f);

        // Its middle on the left edge of the picture, so that half of it would be cut away.
        float aside = 4f * camera.Aspect * MathF.Tan(camera.FieldOfView / 2f * Maths.DEG_TO_RAD);
        Stand(camera.Owner.ToWorldPoint(new Vector3(-aside, 0f, 4f)));
        Frames.Step();
        Assert.Equal(0f, Shown());

        Stand(ahead);
        Frames.Step();
        Assert.InRange(Shown(), float.Epsilon, whole * 0.5f);
        Frames.Seconds(0.5f);
        Assert.Equal(whole, Shown(), 0.001f);

        // Behind the lobby's menu, the moment it opens.
        Stand(camera.Owner.Position + (menu.Position - camera.Owner.Position) * 1.5f);
        Frames.Seconds(0.5f);
        Assert.True(Shown() > 0f);
        ShowMenus(true);
        Frames.Step();
        Assert.Equal(0f, Shown());
    });

    /// <summary>Opens the lobby and waits for an avatar's name tag, the avatar that carries it, and the lobby's menu.</summary>
    private static (Camera Camera, NameTagFit Tag, SceneObject Avatar, SceneObject Menu) EnterLobbyAmongTags()
    {
        OpenAirRace.EnterLobby();
        Frames.Until(() => Scenes.FindAll<NameTagFit>().Count > 0);
        NameTagFit tag = Scenes.FindAll<NameTagFit>()[0];
        return (Camera.Main!, tag, tag.Owner.GetInParents<NameDisplay>()!.Owner, LobbyPanel.Instance!.Owner.GetInParents<Canvas>()!.Owner);
    }
}
