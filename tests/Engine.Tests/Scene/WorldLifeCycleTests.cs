/*
 * Checks the World's frame cycle and the services that depend on it: component callbacks, deferred
 * destruction, message delivery, timed sequences and transforms. Recorder is the shared probe,
 * noting its callbacks and offering methods for Messenger and StartSequence to run. Game time
 * moves only when a test calls Step, so the expected times follow from the number and length of
 * the steps.
 */
using System.Collections;
using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;

namespace Yashiki.Engine.Tests.Scene;

public class WorldLifeCycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public int Received;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void Start() => Calls.Add("Start");
        /// <summary>
        /// Only the first update is noted, so the expected list does not depend on the number of
        /// frames.
        /// </summary>
        protected internal override void Update() { if (!Calls.Contains("Update")) Calls.Add("Update"); }
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
        public void Ping(int value) => Received += value;
        public void Hello() => Calls.Add("Hello");
        /// <summary>
        /// Endless on purpose: it can stop only from outside, when its owner is destroyed. The
        /// times are rounded because added-up steps are not exact.
        /// </summary>
        public IEnumerator Ticks(List<double> at)
        {
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                at.Add(Math.Round(World.Clock.Time, 3));
            }
        }
    }

    [Fact]
    public void LifeCycleRunsInOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        var world = new World();
        var o = world.Create("A");
        var r = o.AddComponent<Recorder>();
        world.Step(0.1f);
        o.SetActive(false);
        o.SetActive(true);
        world.Destroy(o);
        // Destroy only marks the object; it remains usable until the step below finishes.
        Assert.False(o.IsDestroyed);
        world.Step(0.1f);
        Assert.True(o.IsDestroyed);
        // Switching off and on repeats OnDisable and OnEnable but neither Awake nor Start, and
        // destruction disables the component before OnDestroy.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, r.Calls);
    }

    [Fact]
    public void DeliveryIsSynchronousConvertsTheArgumentAndTheSilentFormSkips()
    {
        var world = new World();
        // SendToTag takes no world, so it needs the current one to be set.
        World.Current = world;
        var o = world.Create("Ctrl");
        o.Tag = "UIController";
        var r = o.AddComponent<Recorder>();
        Assert.True(Messenger.SendToTag("UIController", "Ping", 3));
        Assert.True(Messenger.Send(o, "Ping", 2.0f));
        // The float 2.0 is converted to Ping's int parameter, and 3 + 2 = 5 is there at once,
        // without a step.
        Assert.Equal(5, r.Received);
        Assert.False(Messenger.SendSilent(o, "Missing"));
        o.SetActive(false);
        // Recorder has a Hello method, but its object is inactive, so the send reports false.
        Assert.False(Messenger.SendToTag("UIController", "Hello"));
    }

    [Fact]
    public void SequencesWaitOnGameTimeAndStopWithTheirOwner()
    {
        var world = new World();
        var o = world.Create("A");
        var r = o.AddComponent<Recorder>();
        var at = new List<double>();
        r.StartSequence(r.Ticks(at));
        for (int i = 0; i < 12; i++) world.Step(0.1f);
        // Twelve steps of 0.1 end at 1.2 seconds, past two waits of 0.5 but short of the third.
        Assert.Equal(new[] { 0.5, 1.0 }, at);
        world.Destroy(o);
        for (int i = 0; i < 12; i++) world.Step(0.1f);
        Assert.Equal(2, at.Count);
        // Another 1.2 seconds would have added more ticks; the sequence is gone from the world,
        // not merely paused.
        Assert.Equal(0, world.Sequences.Count);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 0, 270)]
    [InlineData(350, 180, 5)]
    public void EulerAnglesRoundTripInTheYxzOrder(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // The rotations are compared instead of the angles, since different angles can describe
        // one rotation. Abs is needed because q and -q are the same rotation.
        Assert.True(Math.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void YawNinetyLooksAlongPlusXAndChildrenFollowTheParent()
    {
        var world = new World();
        var parent = world.Create("P");
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        var child = world.Create("C", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        var f = parent.Transform.Forward;
        Assert.Equal(1f, f.X, 4);
        // The parent's yaw turns the child's local +z into +x, so its 2 adds to the parent's 1.
        Assert.Equal(3f, child.Transform.Position.X, 4);
        Assert.Same(child, world.Find("P/C"));
    }
}
