using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Animation;

/// <summary>
/// Plays a controller's states on this object and its children. Each frame: transitions whose
/// conditions hold are taken, the state's time advances by dt times its speeds, the events passed
/// are delivered (Messenger.Send to this object), the clip's pose at the state's time is applied,
/// then exit-time transitions are taken. A new state starts at time 0 with its pose shown at
/// once. The state is kept while the object is inactive.
/// </summary>
public sealed class Animator : Behaviour, IContentCheck
{
    /// <summary>Resource path of the controller's data file, used when Controller is not set.</summary>
    public string? ControllerPath;
    /// <summary>The controller itself (inline content, or set by code).</summary>
    public AnimatorControllerData? Controller;
    /// <summary>Speed of every state.</summary>
    public float Speed = 1f;
    /// <summary>Kept from the design: animators here always animate, seen or not.</summary>
    public bool UpdateWhenOffscreen;

    private readonly Dictionary<string, float> _values = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<AnimationTrackData, SceneObject?> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _warned = new();
    private AnimatorControllerData? _ready;
    private AnimatorStateData? _state;
    private AnimationClipData? _clip;
    private float _time;
    private bool _fresh;
    private int _stateVersion;

    /// <summary>The present state's name; "" before the controller is there.</summary>
    public string CurrentStateName { get { EnsureReady(); return _state?.Name ?? ""; } }

    /// <summary>Seconds the present state has played (times its speeds).</summary>
    public float StateTime => _time;

    /// <summary>State time over the clip's length; past 1 a clip played once holds its last pose, a loop counts its rounds.</summary>
    public float NormalizedTime => _time / Length;

