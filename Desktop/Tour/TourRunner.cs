using Engine;

namespace Desktop.Tour;

/// <summary>Runs a tour's steps in order and turns the outcome into the process exit code.</summary>
public static class TourRunner
{
    public const int Passed = 0;
    public const int StepFailed = 5;

    /// <summary>The desktop's entry: the named tour in the game window.</summary>
    public static int RunInWindow(DesktopOptions options, FrameLoop loop, DesktopPlatform platform, UI.GameFont font)
    {
        var tour = Tours.Find(options.TourName);
        string shots = options.ShotsDirectory ?? Path.Combine(options.DataDirectory, "tour-" + tour.Name);
        // Drawing is most of a frame's cost on a virtual display; every fourth wait frame still shows each state.
        return Run(tour, new TourContext(new WindowTourFrames(loop, platform), shots) { DrawEvery = 4, TextCheck = TourTextCheck.For(font, loop.Ui) });
    }

    public static int Run(Tour tour, TourContext ctx)
    {
        var log = ctx.World.Log;
        ClearOldShots(ctx.ShotsDirectory);
        log.Info($"Tour '{tour.Name}': {tour.Steps.Count} steps, screenshots to '{Path.GetFullPath(ctx.ShotsDirectory)}'.");
        for (int i = 0; i < tour.Steps.Count; i++)
        {
            var step = tour.Steps[i];
            string failure = null;
            try
            {
                if (i == 0) ctx.CheckLog();
                step.Run(ctx);
                // A step may log without a frame passing.
                ctx.CheckLog();
            }
            catch (TourFailure f)
            {
                failure = f.Message;
            }
            catch (Exception e)
            {
                failure = "the step threw " + e;
            }
            if (failure != null)
            {
                log.Error($"TOUR FAILED: '{tour.Name}' step {i + 1} of {tour.Steps.Count}, {step.Name}: {failure}");
                return StepFailed;
            }
        }
        foreach (var gap in ctx.Gaps) log.Info("Tour gap: " + gap);
        foreach (var problem in ctx.TextProblems) log.Info("Tour text: " + problem);
        log.Info($"TOUR PASSED: '{tour.Name}', {tour.Steps.Count} steps, {ctx.FrameCount} frames, {ctx.Shots.Count} screenshots, " +
                 $"{ctx.Warnings.Count} warnings, {ctx.Gaps.Count} gaps, {ctx.TextProblems.Count} text problems.");
        return Passed;
    }

    private static void ClearOldShots(string folder)
    {
        if (!Directory.Exists(folder)) return;
        // Pictures of an earlier, longer run would pass for this one's.
        foreach (var file in Directory.GetFiles(folder, "??-*.png")) File.Delete(file);
    }
}
