/*
 * Checks that the sound packages hold what the code asks for, and that a streamed loop comes out
 * of the mixer without a gap. The names are gathered by searching the source text itself, so a new
 * literal is covered without a change here. The loop is mixed block by block, and the power of
 * each block shows whether anything was heard.
 */
using System.Text.RegularExpressions;

namespace Varo.Tests.Sound;

public sealed partial class BakedSoundTests
{
    /// <summary>A key of an earlier version's settings, which no sound has any more.</summary>
    private const string RETIRED = "VO-ONLINE-Explaination_01";

    [Fact]
    public void Every_sound_that_the_code_names_is_baked() => Fresh.Run(() =>
    {
        SoundContent.Register();
        List<SoundPackage> packages = Library.LoadAll<SoundPackage>();
        // Names with a map number are put together at run time and never stand in the source as
        // whole literals, so they are added by counting through the maps.
        string[] named =
        [
            .. from file in Directory.GetFiles(Path.Combine(App.AssetFolder, "../src"), "*.cs", SearchOption.AllDirectories)
               from literal in SoundName().Matches(File.ReadAllText(file))
               select literal.Groups[1].Value,
            .. Enumerable.Range(0, DataConstants.MAP_COUNT).SelectMany(map => new[] { $"Music_Game_{map}", $"Ambiance_Game_{map}" }),
        ];

        // With a wrong folder or a pattern that finds nothing, the next check would pass on a
        // nearly empty list.
        Assert.True(named.Length > 100);
        Assert.DoesNotContain(named.Except([RETIRED]), name => packages.All(package => (package.GetClip(name) ?? package.GetMusic(name)) is null));
    });

    [Fact]
    public void A_baked_loop_plays_for_its_stated_length_and_round_its_seam() => Fresh.Run(() =>
    {
        SoundContent.Register();
        SoundOutput.Connect();
        SoundClip clip = SoundFiles.Clip("Ambiance_ProximityWind");
        Assert.Equal(7f, clip.Seconds, 0.001f);
        new SceneObject("Wind").Add(new SoundSource { Clip = clip, Loop = true, PlayOnEnable = true });
        Frames.Step();

        // A block is silent for as long as the decoder lags behind; after one round, nothing is left to decode.
        float[] block = new float[SoundOutput.SAMPLE_RATE / 100 * SoundOutput.CHANNELS];
        Assert.All(Enumerable.Range(0, 750), _ => Assert.True(SpinWait.SpinUntil(() => NextPower() > 0f, TimeSpan.FromMinutes(1))));
        // A block lasts a hundredth of a second, so 750 of them cover 7.5 seconds and cross the
        // seam of the 7-second loop at least once. Unlike in the first round, a silent block is
        // not tried again here.
        Assert.All(Enumerable.Range(0, 750), _ => Assert.InRange(Decibels.FromGain(MathF.Sqrt(NextPower())), -25f, -9f));

        float NextPower()
        {
            SoundOutput.Mix(block);
            return block.Average(sample => sample * sample);
        }
    });

    /// <summary>
    /// Group 1 is the text between the quotes. Without one of the listed prefixes only letters
    /// followed by _01 match, so "Nice_01" is found but "Nice_02" is not.
    /// </summary>
    [GeneratedRegex("""
        "((?:Sound_|Ambiance_|Music_|VO-|TutorialRift|RAIN-|THUNDER-|WINGSUIT-|QERM-)[\w-]+|[A-Za-z]+_01)"
        """)]
    private static partial Regex SoundName();
}
