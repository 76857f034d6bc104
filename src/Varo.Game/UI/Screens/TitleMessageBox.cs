namespace Varo.UI;

/// <summary>
/// The title's message box. What went wrong while the game started, with the save above all, is read here, one message
/// after another, before the game moves on.
/// </summary>
public sealed class TitleMessageBox : Component, IShowMessage
{
    public required SceneObject _msgBox;
    public required Label _msgTitleText;
    public required Label _msgText;

    private readonly Queue<(string title, string message)> _waiting = [];

    /// <summary>Whether a message waits to be read, which holds the start of the game.</summary>
    public static bool Holding { get; private set; }

    public void ShowMessage(string title, string message)
    {
        _waiting.Enqueue((title, message));
        if (!_msgBox.Active)
        {
            ShowNext();
        }
    }

    /// <summary>Bound to the box's button.</summary>
    public void CloseMessage()
    {
        _msgBox.Active = false;
        ShowNext();
    }

    protected override void OnEnable() => ErrorReporter.Link(this);

    protected override void OnDisable()
    {
        ErrorReporter.Delink(this);
        Holding = false;
    }

    private void ShowNext()
    {
        Holding = _waiting.TryDequeue(out (string title, string message) next);
        if (Holding)
        {
            (_msgTitleText.Text, _msgText.Text) = next;
            _msgBox.Active = true;
        }
    }
}
