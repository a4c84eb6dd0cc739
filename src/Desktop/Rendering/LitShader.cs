using System.Numerics;
using Raylib_cs;

namespace Yashiki.Desktop.Rendering;

/// <summary>One point light as the shader takes it: room position, range, colour times intensity.</summary>
public readonly record struct PointLightData(Vector3 Position, float Range, Vector3 Colour);

/// <summary>
/// The lit surface shader: ambient, one directional moon light and up to eight point lights,
/// the material colour with alpha, an optional texture and an emissive colour. Lighting works on
/// the room's own numbers; only the projection is mirrored.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColour;
        uniform vec3 moonDirection;
        uniform vec3 moonColour;
        uniform int pointCount;
        uniform vec4 pointPositionRange[8];
        uniform vec3 pointColour[8];
        uniform vec3 emissiveColour;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            vec3 light = ambientColour + moonColour * max(dot(n, -moonDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositionRange[i].xyz - fragPosition;
                float d = length(toLight);
                float range = max(pointPositionRange[i].w, 0.0001);
                // Smooth fall-off that reaches zero at the range, so lights never pop at their edge.
                float k = clamp(1.0 - (d * d) / (range * range), 0.0, 1.0);
                float atten = k * k;
                light += pointColour[i] * atten * max(dot(n, toLight / max(d, 0.0001)), 0.0);
            }
            finalColor = vec4(base.rgb * light + emissiveColour, base.a);
        }
        """;

    private readonly int _ambient, _moonDir, _moonColour, _pointCount, _pointPosRange, _pointColour, _emissive, _unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColour");
        _moonDir = Raylib.GetShaderLocation(Shader, "moonDirection");
        _moonColour = Raylib.GetShaderLocation(Shader, "moonColour");
        _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        _pointPosRange = Raylib.GetShaderLocation(Shader, "pointPositionRange");
        _pointColour = Raylib.GetShaderLocation(Shader, "pointColour");
        _emissive = Raylib.GetShaderLocation(Shader, "emissiveColour");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        // DrawMesh fills these standard slots by itself once they are known.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; Raylib then draws with its default shader.</summary>
    public bool IsValid { get; }

    /// <summary>The lights of one camera pass.</summary>
    public void SetLights(Vector3 ambient, Vector3 moonDirection, Vector3 moonColour, IReadOnlyList<PointLightData> points)
    {
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        var dir = moonDirection.LengthSquared() > 0 ? Vector3.Normalize(moonDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _moonDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _moonColour, moonColour, ShaderUniformDataType.Vec3);
        int n = Math.Min(points.Count, MaxPointLights);
        Span<Vector4> posRange = stackalloc Vector4[MaxPointLights];
        Span<Vector3> colour = stackalloc Vector3[MaxPointLights];
        for (int i = 0; i < n; i++)
        {
            posRange[i] = new Vector4(points[i].Position, points[i].Range);
            colour[i] = points[i].Colour;
        }
        Raylib.SetShaderValue(Shader, _pointCount, n, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, _pointPosRange, posRange, ShaderUniformDataType.Vec4, MaxPointLights);
        Raylib.SetShaderValueV(Shader, _pointColour, colour, ShaderUniformDataType.Vec3, MaxPointLights);
    }

    private Vector3? _lastEmissive;
    private bool? _lastUnlit;

    /// <summary>Per-surface settings, set before each draw (only sent when they change).</summary>
    public void SetSurface(Vector3 emissive, bool unlit)
    {
        if (_lastEmissive != emissive)
        {
            Raylib.SetShaderValue(Shader, _emissive, emissive, ShaderUniformDataType.Vec3);
            _lastEmissive = emissive;
        }
        if (_lastUnlit != unlit)
        {
            Raylib.SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
            _lastUnlit = unlit;
        }
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
