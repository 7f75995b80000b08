/*
 * Runs scripted tours through `TourRunner` without a window and checks both the exit code and what
 * is logged. One test walks each tour in `Tours.Names` through the real scenes; the others use
 * `BuildBoard`, a small scene in which a step can fail for one known reason. Frames come from
 * `HeadlessTourFrames`, which steps the world and notes picture paths. Folders come from `Scratch`
 * and are removed by `Dispose`, after the test's own `using` has released the world.
 */
using Desktop.Host;
using Desktop.Tour;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;
using Game.State;

namespace Desktop.Tests.Tour;

/// <summary>The tours run headless against the game's scenes, and a failing step is named with its reason.</summary>
public sealed class TourRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this list holds the folders of one case.
    /// </summary>
    private readonly List<string> _scratch = new();

    public void Dispose()
    {
        foreach (var dir in _scratch)
        {
            // A folder that can't be deleted because of an I/O error is left behind rather than
            // failing a test that passed.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Built from the list of names, so a newly listed tour is tested without a change here.
    /// </summary>
    public static TheoryData<string> TourNames => new(Tours.Names);

    [Theory]
    [MemberData(nameof(TourNames))]
    public void Every_tour_finds_its_way_through_the_game(string name)
    {
        // The fixed seed keeps random choices the same from run to run.
        using var world = new World(new WorldOptions { DataDirectory = Scratch(), RandomSeed = 1 });
        DesktopHost.Install(world, new HostOptions());
        GameScenes.RegisterAll(world);
        var frames = new HeadlessTourFrames(world);
        var tour = Tours.Find(name);

        int code = TourRunner.Run(tour, new TourContext(frames, Path.Combine(Scratch(), "shots")));

        // On failure the message carries the logged warnings and errors, since the exit code alone
        // doesn't tell which step failed.
        Assert.True(code == TourRunner.Passed, Failure(world));
        // Counts the steps by the start of their name, so a screenshot step named differently
        // would break this comparison.
        Assert.Equal(tour.Steps.Count(s => s.Name.StartsWith("screenshot", StringComparison.Ordinal)), frames.Pictures.Count);
    }

    /// <summary>
    /// Each row adds its step to a tour that already loads the board, and one `WaitFrames` follows.
    /// That makes the added step 2 of 3; the log row adds two steps itself, hence 2 of 4.
    /// </summary>
    public static TheoryData<Func<Desktop.Tour.Tour, Desktop.Tour.Tour>, string> BrokenSteps => new()
    {
        { t => t.Click("Nowhere"), "step 2 of 3, click 'Nowhere': no active object 'Nowhere' (there is no such object" },
        { t => t.Click("Hidden"), "click 'Hidden': no active object 'Hidden' (it exists but is hidden)" },
        { t => t.Click("Covered"), "click 'Covered': 'Covered' is covered at (640, 360) by 'Canvas/Cover'" },
        { t => t.Click("Label"), "click 'Label': 'Label' is not a button" },
        { t => t.WaitShown("Hidden", 0.5f), "wait for 'Hidden' to show: not so after 0.5 s" },
        { t => t.Step("log", ctx => ctx.World.Log.Error("boom")).WaitFrames(1), "step 2 of 4, log: the engine logged an error: boom" },
        { t => t.Expect("one to be two", _ => false), "expect one to be two: it is not so" },
        { t => t.Cheat("kill every enemy", TourCheats.KillAllEnemies), "cheat: kill every enemy: no active player in scene 'Board'" },
    };

    [Theory]
    [MemberData(nameof(BrokenSteps))]
    public void A_failing_step_stops_the_tour_with_its_reason(Func<Desktop.Tour.Tour, Desktop.Tour.Tour> broken, string message)
    {
        using var world = new World(new WorldOptions { DataDirectory = Scratch() });
        world.Scenes.Register("Board", BuildBoard);
        var tour = broken(new Desktop.Tour.Tour("broken").LoadScene("Board")).WaitFrames(1);

        int code = TourRunner.Run(tour, new TourContext(new HeadlessTourFrames(world), Scratch()));

        Assert.Equal(TourRunner.StepFailed, code);
        // `Single` also fails when the tour reports more than one failure.
        var failed = world.Log.Entries.Single(e => e.Message.StartsWith("TOUR FAILED: 'broken' ", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, failed.Level);
        Assert.Contains(message, failed.Message);
    }

    [Fact]
    public void A_click_goes_through_the_pointer_to_the_button()
    {
        using var world = new World(new WorldOptions { DataDirectory = Scratch() });
        world.Scenes.Register("Board", BuildBoard);
        // "Hidden" is switched on only by the action of "Open", so the wait can pass only if the
        // click reached that button.
        var tour = new Desktop.Tour.Tour("click").LoadScene("Board").Click("Open").WaitShown("Hidden", 0.1f);

        Assert.Equal(TourRunner.Passed, TourRunner.Run(tour, new TourContext(new HeadlessTourFrames(world), Scratch())));
    }

    /// <summary>A button that shows "Hidden", a button under a panel, and a plain label.</summary>
    private static void BuildBoard(World world)
    {
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var hidden = UiBuilder.Button(canvas, "Hidden", "hidden", Color.White, UiBuilder.Centered(0.1f, 0.1f, 100, 50)).Object;
        // Inactive but still present, so a failed lookup can tell "hidden" apart from "no such
        // object".
        hidden.SetActive(false);
        UiBuilder.Button(canvas, "Open", "open", Color.White, UiBuilder.Centered(0.2f, 0.8f, 100, 50), () => hidden.SetActive(true));
        UiBuilder.Button(canvas, "Covered", "covered", Color.White, UiBuilder.Centered(0.5f, 0.5f, 100, 50));
        // Added after "Covered" on the same canvas and centred on the same point, so it lies on
        // top and takes the pointer.
        UiBuilder.Panel(canvas, "Cover", Color.Black, UiBuilder.Centered(0.5f, 0.5f, 300, 300));
        UiBuilder.Label(canvas, "Label", "text", 20, Color.White, UiBuilder.Centered(0.8f, 0.2f, 100, 50));
    }

    private static string Failure(World world) =>
        string.Join("\n", world.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));

    /// <summary>
    /// Each call makes a new folder and records it for `Dispose`; the data and the pictures of one
    /// test therefore never share one.
    /// </summary>
    private string Scratch()
    {
        var dir = Directory.CreateTempSubdirectory("shadowstrike-tour-").FullName;
        _scratch.Add(dir);
        return dir;
    }
}
