namespace Varo.Flight;

/// <summary>Shows the guideline by its setting, which goes off by itself once for a player who has outgrown it.</summary>
public sealed class GamePathOnOff : Component
{
    protected override void OnFirstFrame()
    {
        bool byDefault = ControlScheme.GuidelineEnabled && !ControlScheme.GuidelineTouched;
        if (byDefault && GameStateAssistant.CheckModeProgress((int)GameMode.Race) > 1)
        {
            ControlScheme.GuidelineEnabled = false;
        }

        Owner.Active = ControlScheme.GuidelineEnabled;
    }
}
