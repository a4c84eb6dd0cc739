using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Yashiki.Desktop.Tests.Audio;

/// <summary>
/// Starts the built host on a one-object scene whose AudioSource loops a tone from the start,
/// with ALSA's default device writing to a file, and listens to what came out.
/// </summary>
public class SoundDeviceTests(ITestOutputHelper output)
{
    private const double ScriptSeconds = 3;
    private const double ToneAmplitude = 0.5;

    [WindowTheory]
    [InlineData(12.0)]  // long enough to be streamed, as the music is
    [InlineData(0.25)]  // a short effect, looped by the host restarting it
    public void ALoopedClipSoundsOnTheDeviceForTheWholeRun(double clipSeconds)
    {
        string dir = HostProcess.TempDir();
        try
        {
            var card = new FileSoundCard(dir);
            string content = WriteToneScene(Path.Combine(dir, "content"), clipSeconds);
            string script = Path.Combine(dir, "listen.txt");
            File.WriteAllText(script, $"wait {ScriptSeconds}\n");

            var (code, log) = HostProcess.Run(
                ["--content", content, "--data-dir", Path.Combine(dir, "data"), "--debug", "--size", "270x480", "--scene", "Tone", "--script", script],
                environment: card.Environment);
            output.WriteLine(log);
            Assert.Equal(0, code);
            // Raylib names the backend miniaudio chose; anything but ALSA would bypass the file.
            Assert.Matches(new Regex(@"Backend:\s+miniaudio \| ALSA"), log);

            // The device runs from before the scene starts until the host closes it: about the script's
            // length, plus start and close. A device taking sound unpaced would give many times more.
            Assert.InRange(card.PlayedSeconds, ScriptSeconds * 0.8, ScriptSeconds + 6);
            var loudness = FileSoundCard.Loudness(card.ReadPlayed(), FileSoundCard.Rate / 4);
            output.WriteLine($"played {card.PlayedSeconds:0.00} s; RMS per quarter second: {string.Join(" ", loudness.Select(l => l.ToString("0.000")))}");
            // From the first sound on, the tone holds for the scripted time, with no gap a quarter second long.
            int first = Array.FindIndex(loudness, l => l > 0.05);
            Assert.True(first >= 0, "nothing but silence was played");
            var held = loudness.Skip(first).Take((int)(ScriptSeconds * 4) - 2).ToArray();
            int quiet = Array.FindIndex(held, l => l < 0.05);
            Assert.True(quiet < 0, $"the tone began at {first / 4.0:0.00} s and fell silent at {(first + quiet) / 4.0:0.00} s");
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>A content root holding only the scene "Tone": one object looping the clip "Tone", a 440 Hz sine.</summary>
    private static string WriteToneScene(string root, double clipSeconds)
    {
        Directory.CreateDirectory(Path.Combine(root, "Sound"));
        File.WriteAllText(Path.Combine(root, "Sound", "clips.json"), """{ "clips": { "Tone": "Sound/Tone.wav" } }""");
        WriteSine(Path.Combine(root, "Sound", "Tone.wav"), clipSeconds);
        File.WriteAllText(Path.Combine(root, "Tone.json"), """
            { "name": "Tone", "components": [
                { "type": "AudioSource", "Clip": "Tone", "Loop": true, "PlayOnAwake": true, "Group": "Music" } ] }
            """);
        return root;
    }

    /// <summary>A mono 16-bit 22.05 kHz WAV of a 440 Hz sine; whole cycles, so a loop has no click.</summary>
    private static void WriteSine(string path, double seconds)
    {
        const int rate = 22_050;
        int frames = (int)(seconds * rate);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + frames * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(frames * 2);
        for (int i = 0; i < frames; i++) w.Write((short)Math.Round(ToneAmplitude * short.MaxValue * Math.Sin(2 * Math.PI * 440 * i / rate)));
    }
}
