namespace Yashiki.Game.Screens;

/// <summary>The links a screen hands to the navigation panel when it is entered ("SetMoveButton").</summary>
public sealed class MoveButtonInfo
{
    /// <summary>Screen of the left button; 0: none.</summary>
    public int leftNo;
    /// <summary>Screen of the right button; 0: none.</summary>
    public int rightNo;
    /// <summary>Screen of the back button; 0: none.</summary>
    public int backNo;
    /// <summary>Back leads to eventBackNo once flag eventNo is set.</summary>
    public bool onEventBack;
    /// <summary>The flag of the event-dependent back.</summary>
    public int eventNo;
    /// <summary>Where back leads once the flag is set.</summary>
    public int eventBackNo;
    /// <summary>Back returns to the screen the player came from.</summary>
    public bool onBeforeBack;
    /// <summary>Leaving with back first delivers backSendMessage to backSendTag.</summary>
    public bool onBackSendMessage;
    /// <summary>Tag of the back message's receiver.</summary>
    public string backSendTag;
    /// <summary>Operation of the back message.</summary>
    public string backSendMessage;

    /// <summary>The ten values in their order.</summary>
    public MoveButtonInfo(int leftNo, int rightNo, int backNo, bool onEventBack, int eventNo, int eventBackNo,
        bool onBeforeBack, bool onBackSendMessage, string backSendTag, string backSendMessage)
    {
        this.leftNo = leftNo;
        this.rightNo = rightNo;
        this.backNo = backNo;
        this.onEventBack = onEventBack;
        this.eventNo = eventNo;
        this.eventBackNo = eventBackNo;
        this.onBeforeBack = onBeforeBack;
        this.onBackSendMessage = onBackSendMessage;
        this.backSendTag = backSendTag ?? "";
        this.backSendMessage = backSendMessage ?? "";
    }
}
