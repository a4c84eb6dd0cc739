/*
 * Supplies the types that content tests fill from JSON: plain data types and behaviours with
 * public fields. ContentProbe and ContentHolder note in Awake what they can see, so a test can
 * tell whether values and references were set before Awake ran. The two ContentTwin classes share
 * a simple name, which makes that name alone ambiguous.
 */
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tests.Content;

public enum ContentMood { Calm, Scared }

public sealed class ContentSetting
{
    public int m_No;
    public string m_Text = "";
    public List<int> m_List = new();
}

/// <summary>
/// Has no parameterless constructor, so values must go in through the constructor; cameraFOV is 90
/// when left out.
/// </summary>
public sealed record ContentCamera(Vector3 cameraPos, float cameraFOV = 90f);

public struct ContentRange
{
    public float Min;
    public float Max;
}

/// <summary>A behaviour with one field of every kind content can set, and a record of what Awake saw.</summary>
public sealed class ContentProbe : Behaviour
{
    public int m_LeftScreenNo;
    /// <summary>
    /// Starts at 0.8, so a field that content leaves alone can be told from one set to zero.
    /// </summary>
    public float m_MoveCameraTime = 0.8f;
    public double m_Double;
    public bool m_OnMoveCamera;
    public string m_Label = "";
    public ContentMood m_Mood;
    public ContentMood m_Mood2;
    public Vector2 m_Size;
    public Vector3 m_Pos;
    /// <summary>
    /// Set explicitly because a default Quaternion is all zeros, which is not a rotation.
    /// </summary>
    public Quaternion m_Turn = Quaternion.Identity;
    public Color m_Color;
    public Color m_Color2;
    public int[] m_IgnoreMoveCameraScreen = [];
    public List<string> m_Names = new();
    public ContentSetting? m_Setting;
    public ContentCamera? m_Camera;
    public ContentRange m_Range;
    public Dictionary<string, string> m_Texts = new();
    public SceneObject? m_Target;
    public int Count { get; set; }

    public string AwakeSaw = "";
    public int AwakeCalls;

    protected internal override void Awake()
    {
        AwakeCalls++;
        // A "-" stands for no target, so an untouched probe notes "/0/-".
        AwakeSaw = $"{m_Label}/{m_LeftScreenNo}/{m_Target?.Name ?? "-"}";
    }
}

/// <summary>Holds references into its tree and checks in Awake that the objects it points at are already set up.</summary>
public sealed class ContentHolder : Behaviour
{
    public ContentProbe? m_Button;
    public SceneObject? m_Panel;
    public SceneObject? m_Self;
    public Transform? m_PanelTransform;
    public List<ContentProbe> m_Probes = new();
    public string AwakeSaw = "";

    /// <summary>
    /// The label shows up here only if the button's fields were filled before this Awake.
    /// </summary>
    protected internal override void Awake() => AwakeSaw = $"{m_Button?.m_Label}/{m_Probes.Count}";
}

public static class ContentTwinA { public sealed class ContentTwin : Component { } }

public static class ContentTwinB { public sealed class ContentTwin : Component { } }
