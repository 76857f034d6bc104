/*
 * Builds one layer of an animator graph through chained calls that add states and link them with
 * transitions. A state must be added before a transition can name it. The graph turns parameter
 * names into indices as they are met, so that LayerPlayback can read a plain float array. List
 * order matters there: the first state is the starting one, and the first transition that is due
 * wins.
 */
namespace Varo.Engine.Animation;

/// <summary>One state machine of an <see cref="AnimatorGraph"/>. It starts in its first state.</summary>
public sealed class AnimatorLayer
{
    private const float DEFAULT_FADE_SECONDS = 0.2f;

    private readonly AnimatorGraph _graph;

    internal AnimatorLayer(AnimatorGraph graph, string name, float weight)
    {
        _graph = graph;
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    internal float Weight { get; }

    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorLayer State(string name, Motion motion, float speed = 1f)
    {
        // Playback reads a negative index as 0, so a motion need not use both parameters.
        States.Add(new AnimatorState(name, motion, speed, _graph.Declare(motion.ParameterX), _graph.Declare(motion.ParameterY)));
        return this;
    }

    /// <summary>Cross-fades when the condition holds; from any other state if <paramref name="from"/> is null.</summary>
    public AnimatorLayer Transition(string? from, string to, When when, float fade = DEFAULT_FADE_SECONDS) =>
        Link(from, to, when, fade, atEnd: false);

    /// <summary>Cross-fades so that the fade ends as the state's motion does.</summary>
    public AnimatorLayer AfterEnd(string from, string to, float fade = DEFAULT_FADE_SECONDS) =>
        Link(from, to, When.Always, fade, atEnd: true);

    internal AnimatorState? Find(string name)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private AnimatorLayer Link(string? from, string to, When when, float fade, bool atEnd)
    {
        (int, When.Test)[] tests = [.. when.Tests.Select(test => (_graph.Declare(test.Parameter), test))];
        Transitions.Add(new AnimatorTransition(from is null ? null : Declared(from), Declared(to), tests, fade, atEnd));
        return this;
    }

    /// <summary>
    /// Throwing here stops a misspelt or later state while the layer is being built, instead of
    /// leaving a transition without its state.
    /// </summary>
    private AnimatorState Declared(string name) =>
        Find(name) ?? throw new ArgumentException($"Layer \"{Name}\" has no state \"{name}\" yet.", nameof(name));
}

internal sealed record AnimatorState(string Name, Motion Motion, float Speed, int ParameterX, int ParameterY);

/// <summary>
/// From and To are the objects in the layer's own list, and playback compares them by reference,
/// not by the records' values.
/// </summary>
internal sealed record AnimatorTransition(
    AnimatorState? From, AnimatorState To, (int Parameter, When.Test Test)[] Tests, float FadeSeconds, bool AtEnd);
