/*
 * Plays sounds through the audio manager and lets simulated frames pass so that clips end, the mix
 * changes and callbacks run. The outcome is judged by the gain that leaves the Music group, by the
 * state of the sound sources, and by the order of the callbacks. Tests that use LogIn call it
 * before they touch the manager, since it registers the sounds and logs the user in.
 */
namespace Varo.Tests.Sound;

public sealed class AudioManagerTests
{
    private const string LINE = "VO-BoostGuage_01";
    private const string CLICK = "Sound_UI_Click";

    private static AudioManager Manager => AudioManager.Instance;

    private static float MusicLevel => Decibels.FromGain(Mixers.Music.FindGroup("Music")!.OutputGain);

    /// <summary>
    /// Single throws unless exactly one source feeds the Music group, so reading this also proves
    /// that a change of music has not added a second source.
    /// </summary>
    private static SoundSource Music => Manager.Owner.GetAll<SoundSource>().Single(source => source.Output!.Name == "Music");

    [Fact]
    public void The_titles_music_starts_with_the_login_and_runs_on_into_the_lobby() => Fresh.Run(() =>
    {
        GameContent.Register();
        SoundContent.TitleAudio().With(new DataValidation()).With(new DataStoreManager());
        Frames.Step();
        Assert.Equal(("Music_Lobby", true), (Music.Clip!.Name, Music.IsPlaying));

        // A restart would undo the pause.
        Music.Pause();
        SoundContent.LobbyAudio();
        Assert.False(Music.IsPlaying);

        SoundPackageManager.StateChange(SoundPackageType.Tutorial);
        Assert.Equal(("Music_Tutorial", true), (Music.Clip.Name, Music.IsPlaying));
    });

    [Fact]
    public void A_voice_line_turns_the_music_down_refuses_another_and_calls_back_when_it_ends() => Fresh.Run(() =>
    {
        LogIn();
        Manager.TransitionMusicSnapshot(MusicSnapshots.Game, 0f);
        // The switch to the game mix takes zero seconds, so this is already its final level. The
        // drop and the recovery below are both measured against it.
        float inGame = MusicLevel;
        List<string> ended = [];

        // The second round proves that the first left nothing behind: the line can be played
        // again, and the music drops from the same level.
        for (int round = 0; round < 2; round++)
        {
            ended.Clear();
            Assert.NotNull(Manager.Play(LINE, Spoken(AudioType.VO), () => ended.Add("first")));
            Assert.Null(Manager.Play(LINE, Spoken(AudioType.Tutorial), () => ended.Add("second")));
            Frames.Seconds(0.5f);
            Assert.True(MusicLevel < inGame - 5f);

            // Half a second of the line has already gone by, so waiting for its full length leaves
            // about half a second after its end for the music to rise again.
            Frames.Seconds(Manager.GetClip(LINE)!.Seconds);
            // A refused line returns null but still calls back, and does so before the playing
            // line ends. That is why "second" comes first.
            Assert.Equal(["second", "first"], ended);
            Assert.Equal(inGame, MusicLevel, 0.01f);
        }
    });

    [Fact]
    public void A_change_of_mix_during_a_voice_line_outlasts_it() => Fresh.Run(() =>
    {
        LogIn();
        Manager.Play(LINE, Spoken(AudioType.VO));
        Manager.TransitionMusicSnapshot(MusicSnapshots.Mute, 0f);
        Frames.Seconds(3f);
        // The end of the line must not bring back the mix that was in force when it began.
        Assert.Equal(Decibels.SILENT, MusicLevel);
    });

    [Fact]
    public void Muting_the_voice_stops_the_announcer_but_not_a_lesson() => Fresh.Run(() =>
    {
        LogIn();
        SoundSource voice = Manager.Play(LINE, Spoken(AudioType.VO))!.source;

        Manager.ToggleMute(AudioState.Voice);

        Assert.False(voice.IsPlaying);
        Assert.Null(Manager.Play(LINE, Spoken(AudioType.VO)));
        Assert.NotNull(Manager.Play(LINE, Spoken(AudioType.Tutorial)));
    });

    [Theory]
    [InlineData(AudioState.Music, "MusicMute", 0.6f)]
    [InlineData(AudioState.Sound, "SoundMute", 0.68f)]
    public void The_bottom_of_a_slider_mutes_and_unmuting_returns_to_an_audible_level(AudioState channel, string key, float standard) =>
        Fresh.Run(() =>
        {
            LogIn();
            // Each step starts from what the one before it left, so their order matters. For music
            // the level goes 0.6, 0, 0.6, 1, 0, 0, 1, 0, 0.25, 0.25.
            Expect(standard, () => { });
            Expect(0f, () => Manager.SetVolume(0f, channel));
            Expect(standard, () => Manager.ToggleMute(channel));
            // A level above the range is clamped, so 3 reads back as 1.
            Expect(1f, () => Manager.SetVolume(3f, channel));
            Expect(0f, () => Manager.ToggleMute(channel));
            // Once its owner is destroyed, Instance has to supply a manager again, and both the
            // mute and the level from before it must survive: the next toggle returns to 1, not to
            // the standard level.
            Expect(0f, () => Manager.Owner.DestroyNow());
            Expect(1f, () => Manager.ToggleMute(channel));
            Expect(0f, () => Manager.SetVolume(0f, channel));
            Expect(0.25f, () => Manager.SetVolume(0.25f, channel));
            Expect(0.25f, () => Manager.Owner.DestroyNow());

            void Expect(float slider, Action after)
            {
                after();
                Assert.Equal(slider, Manager.GetNormalisedVolume(channel), 0.001f);
                // Level zero and mute count as one state, so the manager's answer and the saved
                // flag must both agree with the expected level.
                Assert.Equal((slider == 0f, slider == 0f), (Manager.IsMute(channel), UserAssistant.Prefs.GetInt(key) == 1));
            }
        });

    [Fact]
    public void Busy_and_locked_sources_are_not_handed_out_again() => Fresh.Run(() =>
    {
        LogIn();
        AudioSourceHelper locked = Manager.Play(CLICK, new AudioOptions { sourceCallback = helper => helper.isLocked = true })!;
        Frames.Seconds(1f);

        AudioSourceHelper?[] busy = [.. Enumerable.Range(0, 30).Select(_ => Manager.Play(CLICK))];
        // No frame passes between the thirty clicks, so none of their sources is free again. With
        // the locked one, which stays reserved after its click, that makes 31 different helpers.
        Assert.Equal(31, busy.Append(locked).Distinct().Count());

        Frames.Seconds(1f);
        Assert.Same(busy[0], Manager.Play(CLICK));
    });

    [Fact]
    public void A_muted_sound_calls_back_at_once_and_an_unknown_one_never() => Fresh.Run(() =>
    {
        LogIn();
        List<string> ended = [];

        Manager.Play("Nothing", null, () => ended.Add("unknown"));
        Manager.ToggleMute(AudioState.Sound);
        Manager.Play(CLICK, null, () => ended.Add("muted"));

        // No frame has passed since the calls, so the muted sound called back from within Play
        // itself. The unknown one only logs a warning.
        Assert.Equal(["muted"], ended);
        Assert.Equal(["Clip: Nothing - Not Found"], Logged.Warnings);
    });

    private static AudioOptions Spoken(AudioType type) => new() { type = type };

    private static void LogIn()
    {
        SoundContent.Register();
        UserAssistant.Login(null);
    }
}
