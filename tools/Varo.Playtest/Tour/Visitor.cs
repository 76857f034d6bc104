namespace Varo.Playtest;

/// <summary>Works the menus as a player does, with the mouse and keys or with nothing but a gamepad.</summary>
internal sealed class Visitor(PlayedGame game, PilotDevice device, string shotPrefix = "")
{
    private const float AIM_LIMIT_SECONDS = 8f;
    private const float SETTLE_SECONDS = 0.7f;
    private const float NEAR_ENOUGH_HEIGHTS = 0.006f;

    /// <summary>Menus take no input while a voice line explains something.</summary>
    private const float MENU_LIMIT_SECONDS = 45f;

    public PlayedGame Game => game;

    public PilotDevice Device => device;

    /// <summary>The names of all that was looked at.</summary>
    public List<string> Screens { get; } = [];

    private static bool MenusListen => VRInput.Primary is { Enabled: true } && !StateMachine.IsFading;

    private bool UsesGamepad => device == PilotDevice.Gamepad;

    /// <summary>Lets fades and hover effects end, and notes the screen.</summary>
    public void See(string screen, float afterSeconds = SETTLE_SECONDS)
    {
        game.Wait(afterSeconds);
        Screens.Add(screen);
        Report.Progress(screen);
        game.Shot($"{shotPrefix}{Screens.Count:D2}-{screen}");
    }

    /// <summary>Waits for an element that reads as given and is open to the pointer, and clicks it.</summary>
    public void Choose(string text)
    {
        SceneObject? element = null;
        game.Until($"\"{text}\"", () => (element = Find(text)) is not null, MENU_LIMIT_SECONDS);
        Choose(element!);
    }

    /// <summary>Clicks the element that an object is, or is part of.</summary>
    public void Choose(SceneObject part)
    {
        Hover(part);
        Select();
    }

    /// <summary>Presses on a slider, drags it to a share of its length and lets go.</summary>
    public void Drag(DragSlider slider, float share)
    {
        Hover(slider.Owner);
        HoldSelect(true);
        PointAt(() => slider.Owner.ToWorldPoint(Vector3.Right * Maths.Lerp(slider._dragRange.X, slider._dragRange.Y, share)));
        HoldSelect(false);
        game.Wait(SETTLE_SECONDS);
    }

    public void Select()
    {
        if (UsesGamepad)
        {
            game.Tap(GamepadButton.A);
        }
        else
        {
            game.Tap(MouseButton.Left);
        }
    }

    /// <summary>Goes back, or pauses.</summary>
    public void Back()
    {
        if (UsesGamepad)
        {
            game.Tap(GamepadButton.B);
        }
        else
        {
            game.Tap(Key.Escape);
        }
    }

    /// <summary>Waits for the lobby in full view, and answers its calibration, when it asks for one first, as a standing player.</summary>
    public void EnterLobby()
    {
        game.Until("the lobby", () => StateMachine.CurrentState is LobbyState);
        game.UntilFadedIn();
        if (Scenes.Find<CalibrationPanel>() is not null)
        {
            See("calibration");
            Choose("Standing");
            See("calibration-measuring");
            Choose("Continue");
        }
    }

    /// <summary>Answers the system's question whether to quit.</summary>
    public void AnswerQuit(bool quit)
    {
        QuitPrompt prompt = game.UntilPresent<QuitPrompt>();
        if (UsesGamepad)
        {
            game.Tap(quit ? GamepadButton.Right : GamepadButton.Left);
        }
        else
        {
            UiRect button = quit ? prompt.quitButton : prompt.stayButton;
            game.PointAt(() => button.Owner.ToWorldPoint(new Vector3(button.Rect.Centre, 0f)));
        }

        Select();
    }

    public static SceneObject? Find(string text) => Scenes.FindAll<VRInteractiveItem>()
        .Select(item => item.Owner)
        .FirstOrDefault(element => IsOpen(element) && Reads(element, text));

    private static bool Reads(SceneObject element, string text) =>
        element.Name == text || element.GetAllInChildren<Label>().Exists(label => label.Text == text);

    private static bool IsOpen(SceneObject element) =>
        element.Get<Collider>() is { IsRunning: true } box && box.Bounds.Size != Vector3.Zero;

    private void Hover(SceneObject part)
    {
        VRInteractiveItem item = part.GetInParents<VRInteractiveItem>()
            ?? throw new MissedAimException($"{part} cannot be pointed at.");
        game.Until($"{part} to take input", () => IsOpen(item.Owner) && MenusListen, MENU_LIMIT_SECONDS);
        PointAt(() => item.Owner.Require<Collider>().Bounds.Centre);
        game.Until($"the beam to land on {part}", () => item.IsOver, limitSeconds: 1f);
    }

    private void HoldSelect(bool down)
    {
        new PilotControls(UsesGamepad ? PilotDevice.Gamepad : PilotDevice.Mouse).HoldBoost(down);
        game.Step(4);
    }

    private void PointAt(Func<Vector3> target)
    {
        if (!UsesGamepad)
        {
            game.PointAt(target);
            return;
        }

        // With a stick a player watches the reticle, and eases off as it closes in.
        var stick = new PilotControls(PilotDevice.Gamepad);
        game.Until("the reticle to reach its target", Nudge, AIM_LIMIT_SECONDS);
        stick.LetGo();
        game.Wait(0.3f);

        bool Nudge()
        {
            Camera camera = Camera.Main!;
            Vector3 reticle = Scenes.Find<Reticle>()?.ReticleTransform.Position
                ?? throw new MissedAimException("There is no reticle.");
            Vector2 way =
                (camera.WorldToViewport(target()) - camera.WorldToViewport(reticle)).XY * new Vector2(camera.Aspect, 1f);
            stick.Steer(way * 5f, felt: default);
            return way.Length() < NEAR_ENOUGH_HEIGHTS;
        }
    }
}
