using System.Diagnostics;
using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Bench;

/// <summary>
/// One frame: milliseconds of update, of update and drawing together and since the last frame; then bytes; then the
/// milliseconds of processor time that all threads used from this frame's start to the next's, less what the scripted player
/// itself took between the two.
/// </summary>
readonly record struct FrameSample(
    string Screen, double Update, double Whole, double Interval, long Allocated, long Memory, double Processor = double.NaN);

/// <summary>The real window at the real pace, with every frame measured.</summary>
sealed class TimedDisplay(Window window, IAudioOutput? audio) : IDisplay, IDisposable
{
    const int FramesBetweenMemoryReadings = 30;

    readonly FramePacer pacer = new();
    (Stage Stage, EventPump Pump)? events;
    long memory;
    double processorAtLastFrame;
    double playerFrom;

    public IAudioOutput? Audio => audio;

    public List<FrameSample> Samples { get; } = [];

    public void RunFrame(Stage stage, float seconds)
    {
        // Between frames this thread runs the tour's own code, such as looking over the scene for the next thing to tap,
        // which the game as it ships never does.
        var player = ProcessorClock.OfThisThread - playerFrom;
        var isFirstFrame = events?.Stage != stage;
        if (isFirstFrame)
        {
            events?.Pump.Dispose();
            events = (stage, new EventPump(window, stage));
        }

        if (Samples.Count % FramesBetweenMemoryReadings == 0)
            memory = Environment.WorkingSet;

        var interval = pacer.WaitForFrame();
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        var processor = ProcessorClock.Now;
        if (Samples.Count > 0 && !isFirstFrame)
            Samples[^1] = Samples[^1] with { Processor = processor - processorAtLastFrame - player };
        processorAtLastFrame = processor;
        events!.Value.Pump.Poll();
        var polled = Stopwatch.GetTimestamp();
        stage.Tick(seconds);
        var update = Stopwatch.GetElapsedTime(polled);
        window.Show(stage);
        var (whole, allocated) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
        playerFrom = ProcessorClock.OfThisThread;

        // The first frame has a budget of its own, timed from the launch.
        if (isFirstFrame)
            return;
        var screen = stage.Find<StackManager>()?.GetPeekScreenName() is { Length: > 0 } top ? top : "(intro)";
        Samples.Add(new FrameSample(
            screen, update.TotalMilliseconds, whole.TotalMilliseconds, interval * 1000, allocated, memory));
    }

    public void Dispose() => events?.Pump.Dispose();
}
