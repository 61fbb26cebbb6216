using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Roulette.Desktop;
using Roulette.RenderBench;

// The window's render benchmark: each scene of the real game uncapped for a fixed number of frames, beside the floor
// (one window-sized texture a frame) and a bare Raylib loop; then CPU per frame at the 60 fps cap; then the program
// itself in its own process: start-up time and resident memory.
//   dotnet run -c Release --project bench/Roulette.RenderBench [-- --frames 300 --warmup 300 --uncached --shots FOLDER --only NAME | --process-only | --bare-process | --seed FOLDER]
// A data folder in the benchmark's saved state, for measuring the program by hand (needs no window).
if (args.SkipWhile(a => a != "--seed").Skip(1).FirstOrDefault() is { } seedFolder)
{
    GameSession.Seed(seedFolder, Scenes.Prepare);
    return 0;
}

// The window's render benchmark: each scene of the real game uncapped for a fixed number of frames, beside the floor
// (one window-sized texture a frame) and a bare Raylib loop; then CPU per frame at the 60 fps cap; then the program
// itself in its own process: start-up time and resident memory.
//   dotnet run -c Release --project bench/Roulette.RenderBench [-- --frames 300 --warmup 300 --uncached --shots FOLDER | --process-only]
if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return DisplayCheck.NoDisplayExitCode;
}

var frames = args.SkipWhile(a => a != "--frames").Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault(300);
var compare = args.Contains("--uncached");
Measure.WarmupFrames = args.SkipWhile(a => a != "--warmup").Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault(300);
Measure.Only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
Scenes.ShotFolder = args.SkipWhile(a => a != "--shots").Skip(1).FirstOrDefault();
if (args.Contains("--process-only"))
{
    return ReportProcess(args);
}

if (args.Contains(BareProcess.Switch))
{
    return BareProcess.Run();
}

var sinceStart = Stopwatch.StartNew();
DesktopWindow.Open(uncapped: true);
var fonts = GameFonts.Load();
var atlas = new SpriteAtlas(fonts);
var plain = PlainSprites.Load(fonts);
foreach (var name in SpriteAtlas.Names)
{
    atlas.TryGet(name, out _);
}

Console.WriteLine($"window, fonts and every sprite ready after {sinceStart.ElapsedMilliseconds} ms; {frames} frames a scene, window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
var results = new List<Measure>();
results.Add(Measure.Run("floor", frames, () => BareLoop.Floor(plain)));
results.Add(Measure.Run("bare loop, table", frames, () => BareLoop.Table(plain, fonts, 0)));
results.Add(Measure.Run("bare loop, 37 chips", frames, () => BareLoop.Table(plain, fonts, 37)));
foreach (var cached in compare ? new[] { true, false } : [true])
{
    results.AddRange(Scenes.All(atlas, fonts, cached, frames));
}

results.Add(Measure.Run("floor (again)", frames, () => BareLoop.Floor(plain)));
// The floor is timed before the scenes and again after them; a shared machine's load drifts over a run, so the
// scenes are held against the mean of the two.
var floor = (results[0].Median + results[^1].Median) / 2;
Console.WriteLine();
Console.WriteLine($"floor: {Measure.F(floor)} ms, the mean of its median before the scenes and after");
Console.WriteLine($"{"scene",-34} {"median ms",10} {"p90 ms",8} {"x floor",8} {"cpu ms/f",9} {"RSS MB",7} {"draws",6} {"switch",7} {"shapes",7} {"layers",7} {"redraw",7}");
foreach (var m in results.Where(m => m.FrameMs.Length > 0))
{
    Console.WriteLine($"{m.Name,-34} {Measure.F(m.Median),10} {Measure.F(m.P90),8} {Measure.F(m.Median / floor),8} {Measure.F(m.CpuMsPerFrame),9} {m.ResidentBytes / 1_048_576,7} "
        + $"{m.DrawsPerFrame,6:0} {m.SwitchesPerFrame,7:0} {m.ShapesPerFrame,7:0} {m.LayerBlitsPerFrame,7:0.0} {m.LayerRedrawsPerFrame,7:0.00}");
}

Console.WriteLine();
Console.WriteLine("At the 60 fps cap (idle frames not redrawn, as the game runs): CPU per frame and cores busy");
Raylib.SetTargetFPS(DesktopWindow.Fps);
var capped = new List<Measure>();
capped.Add(Measure.Run("bare loop, table", 180, () => BareLoop.Table(plain, fonts, 0)));
capped.AddRange(Scenes.Capped(atlas, fonts, 180));
foreach (var m in capped.Where(m => m.FrameMs.Length > 0))
{
    Console.WriteLine($"{m.Name,-34} {Measure.F(m.CpuMsPerFrame),9} ms/frame  {Measure.F(m.CpuMsPerFrame / (1000.0 / DesktopWindow.Fps)),5} cores  RSS {m.ResidentBytes / 1_048_576} MB");
}

plain.Dispose();
atlas.Unload();
fonts.Unload();
Raylib.CloseWindow();
return Measure.Only == null ? ReportProcess(args) : 0;

static int ReportProcess(string[] args)
{
    Console.WriteLine();
    Console.WriteLine("The program in its own process (the window opened as a player opens it; medians of three starts)");
    var native = NativeRelease.Find(args);
    var jit = GameProcess.Measure(Scenes.Prepare);
    var aot = native == null ? null : GameProcess.Measure(Scenes.Prepare, nativeProgram: native.Program);
    string Both(Func<GameProcess.Result, string> figure) => $"{figure(jit),10}" + (aot == null ? "" : $" {figure(aot),10}");
    Console.WriteLine($"{"",-34}{"JIT",10}" + (aot == null ? "  (no native program: publish it, or --native FOLDER)" : $" {"native",10}"));
    Console.WriteLine($"{"start to first drawn frame, ms",-34}" + Both(r => $"{r.FirstFrameMs:0}") + "  (from the process start)");
    Console.WriteLine($"{"  the same from Main, ms",-34}" + Both(r => $"{r.FirstFrameInProcessMs:0}"));
    Console.WriteLine($"{"resident memory, lobby rested, MB",-34}" + Both(r => $"{r.LobbyBytes / 1_048_576}"));
    Console.WriteLine($"{"resident memory, table rested, MB",-34}" + Both(r => $"{r.TableBytes / 1_048_576}"));
    Console.WriteLine($"{"resident memory, peak, MB",-34}" + Both(r => $"{r.PeakBytes / 1_048_576}"));
    Console.WriteLine($"{"CPU at rest, lobby, cores",-34}" + Both(r => $"{r.LobbyCores:0.000}"));
    Console.WriteLine($"{"CPU at rest, idle table, cores",-34}" + Both(r => $"{r.TableCores:0.000}"));
    if (native != null)
    {
        Console.WriteLine($"{"published folder, MB",-34}{"",10} {native.Bytes / 1_048_576.0,10:0.0}  ({native.Folder})");
    }

    Console.WriteLine($"resident memory, bare loop       {BareProcess.Measure() / 1_048_576,8} MB  (its own process, table drawn at the cap)");
    return 0;
}
