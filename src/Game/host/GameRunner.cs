using System.Diagnostics;
using System.Runtime.InteropServices;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs the game for one launch: opens the platform, boots the game, drives frames until the window closes, the
/// frame or time limit is reached or the process is asked to stop, then takes the screenshot, writes the report
/// and tells the exit code (0, or 1 when an unhandled error was logged, a save failed or the platform could not
/// start).
/// </summary>
public sealed class GameRunner
{
    private readonly LaunchOptions _options;
    private readonly TextWriter _out;
    private readonly TextWriter _err;

    public GameRunner(LaunchOptions options, TextWriter? stdout = null, TextWriter? stderr = null)
    {
        _options = options;
        _out = stdout ?? Console.Out;
        _err = stderr ?? Console.Error;
    }

    /// <summary>The report of the run, filled as it goes.</summary>
    public RunReport Report { get; } = new();

    /// <summary>Runs the whole launch and returns the process exit code.</summary>
    public int Run(Func<IPlatform>? makePlatform = null)
    {
        IPlatform platform;
        if (makePlatform is null && !_options.Headless) GameBoot.WarmUp();
        try
        {
            platform = makePlatform?.Invoke() ?? (_options.Headless ? new HeadlessPlatform() : new RaylibPlatform());
        }
        catch (PlatformUnavailableException e)
        {
            _err.WriteLine("vyx: " + e.Message);
            return 1;
        }

        using (platform)
        {
            var log = new Logger();
            using var loop = new EngineLoop(platform, _options.Seed, log);
            return Drive(loop, platform);
        }
    }

    private int Drive(EngineLoop loop, IPlatform platform)
    {
        using var stop = StopSignals.Install(loop);
        GameBoot.Start(loop, _options, Report);
        string dataFolder = loop.DataPath!;
        if (!DataFolder.IsWritable(dataFolder)) _err.WriteLine($"vyx: wins will not be saved: {dataFolder} is not writable");

        var frameMs = new FrameTimeHistogram();
        var watch = new Stopwatch();
        bool shotTaken = false;
        var pacer = platform.IsHeadless ? null : new FramePacer(loop);
        var wall = Stopwatch.StartNew();
        while (!loop.QuitRequested && !LimitReached(loop))
        {
            watch.Restart();
            loop.RunFrame();
            frameMs.Add(watch.Elapsed.TotalMilliseconds);
            if (!shotTaken && _options is { Screenshot: not null, ScreenshotAt: { } at } && loop.Clock.RealTime + 1e-6 >= at)
                shotTaken = TakeScreenshot(loop);
            pacer?.Wait();
        }
        double wallSeconds = wall.Elapsed.TotalSeconds;
        if (!shotTaken && _options.Screenshot is not null) TakeScreenshot(loop);
        loop.RaiseQuitting();
        bool savesFailed = Tamo.File.FailedSaves > 0 || loop.Settings.SaveFailed;
        if (savesFailed) _err.WriteLine($"vyx: this run's wins and settings could not all be saved to {dataFolder}");

        Report.Frames = loop.Clock.FrameCount;
        Report.Seconds = Math.Round(loop.Clock.RealTime, 3);
        Report.Errors.AddRange(loop.Log.Errors);
        Report.FrameMs = RunReport.FrameTimes.Of(frameMs);
        Report.Fps = wallSeconds > 0 ? Math.Round(frameMs.Count / wallSeconds, 1) : 0;
        Report.PeakMemoryMb = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1);
        if (_options.Report is { } path)
        {
            try { Report.Write(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _err.WriteLine($"vyx: cannot write the report to '{path}': {e.Message}");
                return 1;
            }
        }
        return loop.Log.UnhandledCount > 0 || savesFailed ? 1 : 0;
    }

    private bool LimitReached(EngineLoop loop) =>
        (_options.Frames is { } f && loop.Clock.FrameCount >= f)
        || (_options.Seconds is { } s && loop.Clock.RealTime + 1e-6 >= s);

    private bool TakeScreenshot(EngineLoop loop)
    {
        var path = Path.GetFullPath(_options.Screenshot!);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (loop.SaveScreenshot(path)) _out.WriteLine($"screenshot saved to {path}");
        return true;
    }

    /// <summary>
    /// Keeps a windowed game at its target frame rate; the time spent waiting is not part of a frame. Frames are due
    /// on a fixed schedule, so a wait that oversleeps is made up by a shorter next one; a frame later than its slot
    /// starts the schedule afresh instead of hurrying the ones after it.
    /// </summary>
    private sealed class FramePacer(EngineLoop loop)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private double _due;

        public void Wait()
        {
            if (loop.TargetFrameRate <= 0) return;
            double now = _clock.Elapsed.TotalSeconds;
            _due = Math.Max(_due + 1.0 / loop.TargetFrameRate, now);
            double left = _due - now;
            if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    /// <summary>
    /// Ctrl+C, SIGTERM and SIGHUP (the terminal closing) end the run the orderly way: the loop finishes its frame
    /// and quits, saving and writing the report.
    /// </summary>
    private sealed class StopSignals : IDisposable
    {
        private readonly EngineLoop _loop;
        private readonly PosixSignalRegistration? _term;
        private readonly PosixSignalRegistration? _hangUp;

        private StopSignals(EngineLoop loop)
        {
            _loop = loop;
            Console.CancelKeyPress += OnCancel;
            if (OperatingSystem.IsWindows()) return;
            _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerm);
            _hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnTerm);
        }

        public static StopSignals Install(EngineLoop loop) => new(loop);

        private void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            e.Cancel = true;
            _loop.RequestQuit();
        }

        private void OnTerm(PosixSignalContext context)
        {
            context.Cancel = true;
            _loop.RequestQuit();
        }

        public void Dispose()
        {
            Console.CancelKeyPress -= OnCancel;
            _term?.Dispose();
            _hangUp?.Dispose();
        }
    }
}
