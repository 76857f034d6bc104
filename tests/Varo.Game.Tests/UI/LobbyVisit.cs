namespace Varo.Game.Tests.UI;

/// <summary>The real game, started and taken to the offline lobby of a player who has been there before.</summary>
internal static class LobbyVisit
{
    public static LobbyPanel Menu => LobbyPanel.Instance!;

    /// <param name="prepare">Gives the player's record its history.</param>
    public static LobbyPanel Open(
        Action? prepare = null, int mode = -1, int map = -1, PlatformTarget? target = null, ActiveDevice? device = null)
    {
        Launch.Start(target, device);
        Frames.Until(() => StateMachine.CurrentState is TutorialState && !StateMachine.IsFading, limitSeconds: 70f);
        (VRMapping.LoadedCalibration, VRMapping.NeedsCalibration) = (true, false);
        for (int explained = 0; explained < 4; explained++)
        {
            UserAssistant.Prefs.SetInt($"modeTute{explained}", 1);
        }

        prepare?.Invoke();
        return Return(mode, map);
    }

    public static LobbyPanel Return(int mode = -1, int map = -1)
    {
        StateMachine.FadeLoadState(new LobbyState(mode, map));
        Frames.Until(() => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading);
        return Menu;
    }

    /// <summary>Gives gold on the first courses of the first map, with every suit already announced.</summary>
    public static void WinCourses(int count)
    {
        for (int course = 0; course < count; course++)
        {
            GameStateAssistant.UpdateUserPoints(0, course, 3);
        }

        foreach ((int suit, SuitDesign design) in Content.Bodies.Suits.Catalogue.designs.Index())
        {
            for (int swatch = 0; swatch < design.swatches.Length; swatch++)
            {
                GameStateAssistant.SetSkinUnlock(suit, swatch, true);
            }
        }
    }

    /// <summary>The texts that can be read on a part of the menu.</summary>
    public static List<string> Texts(SceneObject part) =>
        [.. part.GetAllInChildren<Label>().Where(label => label.IsRunning && label.Text != "").Select(label => label.Text)];

    /// <summary>Clicks as a key focus does, which needs no collider.</summary>
    public static void Click(SceneObject element)
    {
        var item = element.Require<VRInteractiveItem>();
        item.Over();
        item.Click();
        item.Out();
        Frames.Seconds(0.6f);
    }

    public static void Click(string text) => Click(Element(text));

    public static SceneObject Element(string text) =>
        Scenes.FindAll<VRInteractiveItem>().Single(item => Texts(item.Owner).Contains(text)).Owner;

    public static void PressBack()
    {
        Keyboard.Keys.Set(Key.Escape, true);
        Frames.Step(3);
        Keyboard.Keys.Set(Key.Escape, false);
        Frames.Seconds(0.6f);
    }
}
