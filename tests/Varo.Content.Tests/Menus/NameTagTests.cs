namespace Varo.Tests.Menus;

public sealed class NameTagTests
{
    [Fact]
    public void A_name_folds_away_behind_a_menu_and_is_never_taller_than_a_label() => Fresh.Run(() =>
    {
        OpenAirRace.EnterLobby();
        Frames.Until(() => Scenes.FindAll<NameTagFit>().Count > 0);

        Camera camera = Camera.Main!;
        NameTagFit tag = Scenes.FindAll<NameTagFit>()[0];
        SceneObject avatar = tag.Owner.GetInParents<NameDisplay>()!.Owner;
        SceneObject menu = LobbyPanel.Instance!.Owner.GetInParents<Canvas>()!.Owner;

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
}
