/*
 * Checks the boost gauge, whose hint yields to the matchmaking note while a search runs, and the
 * launch reticle, which picks a style by index and scales its materials' alphas. The gauge test
 * needs the lobby and a local server before a search can start, while the reticle test only calls
 * its object and reads the result.
 */
namespace Varo.Game.Tests.UI;

public sealed class FlightDisplayTests
{
    [Fact]
    public void The_boost_hint_gives_way_to_the_search_for_a_match() => Fresh.Run(() =>
    {
        OnlineServices.LocalServer = () => new GameServer(App.DataFolder);
        LobbyVisit.Open();
        (LerpCanvasGroup hint, LerpCanvasGroup note) = (Ui.Part("Hint").Fader(shown: false), Ui.Part("Note").Fader(shown: false));
        var gauge = new BoostGaugeUi { _helper = hint, _matchmaking = note };
        gauge.ShowHelper(show: true, instant: true);
        Assert.Equal(1f, hint.GetCanvasGroup()!.Alpha);

        LobbyEventMediator.LookForMatch();
        Frames.Until(() => MatchFinder.Searching);
        new SceneObject("Gauge").Add(gauge);
        gauge.ShowHelper(show: false, instant: false);
        // Even an instant request must not leave the hint visible during a search.
        gauge.ShowHelper(show: true, instant: true);
        Frames.Seconds(0.5f);
        Assert.Equal((0f, 1f), (hint.GetCanvasGroup()!.Alpha, note.GetCanvasGroup()!.Alpha));
    });

    [Fact]
    public void The_launch_reticle_shows_one_style_and_fades_each_material_from_its_own_alpha() => Fresh.Run(() =>
    {
        var reticle = new LaunchReticle
        {
            _materials = [new Material(Shaders.Unlit) { Colour = Colour.Red }, new Material(Shaders.Unlit)],
            _maxAlphas = [0.8f, 1f],
            _reticles = [new SceneObject("Dot"), new SceneObject("Hoop")],
        };
        reticle.SetFade(0.5f);
        reticle.SetReticle(1);
        // Each alpha is the fade times that material's own maximum: 0.5 × 0.8 = 0.4 and 0.5 × 1 =
        // 0.5.
        Assert.Equal((Colour.Red.WithAlpha(0.4f), 0.5f), (reticle._materials[0].Colour, reticle._materials[1].Colour.A));
        Assert.Equal([false, true], reticle._reticles.Select(style => style.Active));
    });
}
