/*
 * Measures what a frame of the house costs from several fixed camera views and prints a table with
 * a row for each view and a last row for all of them together. Run reads the options, loads the
 * house into a world, opens a window and then moves one camera from view to view. At each view it
 * runs untimed frames first, then the timed ones, and then times the building of the render list
 * by itself. The window has to be open before the renderer draws, and Frame is the single path by
 * which warm-up, timed and screenshot frames run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Yashiki.Desktop.Rendering;
using Yashiki.Desktop.Text;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Content;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using EngineColor = Yashiki.Engine.Color;

namespace Yashiki.Tools.FrameBenchmark;

/// <summary>
/// Frame times of the house model (content/Room/Room) seen from a few camera rows of
/// content/Data/RoomCameraPos.json, through the game's FrameRenderer, frame rate uncapped.
/// Usage: Yashiki.FrameBenchmark house [--frames N] [--views 100,200,400] [--size WxH] [--shots DIR]
/// </summary>
public static class HouseBenchmark
{
    /// <summary>
    /// Returns 0 when the table is complete, 1 when the house or the window cannot be opened, and 2
    /// for an unknown argument or camera row. A value that is not a number throws from int.Parse
    /// instead.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        int frames = 200, width = 540, height = 960;
        string[] views = ["100", "200", "400", "510"];
        string? shots = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard makes sure a value follows, and ++i consumes it so that the loop does
                // not read it as an option. With "--frames 50" at index 0 the value comes from
                // index 1 and the loop goes on at 2; a lone "--frames" at the end falls to the
                // default case and is reported as unknown.
                case "--frames" when i + 1 < args.Count: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--views" when i + 1 < args.Count: views = args[++i].Split(','); break;
                case "--shots" when i + 1 < args.Count: shots = args[++i]; break;
                case "--size" when i + 1 < args.Count:
                    var wh = args[++i].Split('x');
                    width = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    height = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine($"FrameBenchmark house: unknown argument '{args[i]}'");
                    return 2;
            }
        }

        string content = ContentRoot.Find();
        var world = new World(1);
        World.Current = world;
        var resources = new FileResources(content, world: world);
        // Registered under the interface and again under its own type, so a lookup by either type
        // finds the same instance.
        world.Services.Set<IResources>(resources);
        world.Services.Set(resources);
        UiSystem.Install(world, width, height);
        var rows = ReadRows(Path.Combine(content, "Data", "RoomCameraPos.json"));

        var camObject = world.Create("Main Camera");
        camObject.Tag = Camera.MainCameraTag;
        var cam = camObject.AddComponent<Camera>();
        cam.Near = 0.03f;
        cam.BackgroundColor = EngineColor.FromHex("#0B0E1E") ?? EngineColor.Black;
        if (resources.Instantiate("Room/Room") is null) { Console.Error.WriteLine("FrameBenchmark house: Room/Room did not load"); return 1; }

        string dataDir = Path.Combine(Path.GetTempPath(), "yashiki-frame-benchmark");
        // Using declarations are disposed in reverse order, so the renderer and the fonts are
        // released before the window whose graphics context they work with. Keep the window
        // declared first.
        using var window = new HostWindow(dataDir, rememberSize: false);
        if (!window.Open(width, height, debug: false)) return 1;
        // Zero lifts raylib's frame limit; with a limit the measured times would include waiting.
        Raylib.SetTargetFPS(0);
        using var fonts = FontBook.LoadForContent(content);
        world.Services.Set<ITextMeasurer>(fonts);
        using var renderer = new FrameRenderer(path => resources.AssetPath(path), fonts);
        if (shots is not null) Directory.CreateDirectory(shots);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"house, {world.AllObjects().Count()} objects, {width}x{height}, {frames} frames a view; renderer {Rlgl.GetVersion()}"));
        Console.WriteLine("view | median ms | p95 ms | cpu ms | step ms | build ms | build KB | draws | triangles");
        var all = new List<double>();
        foreach (var view in views)
        {
            // Keys are the plain decimal text of the screen number, so "0100" or " 200" finds
            // nothing. A missing row is noticed only when its turn comes, after the rows of
            // earlier views have been printed.
            if (!rows.TryGetValue(view, out var row)) { Console.Error.WriteLine($"FrameBenchmark house: no camera row {view}"); return 2; }
            camObject.Transform.LocalPosition = row.Position;
            camObject.Transform.LocalEulerAngles = row.Rotation;
            cam.FieldOfView = row.Fov;

            // These frames are not timed, so that one-time work caused by a new view, such as
            // uploads, stays out of the figures.
            for (int i = 0; i < 20; i++) Frame(world, window, renderer, null);
            var times = new double[frames];
            double step = 0;
            // A Process object keeps the values it has read until it is refreshed, so a new one is
            // fetched for each reading.
            var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                // The outer clock covers the whole of Frame, while the returned value covers only
                // the world step, so the step column is a part of the frame time.
                step += Frame(world, window, renderer, null);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            // Processor time of all the process's threads (llvmpipe's too): the work a frame costs, which a busy machine stretches less than the wall clock.
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / frames;
            // The world is not stepped during these 50 builds, so they repeat the same work and
            // the last list can serve for the counts below. Allocation is counted for this thread
            // only and divided down to kilobytes for one build.
            long b0 = Stopwatch.GetTimestamp();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            RenderFrame frame = null!;
            for (int i = 0; i < 50; i++) frame = RenderList.Build(world, width, height);
            double build = Stopwatch.GetElapsedTime(b0).TotalMilliseconds / 50;
            double buildKb = (GC.GetAllocatedBytesForCurrentThread() - a0) / 50.0 / 1024;
            int draws = 0;
            long triangles = 0;
            foreach (var pass in frame.Passes)
                foreach (var item in pass.Opaque.Concat(pass.Transparent))
                {
                    // An item without a mesh still counts as a draw but adds no triangles. Three
                    // indices make one triangle, so 36 indices count as 12.
                    draws++;
                    triangles += item.Mesh is null ? 0 : item.SubMesh.IndexCount / 3;
                }
            // The screenshot is an extra frame after the timing, so writing the picture does not
            // affect the times.
            if (shots is not null) Frame(world, window, renderer, Path.Combine(shots, $"View{view}.png"));
            all.AddRange(times);
            // Percentile needs ascending order; the order of the frames is no longer needed here.
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{view} | {Percentile(times, 0.5):0.00} | {Percentile(times, 0.95):0.00} | {cpu:0.0} | {step / frames:0.00} | {build:0.00} | {buildKb:0} | {draws} | {triangles}"));
        }
        // The last row is taken from the frames of all views pooled, not from an average of the
        // rows above.
        var sorted = all.ToArray();
        Array.Sort(sorted);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"all | {Percentile(sorted, 0.5):0.00} | {Percentile(sorted, 0.95):0.00} | | | | | |"));
        return 0;
    }

    /// <summary>One frame; returns the world step's milliseconds.</summary>
    private static double Frame(World world, HostWindow window, FrameRenderer renderer, string? shot)
    {
        var area = window.BeginFrame(out _);
        long t0 = Stopwatch.GetTimestamp();
        // The step is a fixed sixtieth of a second however long the frame really took, so a slow
        // machine simulates the same course as a fast one.
        world.Step(1f / 60f);
        double step = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        renderer.Draw(world, area, shot);
        return step;
    }

    /// <summary>
    /// Expects ascending input and picks an existing entry without interpolating. With 200 times
    /// the median is index 100 and p95 is index 190; p = 1 would give 200 and is held to 199. An
    /// empty array gives 0.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    private readonly record struct Row(Vector3 Position, Vector3 Rotation, float Fov);

    /// <summary>
    /// Flattens the lists of all sheets into one table keyed by screen number. If a number occurs
    /// twice the later row wins, and a row that lacks one of the properties makes GetProperty
    /// throw.
    /// </summary>
    private static Dictionary<string, Row> ReadRows(string file)
    {
        var rows = new Dictionary<string, Row>();
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        foreach (var sheet in doc.RootElement.GetProperty("sheets").EnumerateArray())
            foreach (var r in sheet.GetProperty("list").EnumerateArray())
            {
                float F(string name) => r.GetProperty(name).GetSingle();
                rows[r.GetProperty("screen").GetInt32().ToString(CultureInfo.InvariantCulture)] =
                    new Row(new Vector3(F("posx"), F("posy"), F("posz")), new Vector3(F("rotatex"), F("rotatey"), F("rotatez")), F("fov"));
            }
        return rows;
    }
}
