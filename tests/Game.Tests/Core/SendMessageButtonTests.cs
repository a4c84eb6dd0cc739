/*
 * Checks when a SendMessageButton passes a tap on as a message and to whom. Setup builds a fresh
 * world with two receivers that count calls; each test then taps by calling OnSendMessageButton
 * and compares the counters. Between taps the world is stepped by hand, which is what lets an
 * interval run out.
 */
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class SendMessageButtonTests
{
    /// <summary>
    /// Counts deliveries. The button reaches OpenSukoshiFusuma through the text in m_SendMessage,
    /// so renaming the method means changing that text too.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public int Opened;
        public void OpenSukoshiFusuma() => Opened++;
    }

    /// <summary>
    /// Aims the button at the receiver tagged Other. The configure action runs before the first
    /// step, so the button's first frame already sees the switches a test has set.
    /// </summary>
    private static (GameWorld g, SendMessageButton button, Receiver room, Receiver other) Setup(Action<SendMessageButton> configure)
    {
        var g = new GameWorld();
        var roomObj = g.World.Create("Room");
        roomObj.Tag = "RoomController";
        var room = roomObj.AddComponent<Receiver>();
        var otherObj = g.World.Create("Other");
        otherObj.Tag = "Other";
        var other = otherObj.AddComponent<Receiver>();
        var button = g.World.Create("Button").AddComponent<SendMessageButton>();
        button.m_SendTag = "Other";
        button.m_SendMessage = "OpenSukoshiFusuma";
        configure(button);
        g.World.Step(0.1f);
        return (g, button, room, other);
    }

    [Fact]
    public void OnceOnlySendsOnceAndToTheRoomWhenSwitched()
    {
        // The room gets the message although m_SendTag still says Other, so m_OnRoomController
        // takes precedence over the tag.
        var (g, button, room, other) = Setup(b => { b.m_OnOneSend = true; b.m_OnRoomController = true; });
        for (int i = 0; i < 3; i++) { button.OnSendMessageButton(); g.World.Step(1f); }
        Assert.Equal((1, 0), (room.Opened, other.Opened));
    }

    [Fact]
    public void AnIntervalBlocksTapsForThatLong()
    {
        var (g, button, _, other) = Setup(b => b.m_IntervalTime = 1.5f);
        button.OnSendMessageButton();
        for (int i = 0; i < 14; i++) g.World.Step(0.1f);   // 1.4 s
        // This refused tap must not restart the interval, or the tap at 1.5 s would be refused as
        // well.
        button.OnSendMessageButton();
        Assert.Equal(1, other.Opened);
        g.World.Step(0.1f);                                 // 1.5 s
        button.OnSendMessageButton();
        Assert.Equal(2, other.Opened);
    }

    [Fact]
    public void WithoutAnIntervalEveryTapSends()
    {
        var (_, button, _, other) = Setup(_ => { });
        button.OnSendMessageButton();
        button.OnSendMessageButton();
        Assert.Equal(2, other.Opened);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]    // the blocking event is set
    [InlineData(false, true, 0)]    // the trigger event is not set
    public void EventFlagsGateTheButton(bool blockSet, bool needTrigger, int expected)
    {
        var (_, button, _, other) = Setup(b =>
        {
            b.m_OnNoSendEvent = true; b.m_NoSendEventNo = 12;
            b.m_OnSendTriggerEvent = true; b.m_SendTriggerEventNo = 13;
        });
        // The flags are set after Setup because building the GameWorld resets the static state. A
        // needTrigger of true leaves flag 13 clear.
        ApplicationController.eventInfo[12] = blockSet;
        ApplicationController.eventInfo[13] = !needTrigger;
        button.OnSendMessageButton();
        Assert.Equal(expected, other.Opened);
    }
}
