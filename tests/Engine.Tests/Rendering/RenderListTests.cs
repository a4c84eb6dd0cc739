/*
 * Checks how RenderList.Build turns a World into a frame: an ordered list of camera passes with
 * their opaque and transparent items, plus the collected lights. Each test assembles a small
 * scene, builds the frame for a given screen size and inspects the result, so no graphics device
 * is involved. The scenes cover camera order and layer masks, light collection, view culling,
 * model files and the choice of point lights per item. One test instead covers how renderers share
 * and copy materials.
 */
using System.Numerics;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// Creates an object with a red renderer. Alpha decides where it ends up: 1 is opaque, a value
    /// between goes to the transparent list, and 0 is left out of the frame.
    /// </summary>
    private static MeshRenderer Renderer(World world, string name, Vector3 at, int layer = RenderLayers.Default, float alpha = 1f)
    {
        var o = world.Create(name);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Layer = layer;
        r.SharedMaterial = new Material { Color = new Color(1, 0, 0, alpha) };
        return r;
    }

    [Fact]
    public void CamerasDrawInDepthOrderOnlyTheirLayersWithTransparentFarToNear()
    {
        var world = new World();
        // Created before the main camera but given the higher depth, so the expected order can
        // come only from Depth and not from creation.
        var item = world.Create("ItemCamera").AddComponent<Camera>();
        item.Depth = 1;
        item.CullingMask = RenderLayers.Mask(RenderLayers.Item);
        item.ClearFlags = CameraClearFlags.DepthOnly;
        item.OverInterface = true;
        var mainObj = world.Create("MainCamera");
        mainObj.Tag = Camera.MainCameraTag;
        var main = mainObj.AddComponent<Camera>();
        main.CullingMask = RenderLayers.AllButItem;
        mainObj.AddComponent<ScreenTransition>().Cutoff = 0.5f;
        // A disabled camera must not produce a pass.
        var off = world.Create("Off").AddComponent<Camera>();
        off.Enabled = false;

        var wall = Renderer(world, "Wall", new Vector3(0, 0, 5));
        var key = Renderer(world, "Key", new Vector3(0, 0, 1), RenderLayers.Item);
        var nearGhost = Renderer(world, "NearGhost", new Vector3(0, 0, 2), alpha: 0.5f);
        var farGhost = Renderer(world, "FarGhost", new Vector3(0, 0, 8), alpha: 0.5f);
        // This renderer and the two below are each dropped for a different reason: zero alpha,
        // Visible off, and an inactive owner.
        Renderer(world, "Gone", new Vector3(0, 0, 3), alpha: 0f);
        Renderer(world, "Hidden", Vector3.Zero).Visible = false;
        Renderer(world, "Inactive", Vector3.Zero).Owner.SetActive(false);

        var frame = RenderList.Build(world, 540, 960);

        Assert.Equal(new[] { main, item }, frame.Passes.Select(p => p.Camera));
        var mainPass = frame.Passes[0];
        Assert.Equal(new[] { wall }, mainPass.Opaque.Select(i => i.Renderer));
        // Blending needs the farther surface drawn first, so z = 8 precedes z = 2, the reverse of
        // the order they were created in.
        Assert.Equal(new[] { farGhost, nearGhost }, mainPass.Transparent.Select(i => i.Renderer));
        Assert.Same(mainObj.GetComponent<ScreenTransition>(), mainPass.Transition);
        // Aspect is width divided by height, below 1 for this upright screen.
        Assert.Equal(540f / 960f, mainPass.Aspect, 5);
        var itemPass = frame.Passes[1];
        // The key shows up here and not in the main pass, because the two culling masks do not
        // overlap on the Item layer.
        Assert.Equal(new[] { key }, itemPass.Opaque.Select(i => i.Renderer));
        Assert.True(itemPass.OverInterface);
        Assert.Null(itemPass.Transition);
        Assert.Equal(Matrix4x4.CreateTranslation(0, 0, 1), itemPass.Opaque[0].World);
        // The main camera is found by its tag, although the item camera is older.
        Assert.Same(main, Camera.Main(world));
    }

    [Fact]
    public void LightsAreCollectedAndAmbientLightsAddUp()
    {
        var world = new World();
        world.Create("Cam").AddComponent<Camera>();
        // Adds an ambient light of a bluish colour with the given intensity.
        void Ambient(float i) { var l = world.Create("Amb").AddComponent<Light>(); l.Kind = LightKind.Ambient; l.Color = new Color(0.5f, 0.5f, 1f); l.Intensity = i; }
        Ambient(0.2f);
        Ambient(0.4f);
        var moonObj = world.Create("Moon");
        moonObj.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var moon = moonObj.AddComponent<Light>();
        moon.Kind = LightKind.Directional;
        var lamp = world.Create("Lamp").AddComponent<Light>();
        lamp.Transform.LocalPosition = new Vector3(1, 2, 3);
        lamp.Range = 4;
        world.Create("OffLamp").AddComponent<Light>().Enabled = false;

        var frame = RenderList.Build(world, 100, 100);

        // Colour times intensity is summed over both lights: red is 0.5 * 0.2 + 0.5 * 0.4 = 0.3,
        // and blue is 1 * 0.2 + 1 * 0.4 = 0.6.
        Assert.Equal(0.3f, frame.Ambient.R, 4);
        Assert.Equal(0.6f, frame.Ambient.B, 4);
        // The moon and the lamp remain: ambient lights go into frame.Ambient instead of this list,
        // and the disabled lamp is skipped.
        Assert.Equal(2, frame.Lights.Count);
        // Pitch 90 looks straight down.
        Assert.Equal(-1f, frame.Lights[0].Direction.Y, 4);
        // Apart from position and range these are the defaults of a new Light; the direction is +z
        // because the lamp is not turned.
        Assert.Equal(new LightInfo(LightKind.Point, Color.White, 1f, new Vector3(1, 2, 3), Vector3.UnitZ, 4), frame.Lights[1]);
    }

    [Fact]
    public void ChangingARenderersMaterialGivesItItsOwnCopy()
    {
        var world = new World();
        var shared = new Material { Color = Color.White };
        var a = world.Create("A").AddComponent<MeshRenderer>();
        var b = world.Create("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material gives the renderer a private copy, so this edit must not reach the
        // shared one. To change all users at once, edit the shared material instead.
        a.Material.SetColor(Material.ColorProperty, Color.White.WithAlpha(0.25f));
        Assert.Equal(1f, b.Material.Color.A);
        Assert.Equal(1f, shared.Color.A);
        // The copy is made once; a new one on each read would lose earlier edits.
        Assert.Same(a.Material, a.Material);
        Assert.True(a.Material.Transparent);
        // After the copy is made, SharedMaterial returns it too, and the name "_Color" reaches the
        // same value as ColorProperty.
        Assert.Equal(0.25f, a.SharedMaterial.GetColor("_Color").A);
    }

    [Fact]
    public void ModelFilesAreHandedToTheHostWithTheirContentBounds()
    {
        var world = new World();
        world.Create("Cam").AddComponent<Camera>();
        var r = Renderer(world, "Kappa", new Vector3(0, 0, 3));
        r.Shape = MeshShape.Model("Model/kappa.glb", new Vector3(1, 2, 1));
        var item = Assert.Single(RenderList.Build(world, 100, 100).Passes[0].Opaque);
        // No mesh is built for a model file; the item carries the path, and the bounds come from
        // the size stated in the shape.
        Assert.Null(item.Mesh);
        Assert.Equal("Model/kappa.glb", item.ModelPath);
        Assert.Equal(new Vector3(1, 2, 1), r.LocalBounds.Size);
    }

    // Camera at the origin looking along +z, 90 degrees square, far plane at 100.
    [Theory]
    [InlineData(0f, 0f, 5f, 1f, true)]       // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, 0f, 1f, true)]       // around the camera, through the near plane
    [InlineData(8f, 0f, 5f, 1f, false)]      // right of the view
    [InlineData(0f, -8f, 5f, 1f, false)]     // below it
    [InlineData(7f, 0f, 5f, 6f, true)]       // centre outside, but its side reaches in
    [InlineData(0f, 0f, 103f, 4f, false)]    // past the far plane
    [InlineData(0f, 0f, 101f, 4f, true)]     // across the far plane
    public void RenderersWhollyOutsideTheViewAreLeftOut(float x, float y, float z, float size, bool drawn)
    {
        var world = new World();
        var cam = world.Create("Cam").AddComponent<Camera>();
        // At 90 degrees the view's half-width equals the distance. The box at x = 8 with size 1
        // begins at 7.5 while its far face at z = 5.5 sees only 5.5, so it is out. The one at x =
        // 7 with size 6 begins at 4 and reaches z = 8, so it is in.
        cam.FieldOfView = 90;
        cam.Far = 100;
        var r = Renderer(world, "Box", new Vector3(x, y, z));
        r.Shape = MeshShape.Box(new Vector3(size));
        var pass = RenderList.Build(world, 100, 100).Passes[0];
        Assert.Equal(drawn, pass.Opaque.Any(i => i.Renderer == r));
    }

    [Fact]
    public void CullingUsesTheWholeTurnedAndScaledWorldBox()
    {
        var world = new World();
        var camObj = world.Create("Cam");
        camObj.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // looks along +x
        camObj.AddComponent<Camera>().FieldOfView = 60;
        var parent = world.Create("Parent");
        parent.Transform.LocalPosition = new Vector3(-2, 0, 5);
        parent.Transform.LocalScale = new Vector3(3);
        // A long thin plank along the parent's z, turned so it runs along the room's x: its far end
        // reaches into the view although its centre is behind the camera; unturned, it stays behind.
        var plank = Renderer(world, "Plank", Vector3.Zero);
        // Turned and scaled by 3, the plank runs from x = -14 to 10 at z = 5. At x = 10 the 60
        // degree view is 10 * tan 30 = 5.77 wide to each side, so the end is visible. The unturned
        // one stays near x = -2, behind the camera. Culling by centre, or without the parent's
        // scale, would lose the plank.
        plank.Owner.SetParent(parent);
        plank.Owner.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        plank.Shape = MeshShape.Box(new Vector3(0.1f, 0.1f, 8f)); // 24 m long in the room
        var unturned = Renderer(world, "Unturned", Vector3.Zero);
        unturned.Owner.SetParent(parent);
        unturned.Shape = MeshShape.Box(new Vector3(0.1f, 0.1f, 8f));

        var opaque = RenderList.Build(world, 100, 100).Passes[0].Opaque.Select(i => i.Renderer).ToList();

        Assert.Contains(plank, opaque);
        Assert.DoesNotContain(unturned, opaque);
    }

    [Fact]
    public void EachItemNamesThePointLightsWhoseRangeReachesItsBox()
    {
        var world = new World();
        world.Create("Cam").AddComponent<Camera>();
        var moonObj = world.Create("Moon");
        moonObj.AddComponent<Light>().Kind = LightKind.Directional; // not counted among the point lights
        // Creation order matters here: it gives each lamp its index, and with it its bit in
        // PointLights.
        Light Lamp(Vector3 at, float range)
        {
            var l = world.Create("Lamp").AddComponent<Light>();
            l.Transform.LocalPosition = at;
            l.Range = range;
            return l;
        }
        // A 2 m box around (0, 0, 10): its faces at x = ±1, z = 9 and 11.
        Lamp(new Vector3(0, 0, 10), 0.5f);       // 0: inside the box
        // The distance is taken to the nearest point of the box; its centre is 3 m away, beyond
        // this range of 2.5.
        Lamp(new Vector3(3, 0, 10), 2.5f);       // 1: 2 m from the side, reaches
        Lamp(new Vector3(3, 0, 10), 1.5f);       // 2: falls short
        Lamp(new Vector3(3, 3, 13), 3.4f);       // 3: the corner is sqrt 12 = 3.46 away, short
        Lamp(new Vector3(3, 3, 13), 3.5f);       // 4: reaches the corner
        var box = Renderer(world, "Box", new Vector3(0, 0, 10));
        box.Shape = MeshShape.Box(new Vector3(2));

        var item = Assert.Single(RenderList.Build(world, 100, 100).Passes[0].Opaque);

        // Bit n stands for point light n, so bits 0, 1 and 4 are set. If the moon took an index,
        // the pattern would shift by one.
        Assert.Equal(0b10011u, item.PointLights);
    }
}
