/*
 * Holds a character's animation content as lists linked by name: states name clips, and
 * transitions name states and parameters. FindState and FindClip resolve those names by scanning
 * the lists on each call, so they see later edits. Problems uses both to cross-check the links,
 * collecting its findings instead of stopping at the first.
 */
namespace Yashiki.Engine.Animation;

/// <summary>
/// A character's states, parameters, transitions and clips, as content (a data file loaded by
/// resource path, or inline in the animator). It starts in DefaultState (else the first state).
/// </summary>
public sealed class AnimatorControllerData
{
    public string DefaultState = "";
    public List<AnimatorParameterData> Parameters = new();
    public List<AnimatorStateData> States = new();
    public List<AnimatorTransitionData> Transitions = new();
    public List<AnimationClipData> Clips = new();

    /// <summary>
    /// The match is case-sensitive and the first one wins, so a later state with the same name is
    /// not found here.
    /// </summary>
    public AnimatorStateData? FindState(string name) => States.FirstOrDefault(s => s.Name == name);

    public AnimationClipData? FindClip(string? name) => name is null ? null : Clips.FirstOrDefault(c => c.Name == name);

    /// <summary>What does not fit together, one sentence each; empty when the controller is sound.</summary>
    public List<string> Problems()
    {
        var list = new List<string>();
        if (States.Count == 0) list.Add("the controller has no states");
        // Grouping gives one sentence per repeated name, even when three states share it.
        foreach (var dup in States.GroupBy(s => s.Name).Where(g => g.Count() > 1)) list.Add($"two states are named \"{dup.Key}\"");
        if (DefaultState.Length > 0 && FindState(DefaultState) is null) list.Add($"the default state \"{DefaultState}\" does not exist");
        foreach (var s in States)
            if (s.Clip is not null && FindClip(s.Clip) is null) list.Add($"state \"{s.Name}\" plays the missing clip \"{s.Clip}\"");
        var declared = Parameters.ToDictionary(p => p.Name, p => p.Type);
        foreach (var t in Transitions)
        {
            var name = $"transition {t.From} -> {t.To}";
            // "*" is no state's name to look up, so it is let through first.
            if (t.From != AnimatorTransitionData.AnyState && FindState(t.From) is null) list.Add($"{name} starts at a missing state");
            if (FindState(t.To) is null) list.Add($"{name} leads to a missing state");
            if (t.Conditions.Count == 0 && !t.HasExitTime) list.Add($"{name} has neither a condition nor an exit time");
            // With no parameters declared this test is skipped; declaring one makes every other
            // tested name reportable.
            foreach (var c in t.Conditions)
                if (declared.Count > 0 && !declared.ContainsKey(c.Parameter)) list.Add($"{name} tests the undeclared parameter \"{c.Parameter}\"");
        }
        foreach (var clip in Clips)
            foreach (var track in clip.Tracks)
            {
                // A minimum, not an exact count: a colour key passes with three or four numbers.
                int need = track.Property switch { TrackProperty.Active => 1, TrackProperty.Color => 3, _ => 3 };
                if (track.Keys.Count == 0) list.Add($"clip \"{clip.Name}\" has a {track.Property} track on \"{track.Path}\" without keys");
                foreach (var k in track.Keys)
                    if (k.Value.Length < need)
                    {
                        list.Add($"clip \"{clip.Name}\" {track.Property} key at {k.Time}s on \"{track.Path}\" needs {need} numbers");
                        // Leaves only this track's keys: lengths 3, 2, 1 on a Position track
                        // report just the second.
                        break;
                    }
            }
        return list;
    }
}
