/*
 * Checks the Animator by building a small object tree, stepping a World by fixed amounts and
 * reading back the state, the pose and the messages received. All tests but the last use the
 * controller from Controller(), which Character() puts on a root with a body and a face below it.
 * World.Step moves clock and animator together, so step sizes are picked to land on or between
 * keys, events and exit times. The last test loads its controller from JSON content and also
 * checks the problems reported for a broken or absent one.
 */
using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Content;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Receives the clip events: an event's Message picks the method by name, and its Int becomes
    /// the argument of Say. Step and Say add the world time to two decimals, so a test can check
    /// timing as well as order.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public void Step() => Heard.Add($"Step@{World.Clock.Time:0.00}");
        public void Say(int n) => Heard.Add($"Say{n}@{World.Clock.Time:0.00}");
        public void CallingPhone() => Heard.Add("CallingPhone");
    }

    /// <summary>
    /// The number of values depends on the track: three for position or for rotation in degrees,
    /// four for a colour, one for Active, where 0 is off and 1 is on.
    /// </summary>
    private static Keyframe K(float t, params float[] v) => new() { Time = t, Value = v };

    /// <summary>A seated character that turns round on "furimuku", then stands idle after the turn; "okoru" works from any state.</summary>
    private static AnimatorControllerData Controller() => new()
    {
        DefaultState = "suwatteru",
        Parameters =
        {
            new() { Name = "furimuku" }, new() { Name = "okoru" },
            new() { Name = "happy", Type = AnimatorParameterType.Bool },
            new() { Name = "mood", Type = AnimatorParameterType.Int, Default = 2 },
        },
        States =
        {
            new() { Name = "suwatteru", Clip = "sit" },
            new() { Name = "furikaeru", Clip = "turn" },
            new() { Name = "idle" },
            new() { Name = "angry" },
            new() { Name = "yorokobu" },
        },
        Transitions =
        {
            new() { From = "suwatteru", To = "furikaeru", Conditions = { new() { Parameter = "furimuku" } } },
            new() { From = "furikaeru", To = "idle", HasExitTime = true, ExitTime = 1f },
            new() { From = "*", To = "angry", Conditions = { new() { Parameter = "okoru" } } },
            new() { From = "idle", To = "yorokobu", Conditions = { new() { Parameter = "happy" }, new() { Parameter = "mood", Mode = ConditionMode.Greater, Value = 3 } } },
        },
        Clips =
        {
            new() { Name = "sit", Loop = true, Length = 1f, Events = { new() { Time = 0f, Message = "Step" }, new() { Time = 0.5f, Message = "Say", Int = 7 } } },
            new()
            {
                Name = "turn", Length = 2f,
                Tracks =
                {
                    new() { Path = "body", Property = TrackProperty.Position, Keys = { K(0, 0, 0, 0), K(1, 1, 0, 0), K(2, 1, 2, 0) } },
                    new() { Path = "body", Property = TrackProperty.Rotation, Keys = { K(0, 0, 0, 0), K(2, 0, 360, 0) } },
                    new() { Path = "body/face", Property = TrackProperty.Active, Keys = { K(0, 0), K(1.5f, 1) } },
                    new() { Path = "body/face", Property = TrackProperty.Color, Keys = { K(0, 1, 1, 1, 0), K(2, 1, 1, 1, 1) } },
                },
            },
        },
    };

    /// <summary>
    /// Track paths such as "body/face" are relative to the root that carries the animator, so these
    /// names must match the clip's paths. The listener sits on that same root, where the events
    /// arrive.
    /// </summary>
    private static (World world, Animator animator, SceneObject body, SceneObject face, Listener listener) Character()
    {
        var world = new World();
        var root = world.Create("CharaNopperabo");
        var body = world.Create("body", root);
        var face = world.Create("face", body);
        // The face gets a renderer for the Color track to change, and starts inactive so that the
        // Active track's key at 1.5 s has a visible effect.
        face.AddComponent<MeshRenderer>();
        face.SetActive(false);
        var listener = root.AddComponent<Listener>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        return (world, animator, body, face, listener);
    }

    [Fact]
    public void ATriggerChangesStateOnceAndAnExitTimeEndsTheClip()
    {
        var (world, a, _, _, _) = Character();
        Assert.Equal("suwatteru", a.CurrentStateName);
        a.SetTrigger("furimuku");
        // The transition is taken at this step and the whole step counts for the new state: 0.25 s
        // of the 2 s clip is 0.125. Taking it also uses up the trigger.
        world.Step(0.25f);
        Assert.Equal("furikaeru", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("furimuku"));
        Assert.Equal(0.125f, a.NormalizedTime, 5);
        // Now at 1.75 s of 2 s, still short of exit time 1, which is the full clip.
        world.Step(1.5f);
        Assert.Equal("furikaeru", a.CurrentStateName);
        // Reaches exactly 2 s, so nothing is left over and "idle" begins at time 0.
        world.Step(0.25f);
        Assert.Equal("idle", a.CurrentStateName);
        Assert.Equal(0f, a.StateTime);
    }

    [Fact]
    public void AnyStateTransitionsAndParameterConditions()
    {
        var (world, a, _, _, _) = Character();
        a.Play("idle");
        // One condition is not enough: the transition needs "happy" and a mood above 3, and mood
        // starts at its default of 2.
        a.SetBool("happy", true);
        world.Step(0.1f);
        Assert.Equal("idle", a.CurrentStateName); // mood 2 is not above 3
        a.SetInteger("mood", 4);
        world.Step(0.1f);
        Assert.Equal("yorokobu", a.CurrentStateName);
        a.SetTrigger("okoru");
        world.Step(0.1f);
        Assert.Equal("angry", a.CurrentStateName);
        // Already angry: the trigger waits rather than restarting the state.
        a.SetTrigger("okoru");
        world.Step(0.1f);
        // 0.1 s from the step that entered "angry" plus 0.1 s from this one; a restart would show
        // a smaller time.
        Assert.Equal(0.2f, a.StateTime, 5);
        Assert.True(a.IsTriggerSet("okoru"));
        a.ResetTrigger("okoru");
        Assert.False(a.IsTriggerSet("okoru"));
    }

    [Fact]
    public void ClipsSampleTracksOnChildrenAtExactTimesAndHoldTheLastPose()
    {
        var (world, a, body, face, _) = Character();
        a.Play("furikaeru");
        // Halfway between the position keys at 0 and 1 s gives x 0.5, and a quarter of the 360
        // degree turn gives 90. Active does not blend: it stays off until its key at 1.5 s.
        world.Step(0.5f);
        Assert.Equal(new Vector3(0.5f, 0, 0), body.Transform.LocalPosition);
        Assert.Equal(90f, body.Transform.LocalEulerAngles.Y, 3);
        Assert.False(face.ActiveSelf);
        // At 1.5 s the position is halfway from (1,0,0) to (1,2,0), the turn is at 270 degrees and
        // alpha is 1.5 / 2 = 0.75. The Active key at exactly this time already counts.
        world.Step(1.0f);
        Assert.Equal(1f, body.Transform.LocalPosition.X, 5);
        Assert.Equal(1f, body.Transform.LocalPosition.Y, 5);
        Assert.Equal(270f, body.Transform.LocalEulerAngles.Y, 3);
        Assert.True(face.ActiveSelf);
        Assert.Equal(0.75f, face.GetComponent<MeshRenderer>()!.Material.Color.A, 5);

        // The clip ends into "idle" on this frame and still shows its last key.
        world.Step(1.0f);
        Assert.Equal("idle", a.CurrentStateName);
        Assert.Equal(new Vector3(1, 2, 0), body.Transform.LocalPosition);

        // Play at a normalized time shows that pose at once.
        a.Play("furikaeru", 0.5f);
        // Half of the 2 s clip is 1 s, the key (1,0,0). No step comes between, so Play itself must
        // apply the pose, which also turns the face off again because 1 s lies before its key.
        Assert.Equal(new Vector3(1, 0, 0), body.Transform.LocalPosition);
        Assert.False(face.ActiveSelf);
    }

    [Fact]
    public void EventsReachTheObjectOnEntryAndOnEveryLoop()
    {
        var (world, _, _, _, listener) = Character();
        // Nine steps reach 2.25 s, past two loops of the 1 s clip. Binary floats hold 0.25
        // exactly, so the sums do not drift and each event time coincides with a step.
        for (int i = 0; i < 9; i++) world.Step(0.25f);
        // The state's time 0 passes in the first frame; after that each event lands on its own time.
        Assert.Equal(new[] { "Step@0.25", "Say7@0.50", "Step@1.00", "Say7@1.50", "Step@2.00" }, listener.Heard);
    }

    [Fact]
    public void UnknownStatesAndMissingChildrenAreLoggedOnceAndSkipped()
    {
        using var log = new LogCapture();
        var (world, a, body, _, _) = Character();
        world.Destroy(body);
        world.Step(0.1f);
        // An unknown name leaves the current state as it was and only logs a warning.
        a.Play("nodding");
        Assert.Equal("suwatteru", a.CurrentStateName);
        a.Play("furikaeru");
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.Contains(log.At(LogLevel.Warn), l => l.Contains("no animation state \"nodding\""));
        // Two tracks use the path "body" and more than one step samples them, yet one warning is
        // expected. The quotes in the match keep "body/face" from being counted.
        Assert.Single(log.At(LogLevel.Warn), l => l.Contains("\"body\" is missing"));
    }

    [Fact]
    public void ControllersLoadFromContentAndBrokenOnesAreReported()
    {
        using var content = new TempContent(
            ("Anime/Denwa.json", """
            {
              "DefaultState": "tujo",
              "Parameters": [ { "Name": "callDenwa" } ],
              "States": [ { "Name": "tujo" }, { "Name": "ring", "Clip": "ring" } ],
              "Transitions": [ { "From": "*", "To": "ring", "Conditions": [ { "Parameter": "callDenwa" } ] } ],
              "Clips": [ {
                "Name": "ring", "Length": 1, "Loop": true,
                "Tracks": [ { "Path": "juwaki", "Property": "Rotation", "Keys": [ { "Time": 0, "Value": [0, 0, -5] }, { "Time": 0.5, "Value": [0, 0, 5] } ] } ],
                "Events": [ { "Time": 0.1, "Message": "CallingPhone" } ]
              } ]
            }
            """),
            ("Anime/Broken.json", """{ "DefaultState": "x", "States": [ { "Name": "y", "Clip": "none" } ] }"""));
        var world = new World();
        // The controller is looked up by path through this service, so it is set before the
        // animator gets its ControllerPath.
        world.Services.Set<IResources>(new FileResources(content.Root, world: world));
        var phone = world.Create("kuro_denwa");
        world.Create("juwaki", phone);
        var listener = phone.AddComponent<Listener>();
        var a = phone.AddComponent<Animator>();
        a.ControllerPath = "Anime/Denwa";
        a.SetTrigger("callDenwa");
        world.Step(0.25f);
        Assert.Equal("ring", a.CurrentStateName);
        // The step runs from 0 to 0.25 s and so passes the event at 0.1 s.
        Assert.Equal(new[] { "CallingPhone" }, listener.Heard);
        // 0.25 s is midway between -5 degrees at 0 s and 5 degrees at 0.5 s, which gives 0.
        Assert.Equal(0f, phone.Find("juwaki")!.Transform.LocalEulerAngles.Z, 3);

        var broken = world.Create("broken").AddComponent<Animator>();
        broken.ControllerPath = "Anime/Broken";
        Assert.Equal(
            new[] { "the default state \"x\" does not exist", "state \"y\" plays the missing clip \"none\"" },
            broken.CheckContent(world.Services.Get<IResources>()));
        // An animator with no controller at all counts as exactly one problem.
        Assert.Single(world.Create("none").AddComponent<Animator>().CheckContent(world.Services.Get<IResources>()));
    }
}
