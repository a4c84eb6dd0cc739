/*
 * Measures the average frame rate of the renderer on a scene made entirely in code, or hands over
 * to HouseBenchmark when the first argument is "house". Main builds a lit field of primitives and
 * a grid of interface elements, opens the window, runs warm-up frames and then times one block of
 * frames as a whole. Spin turns each primitive on every world step, so no two frames have the same
 * transforms. The scene depends only on the counts given, which keeps runs with equal arguments
 * comparable.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Yashiki.Desktop.Rendering;
using Yashiki.Desktop.Text;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using EngineColor = Yashiki.Engine.Color;
using Material = Yashiki.Engine.Rendering.Material;

namespace Yashiki.Tools.FrameBenchmark;

/// <summary>
/// Frames per second of the host's renderer with 2,000 primitive meshes and 200 interface
/// elements in a 540 x 960 window, frame rate uncapped. Run it under xvfb-run for the figure in
/// docs/performance.md. Usage: Yashiki.FrameBenchmark [meshes] [elements] [frames], or house [options] (see HouseBenchmark)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // This test has to come before the number parsing, which would throw on the word. The
        // range drops the word itself, so HouseBenchmark sees only its own options.
        if (args.Length > 0 && args[0] == "house") return HouseBenchmark.Run(args[1..]);
        // The arguments go by position, so a frame count can be given only after both other
        // numbers.
        int meshes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
        int elements = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        int frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;

        var world = new World(1);
        World.Current = world;
        var ui = UiSystem.Install(world, 540, 960);
        BuildRoom(world, meshes);
        BuildInterface(world, elements);

        string dataDir = Path.Combine(Path.GetTempPath(), "yashiki-frame-benchmark");
        using var window = new HostWindow(dataDir, rememberSize: false);
        if (!window.Open(540, 960, debug: false)) return 1;
        Raylib.SetTargetFPS(0);
        // Nothing is taken from the game's content: the font folder lies under the temporary
        // folder, the dictionary is empty, and the renderer's path lookup below answers null for
        // every path.
        using var fonts = FontBook.Load(Path.Combine(dataDir, "no-fonts"), new Dictionary<string, IEnumerable<int>>());
        world.Services.Set<ITextMeasurer>(fonts);
        using var renderer = new FrameRenderer(_ => null, fonts);

        // Warm up: uploads, shader compile, first layouts.
        for (int i = 0; i < 30; i++) Frame(world, window, renderer);
        // One clock spans all frames, so the result is a mean and single slow frames do not show.
        // For example, 300 frames in 2.5 seconds give 120.0 fps and 8.33 ms a frame.
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(world, window, renderer);
        double seconds = clock.Elapsed.TotalSeconds;

        // Built once more after the clock was read, only to count the opaque items of the first
        // pass, so it adds nothing to the measured time.
        var frame = RenderList.Build(world, 540, 960);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{meshes} meshes ({frame.Passes[0].Opaque.Count} drawn), {elements} interface elements, 540x960: {frames / seconds:0.0} fps ({seconds * 1000 / frames:0.00} ms a frame over {frames} frames)"));
        Console.WriteLine($"renderer: {Rlgl.GetVersion()}, {renderer.Scene.Meshes.Count} meshes uploaded");
        return 0;
    }

    private static void Frame(World world, HostWindow window, FrameRenderer renderer)
    {
        var area = window.BeginFrame(out _);
        world.Step(1f / 60f);
        // The spinning keeps every transform changing, as an animated room would.
        renderer.Draw(world, area);
    }

    private static void BuildRoom(World world, int count)
    {
        var cam = world.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, 6, -14);
        cam.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 70;
        c.BackgroundColor = new EngineColor(0.04f, 0.05f, 0.1f);
        var ambient = world.Create("Ambient").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new EngineColor(0.2f, 0.2f, 0.3f);
        var moon = world.Create("Moon");
        moon.Transform.LocalEulerAngles = new Vector3(45, 30, 0);
        var ml = moon.AddComponent<Light>();
        ml.Kind = LightKind.Directional;
        ml.Color = new EngineColor(0.6f, 0.65f, 0.9f);
        for (int i = 0; i < 8; i++)
        {
            var lamp = world.Create("Lamp" + i);
            // The eight lamps run from x = -12 to 11.8 and alternate between z = 0 and z = 8,
            // which spreads their light over the near part of the field.
            lamp.Transform.LocalPosition = new Vector3(-12 + i * 3.4f, 1.5f, (i % 2) * 8f);
            var l = lamp.AddComponent<Light>();
            l.Kind = LightKind.Point;
            l.Color = new EngineColor(1f, 0.6f, 0.3f);
            l.Intensity = 1.5f;
            l.Range = 6f;
        }
        // The shapes are created once and shared by all primitives in turn, while each primitive
        // gets a material of its own.
        MeshShape[] shapes =
        [
            MeshShape.Box(new Vector3(0.5f)), MeshShape.Sphere(0.3f), MeshShape.Cylinder(0.25f, 0.6f),
            MeshShape.Cone(0.3f, 0.6f), MeshShape.Torus(0.3f, 0.08f), MeshShape.Capsule(0.2f, 0.7f),
        ];
        // The smallest square grid that holds the count: for 2000 the root is about 44.7, so side
        // is 45. Columns then run from x = -15.75 to 15.05 and rows from z = 0 to 30.8. With a
        // count of 0 side is 0 too, but the loop that divides by it does not run.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var o = world.Create("Prim" + i);
            o.Transform.LocalPosition = new Vector3((i % side - side / 2f) * 0.7f, 0.3f, (i / side) * 0.7f);
            var r = o.AddComponent<MeshRenderer>();
            r.Shape = shapes[i % shapes.Length];
            // The colour follows from the index alone, so it is the same on every run: primitive 1
            // gets 37, 91 and 53 out of 255. The sequence repeats after 255 primitives.
            r.SharedMaterial = new Material { Color = new EngineColor((i * 37 % 255) / 255f, (i * 91 % 255) / 255f, (i * 53 % 255) / 255f) };
            o.AddComponent<Spin>();
        }
    }

    private static void BuildInterface(World world, int count)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < count; i++)
        {
            var e = world.Create("Element" + i, canvas);
            var rect = e.AddComponent<UiRect>();
            // Ten elements to a row, filled from the top downwards: 200 elements make 20 rows,
            // with y going from 600 to -540.
            rect.Set(-330 + (i % 10) * 73, 600 - (i / 10) * 60, 64, 48);
            // Starting with the first, one element in four is text and the rest are translucent
            // images, so 200 elements give 50 texts and 150 images.
            if (i % 4 == 0)
            {
                var t = e.AddComponent<UiText>();
                t.Value = "No." + i;
                t.FontSize = 20;
            }
            else
            {
                var img = e.AddComponent<UiImage>();
                img.Color = new EngineColor(1, 1, 1, 0.35f);
            }
        }
    }

    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// One degree for each update, not scaled by elapsed time, so the change per frame stays
        /// the same if the step length is altered. The with expression changes Y and keeps X and Z.
        /// </summary>
        protected override void Update() => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = Transform.LocalEulerAngles.Y + 1f };
    }
}
