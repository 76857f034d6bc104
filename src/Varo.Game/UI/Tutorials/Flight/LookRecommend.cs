namespace Varo.UI;

/// <summary>The Quest's choice between flying by looking and with the hands.</summary>
public sealed class LookRecommend : Component
{
    /// <summary>The player has chosen; restarting the tutorial asks again.</summary>
    public static bool Chosen { get; set; }

    public void SelectLook() => Choose(wantsHands: false);

    public void SelectHands() => Choose(wantsHands: true);

    private static void Choose(bool wantsHands)
    {
        ControlScheme.TouchWanted = wantsHands;
        Chosen = true;
    }
}
