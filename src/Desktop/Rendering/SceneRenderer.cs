/*
 * Turns camera passes into raylib and rlgl calls. DrawPasses picks the passes for one side of the
 * interface; DrawPass then sets scissor, viewport, matrices and lights, draws opaque items,
 * transparent ones and particles, restores the 2D state and lays the transition on top. Items
 * share one material, which DrawItem refills before each draw, while meshes, textures and models
 * come from the caches held here. EndFrame ages the mesh cache, so it belongs once per frame, not
 * once per DrawPasses call.
 */
using System.Numerics;
using Raylib_cs;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Rendering;
using EngineColor = Yashiki.Engine.Color;
using RlColor = Raylib_cs.Color;
using Mesh = Yashiki.Engine.Rendering.Mesh;

namespace Yashiki.Desktop.Rendering;

/// <summary>
/// Draws the camera passes of a render frame with the lit shader. The passes' own view and
/// projection are the room's left-handed ones, so the picture comes out the right way round
/// with no extra mirroring; seen through them, outward faces wind clockwise, so front faces are culled.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;

    private readonly LitShader _lit;
    private Raylib_cs.Material _material;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly ModelCache _models;
    private readonly TransitionOverlay _transition;

    /// <summary>Turns the passes' depth range 0..1 into OpenGL's -1..1.</summary>
    private static readonly Matrix4x4 GlDepth = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    public SceneRenderer(Func<string, string?> assetPath)
    {
        _lit = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        // When the lit shader is not valid, the material keeps the one LoadMaterialDefault gave
        // it; DrawItem makes the same check.
        if (_lit.IsValid) _material.Shader = _lit.Shader;
        _textures = new TextureCache(assetPath);
        _models = new ModelCache(assetPath);
        // The overlay borrows the texture cache, so a picture used both as a mask and on a surface
        // is loaded once.
        _transition = new TransitionOverlay(_textures);
    }

    public MeshCache Meshes => _meshes;
    public TextureCache Textures => _textures;

    /// <summary>Draws the passes that go under the interface (or, with overInterface, the ones over it).</summary>
    public void DrawPasses(RenderFrame frame, PixelRect area, bool overInterface)
    {
        foreach (var pass in frame.Passes)
            if (pass.OverInterface == overInterface) DrawPass(frame, pass, area);
    }

    /// <summary>Called once a frame after drawing.</summary>
    public void EndFrame() => _meshes.EndFrame();

    private void DrawPass(RenderFrame frame, CameraPass pass, PixelRect area)
    {
        var r = pass.PixelRect;
        var px = new PixelRect(area.X + (int)MathF.Round(r.X), area.Y + (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
        if (px.Width <= 0 || px.Height <= 0) return;
        int windowHeight = Raylib.GetScreenHeight();

        // Batched 2D shapes are drawn with the matrices in force at the flush, so they must go out
        // before the camera's matrices replace them.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Raylib.BeginScissorMode(px.X, px.Y, px.Width, px.Height);
        // Clearing after the scissor has started confines it to this pass's rectangle, so what is
        // drawn elsewhere in the window survives.
        Clear(pass);

        // OpenGL counts the viewport's y from the bottom of the window: at height 720, a rectangle
        // at y 100 and 200 high starts at 720 - 100 - 200 = 420.
        Rlgl.Viewport(px.X, windowHeight - px.Y - px.Height, px.Width, px.Height);
        // GlDepth makes z into 2z - w, so depths 0, 0.5 and 1 become -1, 0 and 1. The engine's
        // matrices multiply row vectors, hence GlDepth on the right and the transpose for raylib.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection * GlDepth));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        SetLights(frame);

        foreach (var item in pass.Opaque) DrawItem(item);
        if (pass.Transparent.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            // Transparent surfaces are still hidden by nearer opaque ones but write no depth, so
            // they do not block each other or the particles. The mask must be on again afterwards,
            // or the next depth clear would have no effect.
            Rlgl.DisableDepthMask();
            foreach (var item in pass.Transparent) DrawItem(item);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        if (pass.Particles.Count > 0) DrawParticles(pass);

        Rlgl.DrawRenderBatchActive();
        // 1 selects back faces, the usual rlgl setting, which later 2D drawing expects.
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetScreenWidth(), windowHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        // The transition is a 2D rectangle in window pixels, so it waits for the restored matrices
        // and viewport, yet stays inside the scissor.
        if (pass.Transition is { } t) _transition.Draw(t, px);
        Raylib.EndScissorMode();
    }

    private static void Clear(CameraPass pass)
    {
        // Flags other than these two clear nothing, and the pass draws over the colour and depth
        // already there.
        switch (pass.ClearFlags)
        {
            case CameraClearFlags.Color:
                Raylib.ClearBackground(ToRl(pass.BackgroundColor));
                break;
            case CameraClearFlags.DepthOnly:
                // Raylib clears colour and depth together; with the colour masked only depth goes.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>
    /// Gathers the frame's lights for the lit shader, each colour scaled by its intensity.
    /// Directional strengths of 0.5 and 0.2 arrive as 0.7 along the first one's direction. Point
    /// lights beyond MaxPointLights are dropped in list order, so earlier ones win.
    /// </summary>
    private void SetLights(RenderFrame frame)
    {
        var moonDir = -Vector3.UnitY;
        var moonColour = Vector3.Zero;
        var points = new List<PointLightData>();
        foreach (var l in frame.Lights)
        {
            var c = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            if (l.Kind == LightKind.Directional)
            {
                // One moon: the first directional light; any further ones add to its colour.
                if (moonColour == Vector3.Zero) moonDir = l.Direction;
                moonColour += c;
            }
            else if (l.Kind == LightKind.Point && points.Count < LitShader.MaxPointLights)
                points.Add(new PointLightData(l.Position, l.Range, c));
        }
        var a = frame.Ambient;
        _lit.SetLights(new Vector3(a.R, a.G, a.B), moonDir, moonColour, points);
    }

    private void DrawItem(in RenderItem item)
    {
        var m = item.Material;
        // A texture path takes precedence over a painted texture, even when its picture turns out
        // to be missing; the result is then null and the default texture is used.
        var tex = m.TexturePath is { Length: > 0 } p ? _textures.Picture(p) : m.Texture is { } painted ? _textures.Painted(painted) : null;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex ?? DefaultTexture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(m.Color);
        // The shader to draw with is chosen per item, so the material has to receive it again each
        // time.
        var shader = _lit.SetSurfaceLights(item.PointLights);
        if (_lit.IsValid) _material.Shader = shader;
        _lit.SetSurface(new Vector3(m.Emissive.R, m.Emissive.G, m.Emissive.B), m.Unlit);
        var transform = Matrix4x4.Transpose(item.World);
        if (item.Mesh is { } mesh)
        {
            int sub = IndexOf(mesh, item.SubMesh);
            _meshes.Get(mesh, sub).Draw(_material, transform);
        }
        else if (item.ModelPath is { } model) _models.Draw(model, item.Renderer, _material, _lit, transform);
    }

    /// <summary>
    /// The mesh cache is keyed by index, so the sub-mesh is looked up by equality; the first match
    /// wins, and index 0 stands in when there is none.
    /// </summary>
    private static int IndexOf(Mesh mesh, SubMesh sub)
    {
        for (int i = 0; i < mesh.SubMeshes.Count; i++) if (mesh.SubMeshes[i] == sub) return i;
        return 0;
    }

    private void DrawParticles(CameraPass pass)
    {
        // Camera-facing squares: the camera's right and up in the room frame.
        var right = Vector3.Transform(Vector3.UnitX, pass.Pose.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pass.Pose.Rotation);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // Particle squares are drawn whichever way they wind, so culling is off until the loop is
        // done.
        Rlgl.DisableBackfaceCulling();
        foreach (var e in pass.Particles)
        {
            Texture2D? tex = e.TexturePath is { Length: > 0 } p ? _textures.Picture(p) : null;
            Raylib.BeginBlendMode(e.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(tex?.Id ?? Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            foreach (var particle in e.Particles)
            {
                float h = particle.Size * 0.5f;
                var c = ToRl(particle.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var q = particle.Position;
                // Corners run top left, bottom left, bottom right, top right, with v = 0 at the
                // top. A particle of size 2 has h = 1 and reaches one unit each way from its
                // centre.
                Corner(q - right * h + up * h, 0, 0);
                Corner(q - right * h - up * h, 0, 1);
                Corner(q + right * h - up * h, 1, 1);
                Corner(q + right * h + up * h, 1, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // rlgl attaches the current texture coordinate to a vertex as it is added, so it must be
        // set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public static RlColor ToRl(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Out-of-range channels are clamped rather than wrapped: 1.2 gives 306 and ends as 255.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    /// <summary>
    /// Frees GPU resources, so it has to run while the window's OpenGL context still exists.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _models.Dispose();
        _transition.Dispose();
        _textures.Dispose();
        _lit.Dispose();
    }
}
