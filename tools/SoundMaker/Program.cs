/*
 * Runs as one straight pass: a table pairs cue names with generator functions, and each
 * generator's samples are faded, normalised by Loudness and handed to Wav. The music loop takes
 * the same route but without the fade. Each written clip adds its cue and relative path to a
 * shared dictionary, which becomes clips.json at the very end. An exception on the way therefore
 * leaves an earlier clips.json as it was, though some WAV files may already be replaced.
 */
using System.Text;
using System.Text.Json;

namespace Yashiki.Tools.SoundMaker;

/// <summary>Makes every sound of the game into content/Sound and writes the cue table clips.json.</summary>
public static class Program
{
    /// <summary>Loudness of every effect over its active part.</summary>
    public const double EffectDb = -18;

    /// <summary>Loudness of the music, well under the effects.</summary>
    public const double MusicDb = -27;

    /// <summary>No sample goes above this.</summary>
    public const double CeilingDb = -1.2;

    /// <summary>Entry: optional repository root; otherwise found from the working folder.</summary>
    public static int Main(string[] args)
    {
        // A root given as an argument is taken as it is, without the solution file check that
        // FindRoot makes.
        string root = args.Length > 0 ? args[0] : FindRoot();
        string sound = Path.Combine(root, "content", "Sound");
        // Ordinal sorting fixes the order of the JSON entries, whatever the order of the table
        // below or the machine's culture.
        var clips = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Order matters here: the position of an entry decides its random seed, so a new entry in
        // the middle changes the seed of those after it. Append to leave the seeds of these
        // entries alone.
        var effects = new List<(string Cue, string File, Func<Random, float[]> Make)>
        {
            ("PlayTapSound", "Tap", Effects.Tap),
            ("PlaySystemButtonTapSound", "SystemTap", Effects.SystemTap),
            ("PlayGetItemSound", "GetItem", Effects.GetItem),
            ("PlayButtonTapSound", "ButtonTap", Effects.ButtonTap),
            ("PlayUnlockKeySound", "UnlockKey", Effects.UnlockKey),
            ("PlayLockKeySound", "LockKey", Effects.LockKey),
            ("PlayBookTurnPageSound", "BookPage", Effects.BookPage),
            ("PlayOpenMemoSound", "Memo", Effects.Memo),
            ("PlayOpenShikakeSound", "Shikake", Effects.Shikake),
            ("PlayOpenDoorSound", "Door", Effects.Door),
            ("PlayOpenHikidashiSound", "Drawer", Effects.Drawer),
            ("PlayOpenHirakidoSound", "HingedDoor", Effects.HingedDoor),
            ("PlayOpenBoxSound", "Box", Effects.Box),
            ("PlayOpenShojiSound", "Shoji", Effects.Shoji),
            ("PlaySetPartsSound", "SetParts", Effects.SetParts),
            ("PlaySwitchSound", "Switch", Effects.Switch),
            ("PlaySetItemSound", "SetItem", Effects.SetItem),
            ("PlaySukoshiAkeruSound", "SlightOpen", Effects.SlightOpen),
            ("PlayOpenGaikotsuShikakeSound", "Skeleton", Effects.Skeleton),
            ("PlayKappaWaterSound", "KappaWater", Effects.KappaWater),
            ("PlayCorrectAnswerSound", "Correct", Effects.Correct),
            ("PlayWrongBuzzerSound", "Wrong", Effects.Wrong),
            ("PlayNigeruObakeSound", "FleeingGhost", Effects.FleeingGhost),
            ("PlayFireSound", "Fire", Effects.Fire),
            ("PlayNekoSound", "Cat", Effects.Cat),
            ("PlayPanelButtonSound", "PanelButton", Effects.PanelButton),
            ("PlayTakaraBakoYokoKagiSound", "SideKey", Effects.SideKey),
            ("PlayJyuwakiAgeruSound", "Receiver", Effects.Receiver),
            ("PlayMailSound", "Mail", Effects.Mail),
            ("PlayKaeruHaneruSound", "FrogHop", Effects.FrogHop),
            ("PlayChotinWareruSound", "LanternBreak", Effects.LanternBreak),
            ("PlayWarauItazuraSound", "Laugh", Effects.Laugh),
            ("PlayKaeruMageRodSound", "MageRod", Effects.MageRod),
            ("PlayMizuDeppoSound", "WaterPistol", Effects.WaterPistol),
            ("PlayRopeUpSound", "RopeUp", Effects.RopeUp),
            ("PlayRopeDownSound", "RopeDown", Effects.RopeDown),
            ("PlayFurankenSound", "Giant", Effects.Giant),
            ("PlayObakeSmallSound", "GhostSmall", Effects.GhostSmall),
            ("PlayObakeSound", "Ghost", Effects.Ghost),
            ("PhoneRing", "PhoneRing", Effects.PhoneRing),
            ("PadlockClick", "PadlockClick", Effects.PadlockClick),
            ("Crank", "Crank", Effects.Crank),
        };
        foreach (char key in "0123456789*#")
        {
            // The name goes into both cue and file, and * is not allowed in Windows file names. So
            // 5 gives PhoneKey5 in Key5.wav, and # gives PhoneKeyHash in KeyHash.wav.
            string name = key switch { '*' => "Star", '#' => "Hash", _ => key.ToString() };
            effects.Add(("PhoneKey" + name, "Key" + name, _ => Effects.Dtmf(key)));
        }
        // Fixed seeds give each generator the same random sequence on every run: Tap gets 1,
        // SystemTap 2, and so on. The dial keys use up a seed too, though they ignore the
        // generator passed to them.
        int seed = 1;
        foreach (var (cue, file, make) in effects)
        {
            // The fade comes before normalising, so loudness and peak are measured on the samples
            // as they will be written.
            var s = Dsp.FadeEdges(make(new Random(seed++)));
            s = Loudness.Normalise(s, EffectDb, CeilingDb);
            // Forward slashes are kept on every platform because this string is also the value
            // stored in clips.json, relative to content.
            string rel = $"Sound/Se/{file}.wav";
            Wav.Write(Path.Combine(root, "content", rel), s);
            clips[cue] = rel;
            Console.WriteLine($"{cue,-30} {s.Length / (double)Wav.Rate,5:0.00}s rms {Loudness.ActiveRmsDb(s),6:0.0} peak {Loudness.PeakDb(s),5:0.0}");
        }
        // No edge fade here: it would put a dip at the seam that Render makes continuous.
        var music = Loudness.Normalise(Music.Render(), MusicDb, CeilingDb);
        Wav.Write(Path.Combine(sound, "Music", "PlayLoop.wav"), music);
        clips["Music"] = "Sound/Music/PlayLoop.wav";
        Console.WriteLine($"{"Music",-30} {music.Length / (double)Wav.Rate,5:0.00}s rms {Loudness.ActiveRmsDb(music),6:0.0} peak {Loudness.PeakDb(music),5:0.0}");
        var json = JsonSerializer.Serialize(new { clips }, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        // The serializer may indent with the platform's line ending, so line ends are forced to LF
        // and no byte order mark is written, keeping the file the same across systems. The folder
        // exists by now because Wav.Write created it for the music.
        File.WriteAllText(Path.Combine(sound, "clips.json"), json.Replace("\r\n", "\n") + "\n", new UTF8Encoding(false));
        return 0;
    }

    /// <summary>
    /// Climbs from the working folder through its parents and returns the nearest one holding
    /// Yashiki.sln. Past the drive's root Parent is null, which ends the loop and leads to the
    /// exception.
    /// </summary>
    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln")))
            {
                return d.FullName;
            }
        }
        throw new DirectoryNotFoundException("Run from inside the repository or pass its root.");
    }
}
