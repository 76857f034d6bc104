/*
 * Polls the score on each frame but rewrites the label only when the value has changed.
 */
namespace Varo.Race;

/// <summary>The score line, shown in score challenge only.</summary>
public sealed class ScoreModeHudDisplay : Component
{
    public required Label _displayText;
    public required SceneObject _displayObject;
    public string _displayFormat = "SCORE: {0}";

    private bool _init;
    private float _lastScore;

    /// <summary>Points both references at this component's own object.</summary>
    public void FindReferences() => (_displayText, _displayObject) = (Owner.Require<Label>(), Owner);

    protected override void OnFrame()
    {
        // Retried until a game state exists, then decided once for the life of the component.
        if (!_init && StateMachine.CurrentState is GameState game)
        {
            _init = true;
            _displayObject.Active = game.IsScoreMode;
        }

        float score = GameEventMediator.GetScore();
        // Because _lastScore starts at zero, the authored text stays until the score first moves
        // away from zero.
        if (_displayObject.Active && !Maths.Approximately(score, _lastScore))
        {
            _lastScore = score;
            _displayText.Text = string.Format(_displayFormat, score);
        }
    }
}
