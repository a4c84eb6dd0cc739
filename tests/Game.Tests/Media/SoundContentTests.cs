/*
 * Checks the game's sounds as a set: every cue has a clip, the clips share one format, their
 * levels fit together, the music loops, and the files stay small. The clips named in clips.json
 * are read once through WavFile and shared by the tests, while the size test looks at the files on
 * disk instead. Effects are compared with each other, and the music is then measured against the
 * quietest of them.
 */
using System.Text.Json;

namespace Yashiki.Game.Tests.Media;

/// <summary>Checks the committed sounds: every cue has a clip, levels sit together, the music loops cleanly.</summary>
public sealed class SoundContentTests
{
    private static readonly string SoundDir = Path.Combine(RepoPaths.Content, "Sound");

    // Every cue the audio controller and the room can ask for.
    private static readonly string[] Cues =
    [
        "PlayTapSound", "PlaySystemButtonTapSound", "PlayGetItemSound", "PlayButtonTapSound", "PlayUnlockKeySound",
        "PlayLockKeySound", "PlayBookTurnPageSound", "PlayOpenMemoSound", "PlayOpenShikakeSound", "PlayOpenDoorSound",
        "PlayOpenHikidashiSound", "PlayOpenHirakidoSound", "PlayOpenBoxSound", "PlayOpenShojiSound", "PlaySetPartsSound",
        "PlaySwitchSound", "PlaySetItemSound", "PlaySukoshiAkeruSound", "PlayOpenGaikotsuShikakeSound", "PlayKappaWaterSound",
        "PlayCorrectAnswerSound", "PlayWrongBuzzerSound", "PlayNigeruObakeSound", "PlayFireSound", "PlayNekoSound",
        "PlayPanelButtonSound", "PlayTakaraBakoYokoKagiSound", "PlayJyuwakiAgeruSound", "PlayMailSound", "PlayKaeruHaneruSound",
        "PlayChotinWareruSound", "PlayWarauItazuraSound", "PlayKaeruMageRodSound", "PlayMizuDeppoSound", "PlayRopeUpSound",
        "PlayRopeDownSound", "PlayFurankenSound", "PlayObakeSmallSound", "PlayObakeSound", "PhoneRing", "PadlockClick", "Crank",
        "PhoneKey0", "PhoneKey1", "PhoneKey2", "PhoneKey3", "PhoneKey4", "PhoneKey5", "PhoneKey6", "PhoneKey7", "PhoneKey8",
        "PhoneKey9", "PhoneKeyStar", "PhoneKeyHash", "Music",
    ];

