using System.Numerics;
using Yashiki.Engine.Scene;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>The faceless ghost's answer: the tap marker over the colour this game chose.</summary>
public sealed class Answer47 : AnswerBase
{
    /// <summary>Interface places of the marker, one per colour.</summary>
    public static readonly Vector3[] MARKER_PLACES =
    {
        new(-240, -180, 0), new(-116, -180, 0), new(3, -180, 0), new(122, -180, 0), new(242, -180, 0),
    };

    /// <summary>The tap marker on the answer page (content).</summary>
    public SceneObject? m_TapObj;

    protected override void BackUpObjectState()
    {
        int colour = App.nopperaboColor;
        if (m_TapObj is not null && colour >= 0 && colour < MARKER_PLACES.Length) m_TapObj.Transform.LocalPosition = MARKER_PLACES[colour];
    }
}
