using System.Numerics;
using Raylib_cs;

namespace Yashiki.Desktop.Rendering;

/// <summary>One point light as the shader takes it: room position, range, colour times intensity.</summary>
public readonly record struct PointLightData(Vector3 Position, float Range, Vector3 Colour);

/// <summary>
/// The lit surface shader: ambient, one directional moon light and up to eight point lights,
/// the material colour with alpha, an optional texture and an emissive colour. Lighting works on
/// the room's own numbers; only the projection is mirrored. There is one program per number of
/// point lights, each with its light loop of fixed length: a software renderer pays for a loop of
/// variable length on every pixel even when it runs no turn, and a surface only takes the lights
/// that reach it (see <see cref="SetSurfaceLights"/>).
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

    // POINTS is put in front for each program.
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColour;
        uniform vec3 moonDirection;
        uniform vec3 moonColour;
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
            for (int i = 0; i < POINTS; i++)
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

    /// <summary>One compiled program for a fixed number of point lights, with what was last sent to it.</summary>
    private sealed class Program
    {
        public Shader Shader;
        public bool Valid;
        public int Points;
        public int Ambient, MoonDir, MoonColour, PointPosRange, PointColour, Emissive, Unlit;
        public int LightsVersion = -1;
        public uint? LastMask;
        public Vector3? LastEmissive;
        public bool? LastUnlit;
    }

    private readonly Program?[] _programs = new Program?[MaxPointLights + 1];
    private readonly Program _full;
    private Program _current;

    private readonly Vector4[] _passPosRange = new Vector4[MaxPointLights];
    private readonly Vector3[] _passColour = new Vector3[MaxPointLights];
    private int _passCount;
    private Vector3 _ambientColour, _moonDirection = -Vector3.UnitY, _moonColour;
    private int _lightsVersion;

    public LitShader()
    {
        _full = Compile(MaxPointLights);
        _programs[MaxPointLights] = _full;
        _current = _full;
    }

    /// <summary>The program of the surface set up last (the eight-light one before any).</summary>
    public Shader Shader => _current.Shader;

    /// <summary>False when the driver refused the program; Raylib then draws with its default shader.</summary>
    public bool IsValid => _full.Valid;

    private static Program Compile(int points)
    {
        var p = new Program { Points = points };
        p.Shader = Raylib.LoadShaderFromMemory(VertexSource, $"#version 330\n#define POINTS {points}\n{FragmentBody}");
        p.Valid = Raylib.IsShaderValid(p.Shader) && p.Shader.Id != Rlgl.GetShaderIdDefault();
        if (!p.Valid) return p;
        p.Ambient = Raylib.GetShaderLocation(p.Shader, "ambientColour");
        p.MoonDir = Raylib.GetShaderLocation(p.Shader, "moonDirection");
        p.MoonColour = Raylib.GetShaderLocation(p.Shader, "moonColour");
        // Without lights the compiler drops their arrays; asking for them would only log a warning.
        p.PointPosRange = points > 0 ? Raylib.GetShaderLocation(p.Shader, "pointPositionRange") : -1;
        p.PointColour = points > 0 ? Raylib.GetShaderLocation(p.Shader, "pointColour") : -1;
        p.Emissive = Raylib.GetShaderLocation(p.Shader, "emissiveColour");
        p.Unlit = Raylib.GetShaderLocation(p.Shader, "unlit");
        // DrawMesh fills these standard slots by itself once they are known.
        p.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(p.Shader, "matModel");
        p.Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(p.Shader, "matNormal");
        return p;
    }

    /// <summary>The lights of one camera pass; each surface then takes the ones that reach it with <see cref="SetSurfaceLights"/>.</summary>
    public void SetLights(Vector3 ambient, Vector3 moonDirection, Vector3 moonColour, IReadOnlyList<PointLightData> points)
    {
        _ambientColour = ambient;
        _moonDirection = moonDirection.LengthSquared() > 0 ? Vector3.Normalize(moonDirection) : -Vector3.UnitY;
        _moonColour = moonColour;
        _passCount = Math.Min(points.Count, MaxPointLights);
        for (int i = 0; i < _passCount; i++)
        {
            _passPosRange[i] = new Vector4(points[i].Position, points[i].Range);
            _passColour[i] = points[i].Colour;
        }
        _lightsVersion++;
        SetSurfaceLights(uint.MaxValue);
    }

    /// <summary>
    /// Picks the program for the next surfaces from the pass's point lights that shade them (bit i
    /// for light i) and returns it; lights left out must add nothing there. Values are only sent when they change.
    /// </summary>
    public Shader SetSurfaceLights(uint mask)
    {
        if (_passCount < 32) mask &= (1u << _passCount) - 1;
        var p = ProgramFor(System.Numerics.BitOperations.PopCount(mask));
        _current = p;
        if (!p.Valid) return p.Shader;
        if (p.LightsVersion != _lightsVersion)
        {
            p.LightsVersion = _lightsVersion;
            p.LastMask = null;
            Raylib.SetShaderValue(p.Shader, p.Ambient, _ambientColour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(p.Shader, p.MoonDir, _moonDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(p.Shader, p.MoonColour, _moonColour, ShaderUniformDataType.Vec3);
        }
        if (p.LastMask == mask || p.Points == 0) return p.Shader;
        p.LastMask = mask;
        // In light order, so the sum is the same as over all of them; slots past the chosen ones
        // (only when the eight-light program stands in for a missing one) stay dark.
        Span<Vector4> posRange = stackalloc Vector4[MaxPointLights];
        Span<Vector3> colour = stackalloc Vector3[MaxPointLights];
        int n = 0;
        for (int i = 0; i < _passCount; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            posRange[n] = _passPosRange[i];
            colour[n] = _passColour[i];
            n++;
        }
        for (; n < p.Points; n++) posRange[n] = new Vector4(0, 0, 0, 1);
        Raylib.SetShaderValueV(p.Shader, p.PointPosRange, posRange, ShaderUniformDataType.Vec4, p.Points);
        Raylib.SetShaderValueV(p.Shader, p.PointColour, colour, ShaderUniformDataType.Vec3, p.Points);
        return p.Shader;
    }

    private Program ProgramFor(int points)
    {
        if (_programs[points] is { } p) return p;
        // Compiled on first use; one the driver refuses is replaced by the eight-light program.
        p = Compile(points);
        if (!p.Valid)
        {
            if (p.Shader.Id != 0 && p.Shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(p.Shader);
            p = _full;
        }
        _programs[points] = p;
        return p;
    }

    /// <summary>Per-surface settings of the program picked last, set before each draw (only sent when they change).</summary>
    public void SetSurface(Vector3 emissive, bool unlit)
    {
        var p = _current;
        if (!p.Valid) return;
        if (p.LastEmissive != emissive)
        {
            Raylib.SetShaderValue(p.Shader, p.Emissive, emissive, ShaderUniformDataType.Vec3);
            p.LastEmissive = emissive;
        }
        if (p.LastUnlit != unlit)
        {
            Raylib.SetShaderValue(p.Shader, p.Unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
            p.LastUnlit = unlit;
        }
    }

    public void Dispose()
    {
        foreach (var p in _programs.Distinct())
            if (p is { Valid: true }) Raylib.UnloadShader(p.Shader);
    }
}