    /// <summary>
    /// Loaded on first use and then kept for all tests here. Paths in clips.json are relative to
    /// the content folder, not to Sound. ToDictionary reads everything at once, before the document
    /// is disposed, and throws on a repeated cue.
    /// </summary>
    private static readonly Lazy<Dictionary<string, WavFile>> Clips = new(() =>
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(SoundDir, "clips.json")));
        return doc.RootElement.GetProperty("clips").EnumerateObject()
            .ToDictionary(p => p.Name, p => WavFile.Read(Path.Combine(RepoPaths.Content, p.Value.GetString()!)));
    });

    /// <summary>
    /// The music is left out because it has to sit well below the effects and would break their 4
    /// dB range.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, WavFile>> EffectClips => Clips.Value.Where(c => c.Key != "Music");

    [Fact]
    public void EveryCueHasAClip()
    {
        // Looks one way only: a clip that no cue in the list names is not reported.
        var missing = Cues.Where(c => !Clips.Value.ContainsKey(c)).ToList();
        Assert.True(missing.Count == 0, "no clip for " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryClipIsMono16Bit22kHzAudibleAndUnderTheCeiling()
    {
        foreach (var (cue, wav) in Clips.Value)
        {
            Assert.True(wav.Channels == 1 && wav.Bits == 16 && wav.Rate == 22050, $"{cue}: {wav.Channels} ch, {wav.Bits} bit, {wav.Rate} Hz");
            Assert.True(wav.Seconds > 0.05, $"{cue} is only {wav.Seconds:0.000} s");
            Assert.True(wav.PeakDb > -30, $"{cue} is nearly silent (peak {wav.PeakDb:0.0} dBFS)");
            // The ceiling of -1 dBFS is about 0.89 of full scale, which leaves a little headroom.
            Assert.True(wav.PeakDb <= -1, $"{cue} peaks at {wav.PeakDb:0.00} dBFS");
        }
    }

    [Fact]
    public void EffectsSitWithinFourDecibelsAndTheMusicSixBelowTheQuietest()
    {
        // Uses the level of the sounding parts, so a clip with long pauses is not taken for a
        // quiet one.
        var levels = EffectClips.ToDictionary(c => c.Key, c => c.Value.ActiveRmsDb);
        var loudest = levels.MaxBy(l => l.Value);
        var quietest = levels.MinBy(l => l.Value);
        Assert.True(loudest.Value - quietest.Value <= 4,
            $"{loudest.Key} {loudest.Value:0.0} dB vs {quietest.Key} {quietest.Value:0.0} dB");
        double music = Clips.Value["Music"].ActiveRmsDb;
        // 6 dB is about half the amplitude. With the quietest effect at -20 dB the music may reach
        // -26 dB at most.
        Assert.True(music <= quietest.Value - 6, $"music {music:0.0} dB, quietest effect {quietest.Value:0.0} dB");
    }

    [Fact]
    public void MusicLastsNinetySecondsAndLoopsWithoutAStep()
    {
        var s = Clips.Value["Music"].Samples;
        Assert.True(Clips.Value["Music"].Seconds >= 90, $"music is {Clips.Value["Music"].Seconds:0.0} s");
        // The step from the last sample to the first must look like the steps around it (50 ms on
        // each side), not like a click; the median keeps a note's onset at the start from hiding one.
        int n = 1102;
        var steps = new List<float>();
        // Gathers 1101 steps from each end, 2202 in all. The step across the seam is not among
        // them, so it cannot influence the value it is judged by.
        for (int i = 1; i < n; i++)
        {
            steps.Add(Math.Abs(s[i] - s[i - 1]));
            steps.Add(Math.Abs(s[^i] - s[^(i + 1)]));
        }
        steps.Sort();
        float typical = steps[steps.Count / 2];
        float seam = Math.Abs(s[0] - s[^1]);
        // With a median step of 0.01 the seam may jump by up to 0.04.
        Assert.True(seam <= 4 * typical, $"seam step {seam:0.0000}, median step around it {typical:0.0000}");
        // Nor may the loop fade to nothing at either end, which would be heard as a gap.
        double edge = Rms(s.AsSpan(0, 2205)) + Rms(s.AsSpan(s.Length - 2205));
        // Each end is 2205 samples, or 100 ms. Their two levels are added before comparing, so
        // with a whole-track RMS of 0.1 the sum must exceed 0.025.
        Assert.True(edge > 0.25 * Rms(s), "the music fades out at its ends");
    }

    [Fact]
    public void SoundsStayWithinTheirSizeBudget()
    {
        var files = Directory.GetFiles(SoundDir, "*.wav", SearchOption.AllDirectories).Select(f => new FileInfo(f)).ToArray();
        Assert.True(files.Sum(f => f.Length) <= 12L << 20, $"sounds take {files.Sum(f => f.Length) >> 10} KB");
        // Each file may take 2,097,152 bytes. The filter searches the full path, so "Music" in a
        // folder name exempts a file too.
        Assert.All(files.Where(f => !f.FullName.Contains("Music")), f => Assert.True(f.Length <= 2 << 20, f.Name));
    }

    /// <summary>
    /// Needs at least one sample, as 0 / 0 would give NaN. The length check at the start of the
    /// music test ensures that. The sum is a double because ninety seconds add up almost two
    /// million small squares.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double e = 0;
        foreach (float v in s)
        {
            e += v * v;
        }
        return Math.Sqrt(e / s.Length);
    }
}
