namespace Varo.UI;

/// <summary>Plays the hover and click sounds from where the button is.</summary>
public sealed class ButtonSound : PointerListener
{
    protected override void HandleOver() => Play("Sound_UI_Hover");

    protected override void HandleClick() => Play("Sound_UI_Click");

    private void Play(string clip) =>
        AudioManager.Instance.Play(clip, new AudioOptions { type = AudioType.Spatial })?.gameObject?.Position = Owner.Position;
}
