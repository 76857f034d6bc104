/*
 * Tests playback, mixing and mixer groups by examining the samples that come out, without a sound
 * device. `Heard` connects the output and starts a source; `Listen` then steps the clock and pulls
 * the matching amount of sound, block by block. Constant-level clips from `Steady` make gain,
 * fades and silence readable as plain numbers. Where only the clock matters, a source is made with
 * `Source` and the output is left unconnected.
 */
using Varo.Engine.Audio;

namespace Varo.Engine.Tests.Audio;

public sealed class SoundTests
{
    private const int RATE = SoundOutput.SAMPLE_RATE;

    /// <summary>
    /// Length is the delay plus the clip's one second divided by the pitch: pitch 2 gives 0.5 s,
    /// and a delay of 0.5 s gives 1.5 s. The source counts as playing during the delay too.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, 1.5f)]
    public void A_clip_plays_through_its_delay_and_ends_on_the_clock_without_a_device(float pitch, float delay, float seconds) => Fresh.Run(() =>
    {
        SoundSource source = Source(Steady(0.5f, seconds: 1f));
        source.Pitch = pitch;
        source.PlayAfter(delay);
        Frames.Step();
        Assert.True(source.IsPlaying);

        // The two checks bracket the end, from just before it to just after it.
        Frames.Seconds(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        Frames.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void A_paused_source_is_silent_and_goes_on_where_it_was() => Fresh.Run(() =>
    {
        SoundSource source = Heard(Steady(0.5f, seconds: 1f));
        Listen(0.5f);

        // The pause lasts 2 s, longer than the clip, so a source whose position ran on would have
        // nothing left to resume.
        source.Pause();
        Assert.Equal((false, 0f), (source.IsPlaying, Listen(2f)[^1].X));

        source.Resume();
        // Half a second was heard before the pause, so this reaches 0.8 s and still sounds; the
        // next 0.3 s passes the end at 1 s.
        Assert.Equal(0.5f, Listen(0.3f)[^1].X, 0.01f);
        Assert.Equal((0f, false), (Listen(0.3f)[^1].X, source.IsPlaying));
    });

    [Fact]
    public void A_loop_is_resampled_to_its_pitch_and_has_no_seam() => Fresh.Run(() =>
    {
        // A cycle takes 160 samples, which is 100 Hz at 16,000 a second, and 1600 samples hold ten
        // whole cycles. The end therefore joins the start smoothly, and any jump comes from the
        // player.
        float[] tenCycles = [.. Enumerable.Range(0, 1600).Select(i => 0.5f * float.SinPi(i / 80f))];
        SoundSource source = Heard(SoundClip.FromSamples("100 Hz", tenCycles, 1, 16_000));
        (source.Loop, source.Pitch) = (true, 1.5f);

        Vector2[] heard = Listen(1f);

        // Pitch 1.5 turns 100 Hz into 150 Hz. One second passes the loop point about 15 times, and
        // each frame must match the ideal sine.
        Assert.All(heard.Index(), frame => Assert.Equal(0.5 * double.SinPi(2.0 * 150 * frame.Index / RATE), frame.Item.Y, 0.002));
    });

    /// <summary>
    /// The fade is linear, from full level at distance 1 to nothing at 21: at 11 half of 0.5
    /// remains, 0.25. Straight to the right, the right ear gets that 0.25 and the left ear a
    /// quarter of it, 0.0625.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, 11f, 0.25f, 0.25f)]
    [InlineData(0f, 30f, 0f, 0f)]
    [InlineData(11f, 0f, 0.0625f, 0.25f)]
    public void A_positional_sound_fades_with_distance_and_is_louder_in_the_near_ear(float right, float ahead, float left, float near) =>
        Fresh.Run(() =>
        {
            // The listener is moved and turned so that distance and side have to be worked out
            // relative to it, not to the world's axes.
            SceneObject ears = new SceneObject("Ears") { Position = new Vector3(5f, 0f, 0f), Angles = new Vector3(0f, 90f, 0f) };
            ears.Add<SoundListener>();
            SoundSource source = Heard(Steady(0.5f));
            (source.SpatialBlend, source.RollOff, source.MaxDistance) = (1f, RollOff.Linear, 21f);
            source.Owner.Position = ears.ToWorldPoint(new Vector3(right, 0f, ahead));

            Assert.True(Vector2.Distance(new Vector2(left, near), Listen(0.1f)[0]) < 0.001f);
        });

    [Fact]
    public void Snapshots_fade_nested_groups_but_leave_a_level_that_was_set_by_name() => Fresh.Run(() =>
    {
        var master = new SoundMixer("Master");
        var scene = new SoundMixer("Scene", master.AddGroup("Sound", parameter: "volume"));
        MixerGroup wind = scene.AddGroup("Wind");

        // -20 dB is a gain of 0.1. Having been set by name, it must survive the snapshot that
        // silences `Sound`.
        master.SetDecibels("volume", -20f);
        new MixerSnapshot(master, ("Sound", Decibels.SILENT)).Enter(0f);
        new MixerSnapshot(scene, ("Wind", Decibels.SILENT)).Enter(1f);
        Frames.Seconds(0.5f);
        Assert.Equal(-20f, master.GetDecibels("volume"));
        // Halfway through its fade `Wind` has a gain of 0.5, times 0.1 from the group above it:
        // 0.05. The fade is linear in gain, not in decibels.
        Assert.Equal(0.05f, wind.OutputGain, 0.001f);

        // A snapshot that names no group brings `Wind` back to full level. It starts from the
        // current 0.5, so halfway it is at 0.75, times 0.1.
        new MixerSnapshot(scene).Enter(1f);
        Frames.Seconds(0.5f);
        Assert.Equal(0.075f, wind.OutputGain, 0.001f);
    });

    [Fact]
    public void Loud_sounds_do_not_clip_and_stopping_one_does_not_click() => Fresh.Run(() =>
    {
        // Five sources at 0.9 add up to 4.5, far above the limit of 1.
        SoundSource[] sources = [.. Enumerable.Range(0, 5).Select(_ => Heard(Steady(0.9f)))];
        Vector2[] loud = Listen(0.1f);
        Array.ForEach(sources, source => source.Owner.DestroyNow());
        Vector2[] all = [.. loud, .. Listen(0.2f)];

        Assert.InRange(all.Max(frame => frame.X), 0.9f, 1f);
        // Includes the join between the two recordings, where the sources are destroyed; falling
        // in steps of at most 0.01 means the sound fades out.
        Assert.All(all.Zip(all.Skip(1)), pair => Assert.InRange(pair.First.X - pair.Second.X, -0.01f, 0.01f));
        Assert.Equal(0f, all[^1].X);
    });

    [Fact]
    public void Sounds_that_are_fading_out_do_not_crowd_out_a_new_one() => Fresh.Run(() =>
    {
        // The crowd is silent, so the level measured at the end can come only from the new source.
        SoundClip silence = Steady(0f);
        SoundSource[] crowd = [.. Enumerable.Range(0, 64).Select(_ => Heard(silence))];
        Listen(0.05f);

        Array.ForEach(crowd, source => source.Stop());
        Heard(Steady(0.5f));

        Assert.Equal(0.5f, Listen(0.1f)[^1].X, 0.01f);
    });

    [Fact]
    public void A_filler_gets_zeroed_blocks_as_fast_as_the_pitch_uses_them() => Fresh.Run(() =>
    {
        var filler = new LeftEar();
        SoundSource source = Source(null);
        (source.Filler, source.Pitch) = (filler, 0.5f);
        SoundOutput.Connect();
        source.Play();

        // `Fill` adds to the block, so a block that was not zeroed first would show as more than
        // 0.25. The right channel is never written and must stay 0.
        Assert.Equal(new Vector2(0.25f, 0f), Listen(1f)[^1]);
        // At half pitch, one second of output uses half a second of input; the 500 frames either
        // way allow for whole blocks being requested.
        Assert.InRange(filler.Frames, RATE / 2 - 500, RATE / 2 + 500);
    });

    private static SoundClip Steady(float level, float seconds = 5f) =>
        SoundClip.FromSamples("Steady", [.. Enumerable.Repeat(level, (int)(seconds * RATE))], 1, RATE);

    private static SoundSource Source(SoundClip? clip) => new SceneObject("Source").Add(new SoundSource { Clip = clip });

    private static SoundSource Heard(SoundClip clip)
    {
        SoundOutput.Connect();
        SoundSource source = Source(clip);
        source.Play();
        return source;
    }

    /// <summary>Steps frames of 10 ms and pulls as much sound after each, as a device would.</summary>
    private static Vector2[] Listen(float seconds) =>
    [
        .. Enumerable.Range(0, Maths.RoundToInt(seconds * 100f)).SelectMany(_ =>
        {
            // Holds 10 ms of interleaved samples; cutting it into pairs below relies on there
            // being two output channels.
            float[] block = new float[RATE / 100 * SoundOutput.CHANNELS];
            Frames.Step(1, 0.01f);
            SoundOutput.Mix(block);
            return block.Chunk(2).Select(frame => new Vector2(frame));
        }),
    ];

    private sealed class LeftEar : ISoundFiller
    {
        public int Frames { get; private set; }

        public void Fill(Span<float> block, int channels)
        {
            // `i` moves by whole frames, so only the first channel is touched and `Frames` counts
            // frames, not samples.
            for (int i = 0; i < block.Length; i += channels, Frames++)
            {
                block[i] += 0.25f;
            }
        }
    }
}
