namespace Varo.UI;

/// <summary>A panel that a spawner makes from a template and initialises once it is in place.</summary>
public class UiPanel : Component
{
    public event Action? OnInit;

    public void Init() => OnInit?.Invoke();
}
