/*
 * Fills a popup with patch notes, fades it in and, once closed, hands control back to the
 * LobbyPanel that opened it. OnCreate must run before DisplayNotes, since it puts the first label
 * into the pool that InitPoints grows.
 */
namespace Varo.UI;

/// <summary>The popup that tells the player what an update has changed.</summary>
public sealed class PatchNotesPanel : Component
{
    public required Label _header;
    public required Label _blurb;

    /// <summary>The first point's label, of which the further ones are copies.</summary>
    public required Label _point;
    public required LerpCanvasGroup _canvasGroup;

    private readonly List<Label> _points = [];
    private LobbyPanel? _mainPanel;
    private bool _closeTap;

    public void DisplayNotes(PatchNotesInfo data, LobbyPanel mainPanel)
    {
        _mainPanel = mainPanel;
        _header.Text = data.title;
        _blurb.Text = data.blurb;
        InitPoints(data.points.Length);
        foreach ((Label label, string point) in _points.Zip(data.points))
        {
            label.Text = $"- {point}";
        }

        _canvasGroup.SetVisible(true);
    }

    public void InitPoints(int amount)
    {
        while (_points.Count < amount)
        {
            _points.Add(Template.CopiesOf(_point.Owner).Spawn(_point.Owner.Parent).Require<Label>());
        }

        // Labels are reused, never removed: three points add two copies, and a later call with two
        // hides the third. With no points even the first label is hidden.
        for (int i = 0; i < _points.Count; i++)
        {
            _points[i].Owner.Active = i < amount;
        }
    }

    public void ClosePopup()
    {
        // A second tap during the fade would make the menu look for its next popup twice.
        if (!_closeTap)
        {
            _closeTap = true;
            _canvasGroup.SetVisible(false);
            _mainPanel.IfAlive()?.ReturnFromSkinUnlock();
            Owner.Destroy(_canvasGroup.GetLerpTime());
        }
    }

    protected override void OnCreate()
    {
        _points.Add(_point);
        _canvasGroup.SetVisibleInstant(false);
    }
}
