/*
 * Tracks the states that one layer is playing as a list from oldest to newest, whose last entry is
 * the current state. Advance takes at most one transition, moves all times and fades on, and drops
 * the states that are fully covered. AddTo then hands the remaining ones to the blender with
 * weights that share out 1. The parameter array belongs to the caller, and Advance writes to it
 * when it uses up a trigger.
 */
namespace Varo.Engine.Animation;

/// <summary>Where one animator stands in one layer: its state, and the states it is still fading from.</summary>
internal sealed class LayerPlayback
{
    private const int MAX_OVERLAPPING_STATES = 4;

    // Oldest first. Each fades in over everything before it, so a fade can be interrupted without a jump.
    private readonly List<Playing> _playing = new(MAX_OVERLAPPING_STATES);

    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.Weight;
        // Reads the layer's first state, so the layer must have one by now.
        Restart();
    }

    public AnimatorLayer Layer { get; }

    public float Weight { get; set; }

    public AnimatorState Current => _playing[^1].State;

    public void Restart() => Play(Layer.States[0], 0f);

    public void Play(AnimatorState state, float normalisedTime)
    {
        _playing.Clear();
        _playing.Add(new Playing { State = state, Time = normalisedTime, Presence = 1f });
    }

    public void Advance(float seconds, float[] parameters)
    {
        // Comes before the loop so that a newly entered state already gets this frame's time and
        // fade.
        TakeTransition(parameters);
        int hidden = 0;
        Span<Playing> all = CollectionsMarshal.AsSpan(_playing);
        for (int i = 0; i < all.Length; i++)
        {
            ref Playing playing = ref all[i];
            playing.Time += seconds * playing.State.Speed / playing.State.Motion.Length;
            // A fade of 0 counts as complete at once, which also avoids dividing by zero. Entries
            // made by Play rely on this.
            playing.Presence = playing.FadeSeconds > 0f ? MathF.Min(playing.Presence + seconds / playing.FadeSeconds, 1f) : 1f;
            // Ends as the index of the newest fully present state. Presences of 1, 1 and 0.5 give
            // 1, so the first entry goes.
            hidden = playing.Presence >= 1f ? i : hidden;
        }

        _playing.RemoveRange(0, hidden);
    }

    public void AddTo(PoseBlender blender, float[] parameters)
    {
        float remaining = 1f;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            Playing playing = _playing[i];
            AnimatorState state = playing.State;
            // Newest first, each state takes its presence out of what is left, and the oldest
            // takes the rest. Presences of 1, 0.5 and 0.2 from oldest to newest give weights of
            // 0.4, 0.4 and 0.2.
            float weight = i == 0 ? remaining : remaining * playing.Presence;
            var input = new Vector2(Read(parameters, state.ParameterX), Read(parameters, state.ParameterY));
            state.Motion.AddTo(blender, input, playing.Time, weight);
            remaining -= weight;
        }
    }

    private static float Read(float[] parameters, int index) => index < 0 ? 0f : parameters[index];

    private void TakeTransition(float[] parameters)
    {
        foreach (AnimatorTransition transition in Layer.Transitions)
        {
            if (!IsDue(transition, parameters))
            {
                continue;
            }

            foreach ((int parameter, When.Test test) in transition.Tests)
            {
                // Zeroing the trigger uses it up, so whatever reads this array later no longer
                // sees it.
                parameters[parameter] = test.IsTrigger ? 0f : parameters[parameter];
            }

            // At the limit the oldest state is dropped in mid-fade, and the next oldest takes over
            // its weight.
            if (_playing.Count == MAX_OVERLAPPING_STATES)
            {
                _playing.RemoveAt(0);
            }

            _playing.Add(new Playing { State = transition.To, FadeSeconds = transition.FadeSeconds });
            return;
        }
    }

    private bool IsDue(AnimatorTransition transition, float[] parameters)
    {
        Playing current = _playing[^1];
        if (transition.From is not null && !ReferenceEquals(transition.From, current.State))
        {
            return false;
        }

        bool triggered = false;
        foreach ((int parameter, When.Test test) in transition.Tests)
        {
            // All tests must match exactly; there is no greater or less than.
            if (parameters[parameter] != test.Value)
            {
                return false;
            }

            triggered |= test.IsTrigger;
        }

        if (transition.AtEnd)
        {
            // Both sides are in seconds of motion. With a length of 2, a speed of 2 and a fade of
            // 0.2, it is due from time 0.8, when 0.4 of motion is left and lasts 0.2 seconds.
            return (1f - current.Time) * current.State.Motion.Length <= transition.FadeSeconds * current.State.Speed;
        }

        // A trigger may restart the state; a condition that merely keeps holding must not.
        return triggered || !ReferenceEquals(transition.To, current.State);
    }

    private struct Playing
    {
        public AnimatorState State;
        public float Time;
        public float Presence;
        public float FadeSeconds;
    }
}
