namespace Varo.UI;

/// <summary>The name that floats over an avatar, in the player's colour.</summary>
public sealed class NamePanel : Component
{
    public required WorldText text;

    /// <summary>Drawn behind the name; they keep their own colour.</summary>
    public WorldText[] shadowTexts = [];

    public void Init(User? user)
    {
        if (user is null)
        {
            Log.Error("user is null when setting name, returning");
            return;
        }

        text.Text = user.name;
        text.Colour = user.GetColor();
        Array.ForEach(shadowTexts, shadow => shadow.Text = user.name);
    }
}
