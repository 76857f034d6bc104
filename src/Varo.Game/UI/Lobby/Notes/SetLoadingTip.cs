namespace Varo.UI;

/// <summary>Shows a new tip each time the loading screen appears.</summary>
public sealed class SetLoadingTip : Component
{
    public Label? tipText;

    protected override void OnEnable() => tipText?.Text = LoadingTips.GetTip();
}
