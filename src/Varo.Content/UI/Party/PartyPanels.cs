namespace Varo.Content.UI;

/// <summary>The panels for playing with others: the party, inviting friends, and being invited.</summary>
internal static class PartyPanels
{
    private const string VOICE_SWITCH = "Voice";

    /// <summary>It hangs from its top edge.</summary>
    public static SceneObject Party()
    {
        SceneObject panel = Ui.Panel("PartyPanel", LobbyLayout.SIDE_WIDTH).Padded(12f, 14f);
        panel.Require<UiRect>().Pivot = new Vector2(0.5f, 1f);
        panel.Require<StackLayout>().Spacing = 10f;
        panel.Caption("PARTY");
        PeepPane members = PeopleList.Party(panel);

        SceneObject voice = panel.Box(VOICE_SWITCH).Tall(48f).Pointable().OnClick(() => panel.Require<PartyPanel>().TappedUseVoice());
        SceneObject face = voice.Face(Shapes.Control, Shapes.ControlLit).Owner;
        return panel.With(new PartyPanel
        {
            _partyPane = members,
            _muteOnIcon = VoiceState(face, Icons.Microphone, "Voice on"),
            _muteOffIcon = VoiceState(face, Icons.MicrophoneOff, "Voice off"),
        });
    }

    /// <summary>The party panel for a place without a pointer, so without its switch for voice chat.</summary>
    public static SceneObject PartyToLookAt()
    {
        SceneObject panel = Party();
        panel.Find(VOICE_SWITCH)!.Hidden();
        return panel;
    }

    /// <summary>
    /// As tall as its lists, so that a party of one is not a dark field. It stands on the foot of the lobby's pages, as the
    /// results board stands on its own, so its buttons never move under the pointer as people join; with two full pages of
    /// people it reaches the pages' heading.
    /// </summary>
    public static SceneObject Matchmaking()
    {
        // Opaque, as the settings are: a pane of glass would show the railing and the poles through its lists.
        SceneObject panel = Ui.Panel("MatchmakingPanel", LobbyLayout.PAGE_WIDTH).InFront();
        panel.Require<Image>().Sprite = Shapes.OpaquePanel;
        panel.Require<UiRect>().Pivot = new Vector2(0.5f, 0f);
        panel.LocalPosition += Vector3.Down * (LobbyLayout.PAGE_HEIGHT / 2f);
        panel.Heading("Fly with friends");
        SceneObject lists = panel.Row("Lists", Theme.MARGIN, Alignment.Top);
        PeepPane friends = PeopleList.Friends(Captioned(lists, "ONLINE NOW"));
        friends.Owner.Text("Everyone online on your server is listed here.", Theme.CAPTION_SIZE, Alignment.Left).Tinted(Theme.Muted);
        PeepPane party = PeopleList.Party(Captioned(lists, "YOUR PARTY"));

        SceneObject buttons = panel.Row("Buttons");
        buttons.Button<MatchmakingPanel>("Leave", menu => menu.TapLeave(), Icons.Exit).Wide(220f);
        buttons.Button<MatchmakingPanel>("Refresh", menu => menu.RefreshInvitable(), Icons.Retry).Wide(220f);
        buttons.Spacer();
        buttons.Button<MatchmakingPanel>("Start", menu => menu.TapStart(), Icons.Play, Emphasis.Primary).Wide(300f);

        SceneObject cover = panel.Cover("Message", depth: 3);
        SceneObject message = cover.Dialogue();
        (Label title, Label text) = message.Message<MatchmakingPanel>(menu => menu.CloseError());
        return panel.With(new MatchmakingPanel
        {
            _invitePane = friends,
            _partyPane = party,
            _inputCover = cover,
            _msgBox = message,
            _msgTitleText = title,
            _msgText = text,
        });
    }

    public static SceneObject Invitation()
    {
        var root = new SceneObject("OnlineInvitePanel") { Layer = Layers.Menus };
        SceneObject panel = Ui.Panel("Invitation", 640f, parent: root).InFront(6).Veiled().Hidden();
        panel.Require<Image>().Sprite = Shapes.OpaquePanel;
        (Image picture, SceneObject loading) = PeopleList.Portrait(panel.Row("Sender"), 96f);
        Label name = panel.Heading("");
        panel.Body("invites you to race.");
        panel.Row("Buttons").Answers<OnlineInvitePanel>("Decline", popup => popup.Decline(), "Join", popup => popup.Accept());
        return root.With(new OnlineInvitePanel
        {
            panel = panel,
            avatarImage = picture,
            avatarObject = picture.Owner,
            spinnerObject = loading,
            userName = name,
            _defAvatar = Icons.Person,
        });
    }

    private static SceneObject Captioned(SceneObject lists, string caption)
    {
        SceneObject column = lists.Column(caption, spacing: 10f).Wide(0f).Grow();
        column.Caption(caption, Alignment.Left);
        return column;
    }

    private static SceneObject VoiceState(SceneObject face, Sprite icon, string text)
    {
        SceneObject state = face.Row(text, spacing: 8f).Fill();
        state.Icon(icon, 26f);
        state.Text(text, 23f, bold: true);
        return state;
    }
}
