namespace Varo.UI;

/// <summary>Publishes a scene's list of player colours.</summary>
public sealed class PlayerColours : Component
{
    public List<Colour> playerColours =
        [new(0.4f, 0.588f, 0.874f), new(0.968f, 0.5f, 0.43f), new(0.427f, 0.788f, 0.353f), new(0.462f, 0.352f, 0.658f)];

    public static List<Colour> Colours { get; private set; } = [];

    /// <summary>Logs the colours in a form that can be pasted into code.</summary>
    public void SpitOutColors() =>
        Log.Info(string.Concat(playerColours.Select(c => $"new Color({c.R:F3}, {c.G:F3}, {c.B:F3}, {c.A:F3}),\n")));

    protected override void OnFirstFrame() => Colours = playerColours;
}
