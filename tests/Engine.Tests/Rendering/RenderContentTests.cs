/*
 * Checks that rendering components can be described in content files, and that mistakes in such
 * content are reported as readable messages. Temporary files are read through FileResources, which
 * builds objects into a World or serves the existence checks made by CheckContent. A further
 * theory paints procedural textures directly and inspects their pixels.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Content;

namespace Yashiki.Engine.Tests.Rendering;

public class RenderContentTests
{
    [Fact]
    public void RenderComponentsLoadFromContentFiles()
    {
        using var content = new TempContent(("Room/Lamp.json", """
        {
          "name": "lamp_kami",
          "components": [
            { "type": "MeshRenderer", "Layer": 8,
              "Shape": { "Kind": "Extrusion", "Outline": [[0, 0], [1, 0], [0.5, 1]], "Depth": 0.2 },
              "Materials": [ { "Color": "#FFEECC80", "Emissive": [0.3, 0.2, 0.1], "Unlit": true,
                               "Texture": { "Pattern": "WoodGrain", "ColorA": "#553311", "ColorB": "#221100", "Scale": 6 } } ] },
            { "type": "Light", "Kind": "Point", "Color": "#FFCC88", "Intensity": 1.5, "Range": 4 },
            { "type": "Camera", "FieldOfView": 40, "Viewport": { "X": 0.1, "Y": 0.2, "Width": 0.8, "Height": 0.5 }, "ClearFlags": "DepthOnly", "OverInterface": true },
            { "type": "ParticleEmitter", "Shape": "Cone", "BurstCount": 3, "EndColor": [1, 0.5, 0, 0] },
            { "type": "ScreenTransition", "Enabled": false, "Color": "#000000" }
          ]
        }
        """));
        var world = new World();
        var resources = new FileResources(content.Root, world: world);
        // The path leaves out the .json extension, and loading trouble is collected in problems,
        // so the list is checked before any component is read.
        var lamp = resources.TryInstantiate("Room/Lamp", null, world, out var problems);
        Assert.Empty(problems);
        var r = lamp!.GetComponent<MeshRenderer>()!;
        // The file gives the layer as the plain number 8, which must stay equal to
        // RenderLayers.Item.
        Assert.Equal(RenderLayers.Item, r.Layer);
        // An extrusion takes six vertices per outline point, here for a triangle.
        Assert.Equal(6 * 3, r.Mesh!.Vertices.Length);
        // The last two digits of #FFEECC80 are the alpha, about one half, which is what makes the
        // material transparent.
        Assert.True(r.SharedMaterial.Transparent);
        Assert.Equal(TexturePattern.WoodGrain, r.SharedMaterial.Texture!.Pattern);
        // The file names no size, so the default of 64 by 64 applies, at four bytes per pixel.
        Assert.Equal(64 * 64 * 4, r.SharedMaterial.Texture.Generate().Rgba.Length);
        Assert.Equal(new ViewportRect(0.1f, 0.2f, 0.8f, 0.5f), lamp.GetComponent<Camera>()!.Viewport);
        // The burst is already there although the world has not been stepped.
        Assert.Equal(3, lamp.GetComponent<ParticleEmitter>()!.Particles.Count);
        Assert.False(lamp.GetComponent<ScreenTransition>()!.Enabled);
        Assert.Equal(4f, lamp.GetComponent<Light>()!.Range);
    }

    [Theory]
    [InlineData(TexturePattern.Stripes)]
    [InlineData(TexturePattern.Checker)]
    [InlineData(TexturePattern.WoodGrain)]
    [InlineData(TexturePattern.Noise)]
    public void PaintedTexturesUseBothColoursAndRepeatForTheSameSettings(TexturePattern pattern)
    {
        var t = new ProceduralTexture { Pattern = pattern, ColorA = Color.White, ColorB = Color.Black, Size = 32, Scale = 4 };
        var px = t.Generate();
        // White and black differ equally in all colour channels, so the red byte of each four-byte
        // pixel is enough to measure contrast.
        var reds = Enumerable.Range(0, 32 * 32).Select(i => px.Rgba[i * 4]).ToArray();
        Assert.True(reds.Max() - reds.Min() > 128, $"{pattern} shows too little of its two colours");
        // A clone must paint identical bytes, so the noise has to depend on the settings alone and
        // not on shared random state.
        Assert.Equal(px.Rgba, t.Clone().Generate().Rgba);
        if (pattern == TexturePattern.Checker)
        {
            // Scale 4 divides the 32 pixels into squares of 8, so x = 8 is the first pixel of the
            // second square.
            Assert.Equal(Color.White, px[0, 0]);
            Assert.Equal(Color.Black, px[8, 0]);
        }
    }

    [Fact]
    public void TheContentCheckNamesUnbuildableShapesAndMissingFiles()
    {
        using var content = new TempContent(("Picture/washi.png", "not really a picture"));
        var resources = new FileResources(content.Root);
        var world = new World();
        var r = world.Create("r").AddComponent<MeshRenderer>();
        Assert.Empty(r.CheckContent(resources));
        r.Materials[0].TexturePath = "Picture/washi.png";
        // The file holds plain text, yet nothing is reported: the check asks whether the picture
        // exists and does not decode it.
        Assert.Empty(r.CheckContent(resources));
        r.Materials.Add(new Material { TexturePath = "Picture/missing.png" });
        r.Shape = MeshShape.Extrusion(new[] { new Vector2(0, 0), new Vector2(1, 1) }, 1);
        // The shape's problem comes before those of the materials. The added material is number 1
        // because the renderer starts with one at index 0.
        Assert.Equal(
            new[] { "an extruded outline needs at least three distinct points", "material 1: picture \"Picture/missing.png\" does not exist" },
            r.CheckContent(resources));
        r.Shape = MeshShape.Model("Model/none.glb", Vector3.One);
        // Contains is used because the missing picture from the step above is still among the
        // problems.
        Assert.Contains("model file \"Model/none.glb\" does not exist", r.CheckContent(resources));
    }
}
