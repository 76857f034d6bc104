/*
 * Finds the HUD's parts once, on construction, and then switches them for the stages of a flight.
 * ReturnToStart empties the display, ShowGo ends the prompt to look, and ShowInstruments replaces
 * the countdown with the instruments. Clear hides the closing texts too, so a caller that wants
 * one of them must show it after Clear.
 */
namespace Varo.Flight;

/// <summary>The texts and instruments in front of the flyer.</summary>
internal sealed class FlyerHud
{
    private readonly SceneObject _countdown;
    private readonly WorldText _countdownLabel;
    private readonly SceneObject _lookHere;
    private readonly SceneObject _crosshair;
    private readonly Material _material;
    private readonly SceneObject _splashdownText;

    public FlyerHud(SceneObject group)
    {
        Instruments = group.Part("HudGroupB");
        ThermalText = Instruments.Part("Text_Thermal");
        Gauge = group.Part("BoostGauge").Require<BoostGaugeUi>();
        // This part is optional, so StartCircle stays null where the group lacks it.
        StartCircle = group.Find("LookCircleSpawn")?.Get<SpawnGameStartCircle>();
        CrashedText = group.Part("Text_Crashed");
        _splashdownText = group.Part("Text_Splashdown");

        bool freeFlight = StateMachine.CurrentState is GameState { IsAdventureMode: true };
        GoalText = group.Part(freeFlight ? "Text_Fin" : "Text_Goal");
        // The text of the other mode is switched off here because Clear only reaches the one kept
        // in GoalText.
        group.Part(freeFlight ? "Text_Goal" : "Text_Fin").Active = false;

        _countdown = group.Part("Text_LaunchCountDown");
        _countdownLabel = _countdown.Part("Text_CountDownLabel").Require<WorldText>();
        _lookHere = group.Part("Text_LookHereToStart");
        _crosshair = group.Part("CrosshairGroup");
        _material = _crosshair.Part("Quad").Require<Renderer>().Material!;
        _countdown.Active = _countdownLabel.Owner.Active = _lookHere.Active = _crosshair.Active = false;
    }

    /// <summary>Shown from the end of the launch to the end of the flight.</summary>
    public SceneObject Instruments { get; }

    public SceneObject ThermalText { get; }

    public SceneObject GoalText { get; }

    public SceneObject CrashedText { get; }

    public BoostGaugeUi Gauge { get; }

    public SpawnGameStartCircle? StartCircle { get; }

    /// <summary>
    /// Changes only the crosshair's material and keeps its colour; the texts and the gauge do not
    /// fade with it.
    /// </summary>
    public void SetAlpha(float alpha) => _material.Colour = _material.Colour.WithAlpha(alpha);

    public void ShowGo()
    {
        _lookHere.Active = false;
        _countdownLabel.Text = "GO!";
    }

    public void ShowInstruments()
    {
        Instruments.Active = true;
        _countdown.Active = false;
    }

    /// <summary>
    /// Leaves the countdown and the prompt to look as they are; ReturnToStart hides the countdown
    /// itself.
    /// </summary>
    public void Clear() =>
        Instruments.Active = _crosshair.Active = GoalText.Active = _splashdownText.Active = CrashedText.Active = false;

    public void ReturnToStart()
    {
        Clear();
        _countdownLabel.Text = "";
        _countdown.Active = false;
        // Set instantly, so the last flight's charge is not seen draining at the new start.
        Gauge.SetFill(0f, 0f, instant: true);
        Gauge.ShowHelper(false, instant: true);
    }
}
