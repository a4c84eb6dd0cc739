/*
 * Enters the full button sequence with two of the three flags set and expects the locked sound and
 * an unsaved flag 22, whichever of the flags is missing.
 */
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Gimmicks;

namespace Yashiki.Game.Tests.Audit;

/// <summary>The letter box needs all three of its flags, not just the last one set.</summary>
public class LetterBoxFlagTests
{
    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    public void TheRightButtonsStayShutWhileAnyOfTheThreeFlagsIsMissing(int missing)
    {
        var w = new GimmickWorld("Ornaments");
        w.Arrive();
        foreach (var n in new[] { 19, 20, 21 }) ApplicationController.eventInfo[n] = n != missing;
        foreach (var n in new[] { 5, 14, 3, 8 }) w.TapAndSettle("Bonji", "OnButton" + n, 0.12f);
        // Clears the cues of the digit taps, so the last cue can only come from the OK button.
        w.Cues.Clear();
        w.TapAndSettle("Bonji", "OnOKButton", 0);
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.Equal(-1, w.SavedFlag(22));
    }
}
