namespace Varo.Engine;

/// <summary>A scene on its way in. A routine waits for it with <see cref="Wait.For(SceneLoad)"/>.</summary>
public sealed class SceneLoad
{
    /// <summary>The share of the progress that is left for building the objects once their data is ready.</summary>
    private const float BUILD_SHARE = 0.1f;

    private readonly Task _preparation;
    private volatile float _prepared;

    internal SceneLoad(string name, SceneRecipe? recipe, bool additive, bool inBackground)
    {
        (Name, Recipe, Additive) = (name, recipe, additive);
        _preparation = new Task(() => recipe?.Prepare?.Invoke(share => _prepared = share));
        if (inBackground)
        {
            _preparation.Start();
        }
    }

    public string Name { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 to 1.</summary>
    public float Progress => IsDone ? 1f : (1f - BUILD_SHARE) * (_preparation.IsCompleted ? 1f : _prepared);

    internal SceneRecipe? Recipe { get; }

    internal bool Additive { get; }

    /// <summary>Prepares here unless a worker has the job; false while that worker is busy. Rethrows its failure.</summary>
    internal bool TryFinishPreparing()
    {
        if (_preparation.Status == TaskStatus.Created)
        {
            _preparation.RunSynchronously();
        }

        if (!_preparation.IsCompleted)
        {
            return false;
        }

        _preparation.GetAwaiter().GetResult();
        return true;
    }
}

internal sealed record SceneRecipe(Action Build, Action<Action<float>>? Prepare);
