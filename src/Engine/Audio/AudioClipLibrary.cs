using System.Text.Json;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Engine.Audio;

/// <summary>
/// Clip names to sound files below the content root, from the table content/Sound/clips.json
/// ({ "clips": { "PlayTapSound": "Sound/Se/Tap.wav" } }). A name not in the table is read as a
/// path below Sound/ ("Se/Tap" is Sound/Se/Tap.wav).
/// </summary>
public sealed class AudioClipLibrary
{
    /// <summary>The clip table, relative to the content root.</summary>
    public const string TablePath = "Sound/clips.json";

    private static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly IResources? _resources;
    private readonly Dictionary<string, string> _table = new(StringComparer.Ordinal);

    public AudioClipLibrary(IResources? resources) => _resources = resources;

    /// <summary>The library of the content's clip table; a missing or broken table is logged and leaves it empty.</summary>
    public static AudioClipLibrary FromContent(IResources resources)
    {
        var library = new AudioClipLibrary(resources);
        library.LoadTable();
        return library;
    }

    /// <summary>Clip name to path relative to the content root.</summary>
    public IReadOnlyDictionary<string, string> Table => _table;

    public void Register(string clipName, string relativePath) => _table[clipName] = relativePath;

    /// <summary>The path of the clip relative to the content root.</summary>
    public string RelativePathOf(string clipName)
    {
        if (_table.TryGetValue(clipName, out var path)) return path;
        var p = "Sound/" + clipName;
        return Path.HasExtension(p) ? p : p + ".wav";
    }

    /// <summary>The full file path of the clip, or null when the file is not there.</summary>
    public string? PathOf(string clipName) => _resources?.AssetPath(RelativePathOf(clipName));

    private void LoadTable()
    {
        var file = _resources?.AssetPath(TablePath);
        if (file is null)
        {
            Log.Warn($"audio: no clip table {TablePath}; clips are looked up by path only");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), JsonOptions);
            if (!doc.RootElement.TryGetProperty("clips", out var clips) || clips.ValueKind != JsonValueKind.Object)
                throw new JsonException("no object \"clips\" at $.clips");
            foreach (var entry in clips.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) _table[entry.Name] = entry.Value.GetString()!;
                else Log.Warn($"audio: {TablePath}: $.clips.{entry.Name} is not a path string; skipped");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"audio: {TablePath} could not be read ({e.Message}); clips are looked up by path only");
        }
    }
}