    private float Length => _clip?.Duration ?? 1f;

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetTrigger(string name) { EnsureReady(); _triggers.Add(name); Check(name); }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) { EnsureReady(); _values[name] = value ? 1f : 0f; Check(name); }

    public bool GetBool(string name) { EnsureReady(); return _values.TryGetValue(name, out var v) && v != 0f; }

    public void SetInteger(string name, int value) { EnsureReady(); _values[name] = value; Check(name); }

    public int GetInteger(string name) { EnsureReady(); return _values.TryGetValue(name, out var v) ? (int)v : 0; }

    public void SetFloat(string name, float value) { EnsureReady(); _values[name] = value; Check(name); }

    public float GetFloat(string name) { EnsureReady(); return _values.TryGetValue(name, out var v) ? v : 0f; }

    /// <summary>Jumps to the state now and shows its pose at the given normalized time; an unknown state is logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        EnsureReady();
        var state = _ready?.FindState(stateName);
        if (state is null)
        {
            Log.Warn($"{Where}: no animation state \"{stateName}\"");
            return;
        }
        Enter(state);
        _time = normalizedTime * Length;
        _fresh = normalizedTime <= 0f;
        Apply();
    }

    protected internal override void Awake() => EnsureReady();

    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    /// <summary>Advances by dt seconds (the animation system calls this each frame).</summary>
    public void Step(float dt)
    {
        EnsureReady();
        if (_state is null) return;
        TakeTransition();
        float from = _time;
        bool inclusive = _fresh;
        _fresh = false;
        _time += dt * Speed * _state.Speed;
        if (!FireEvents(from, _time, inclusive)) return;
        // The pose at the new time first, so a clip that ends into another state still shows its last key.
        Apply();
        if (TakeTransition()) Apply();
    }

    private void EnsureReady()
    {
        if (_ready is not null || IsDestroyed) return;
        var data = Controller;
        if (data is null && !string.IsNullOrEmpty(ControllerPath))
        {
            var resources = World.Services.Find<IResources>();
            data = resources?.LoadData<AnimatorControllerData>(ControllerPath);
            if (data is null && !_warned.Contains("(controller)"))
            {
                _warned.Add("(controller)");
                Log.Warn($"{Where}: animation controller \"{ControllerPath}\" could not be loaded; the animator stands still");
            }
        }
        if (data is null) return;
        Controller = data;
        _ready = data;
        foreach (var p in data.Problems()) Log.Warn($"{Where}: {p}");
        foreach (var clip in data.Clips)
            foreach (var t in clip.Tracks) t.Keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        foreach (var p in data.Parameters)
            if (p.Type != AnimatorParameterType.Trigger) _values[p.Name] = p.Default;
        var first = data.FindState(data.DefaultState) ?? data.States.FirstOrDefault();
        if (first is not null) Enter(first);
    }

    private string Where => IsDestroyed ? "(destroyed animator)" : Owner.Path;

    /// <summary>Warns once about a parameter no transition tests (usually a misspelt name).</summary>
    private void Check(string name)
    {
        if (_ready is null || _warned.Contains(name)) return;
        if (_ready.Transitions.Any(t => t.Conditions.Any(c => c.Parameter == name))) return;
        _warned.Add(name);
        Log.Info($"{Where}: no transition tests the parameter \"{name}\"");
    }

    private void Enter(AnimatorStateData state)
    {
        _state = state;
        _clip = _ready!.FindClip(state.Clip);
        _time = 0;
        _fresh = true;
        _stateVersion++;
    }

    private bool TakeTransition()
    {
        if (_ready is null || _state is null) return false;
        foreach (var anyState in new[] { true, false })
            foreach (var t in _ready.Transitions)
            {
                if ((t.From == AnimatorTransitionData.AnyState) != anyState) continue;
                if (!anyState && t.From != _state.Name) continue;
                if (anyState && t.To == _state.Name && !t.CanTransitionToSelf) continue;
                if (!Holds(t)) continue;
                var target = _ready.FindState(t.To);
                if (target is null) continue;
                foreach (var c in t.Conditions) _triggers.Remove(c.Parameter);
                Enter(target);
                return true;
            }
        return false;
    }

    private bool Holds(AnimatorTransitionData t)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        foreach (var c in t.Conditions)
        {
            bool set = _triggers.Contains(c.Parameter);
            float v = _values.TryGetValue(c.Parameter, out var x) ? x : 0f;
            bool ok = c.Mode switch
            {
                ConditionMode.If => set || v != 0f,
                ConditionMode.IfNot => !set && v == 0f,
                ConditionMode.Equals => v == c.Value,
                ConditionMode.NotEqual => v != c.Value,
                ConditionMode.Greater => v > c.Value,
                ConditionMode.Less => v < c.Value,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>Delivers the events between the two state times; false when a handler changed the state or removed the animator.</summary>
    private bool FireEvents(float from, float to, bool inclusive)
    {
        if (_clip is null || _clip.Events.Count == 0 || to <= from && !inclusive) return true;
        float length = _clip.Duration;
        int version = _stateVersion;
        var events = _clip.Events.OrderBy(e => e.Time).ToArray();
        int round = _clip.Loop ? (int)MathF.Floor(from / length) : 0;
        int lastRound = _clip.Loop ? (int)MathF.Floor(to / length) : 0;
        for (; round <= lastRound; round++)
            foreach (var e in events)
            {
                float at = e.Time + round * length;
                bool after = inclusive ? at >= from : at > from;
                if (!after || at > to) continue;
                if (!_clip.Loop && e.Time > length) continue;
                Messenger.Send(Owner, e.Message, e.Argument);
                if (version != _stateVersion || IsDestroyed || !IsActiveAndEnabled) return false;
            }
        return true;
    }

    /// <summary>Puts the present clip's pose at the present time onto the targets.</summary>
    private void Apply()
    {
        if (_clip is null || IsDestroyed) return;
        float length = _clip.Duration;
        float t = _clip.Loop ? _time % length : MathF.Min(_time, length);
        if (t < 0) t += length;
        foreach (var track in _clip.Tracks)
        {
            if (track.Keys.Count == 0) continue;
            var target = Target(track);
            if (target is null) continue;
            switch (track.Property)
            {
                case TrackProperty.Position:
                    target.Transform.LocalPosition = Sample3(track, t);
                    break;
                case TrackProperty.Rotation:
                    target.Transform.LocalRotation = EulerMath.FromEuler(Sample3(track, t));
                    break;
                case TrackProperty.Scale:
                    target.Transform.LocalScale = Sample3(track, t);
                    break;
                case TrackProperty.Active:
                    target.SetActive(StepValue(track, t) >= 0.5f);
                    break;
                case TrackProperty.Color:
                {
                    var renderer = target.GetComponent<MeshRenderer>();
                    if (renderer is null || track.MaterialIndex < 0 || track.MaterialIndex >= renderer.Materials.Count)
                    {
                        WarnOnce(track.Path + "#color", $"{Where}: \"{track.Path}\" has no renderer material {track.MaterialIndex} to colour");
                        continue;
                    }
                    var v = Sample(track, t, 4, 1f);
                    renderer.GetMaterial(track.MaterialIndex).SetColor(track.ColorProperty, new Color(v[0], v[1], v[2], v[3]));
                    break;
                }
            }
        }
    }

    private SceneObject? Target(AnimationTrackData track)
    {
        if (_targets.TryGetValue(track, out var cached) && cached is { IsDestroyed: false }) return cached;
        var found = track.Path.Length == 0 ? Owner : Owner.Find(track.Path);
        if (found is null) WarnOnce(track.Path, $"{Where}: animated child \"{track.Path}\" is missing");
        _targets[track] = found;
        return found;
    }

    private void WarnOnce(string key, string text)
    {
        if (_warned.Add("(track)" + key)) Log.Warn(text);
    }

    private static Vector3 Sample3(AnimationTrackData track, float t)
    {
        var v = Sample(track, t, 3, 0f);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>Linear between the keys around t; the first or last key outside them. Missing numbers take the filler.</summary>
    private static float[] Sample(AnimationTrackData track, float t, int count, float filler)
    {
        var keys = track.Keys;
        int next = 0;
        while (next < keys.Count && keys[next].Time <= t) next++;
        var result = new float[count];
        if (next == 0 || next == keys.Count)
        {
            var k = keys[next == 0 ? 0 : keys.Count - 1];
            for (int i = 0; i < count; i++) result[i] = i < k.Value.Length ? k.Value[i] : filler;
            return result;
        }
        var a = keys[next - 1];
        var b = keys[next];
        float span = b.Time - a.Time;
        float f = span > 0 ? (t - a.Time) / span : 1f;
        for (int i = 0; i < count; i++)
        {
            float va = i < a.Value.Length ? a.Value[i] : filler;
            float vb = i < b.Value.Length ? b.Value[i] : filler;
            result[i] = va + (vb - va) * f;
        }
        return result;
    }

    private static float StepValue(AnimationTrackData track, float t)
    {
        var keys = track.Keys;
        var value = keys[0].Value.Length > 0 ? keys[0].Value[0] : 0f;
        foreach (var k in keys)
            if (k.Time <= t && k.Value.Length > 0) value = k.Value[0];
        return value;
    }

    public IEnumerable<string> CheckContent(IResources resources)
    {
        if (Controller is not null) return Controller.Problems();
        if (string.IsNullOrEmpty(ControllerPath)) return new[] { "the animator has neither a controller nor a controller path" };
        if (!resources.Exists(ControllerPath)) return new[] { $"animation controller \"{ControllerPath}\" does not exist" };
        var data = resources.LoadData<AnimatorControllerData>(ControllerPath);
        return data is null ? new[] { $"animation controller \"{ControllerPath}\" cannot be read" } : data.Problems();
    }
}
