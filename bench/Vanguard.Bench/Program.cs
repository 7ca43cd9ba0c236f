/*
 * Command line entry of the benches. Main first looks for the child modes and the screenshot mode,
 * which take their own arguments, and only then reads the arguments as bench names to look up in
 * the table and run in turn.
 */
using System.Globalization;
using Vanguard.Bench.Audio;
using Vanguard.Bench.Levels;
using Vanguard.Bench.Loading;
using Vanguard.Bench.Physics;
using Vanguard.Bench.Profile;
using Vanguard.Bench.Scenes;
using Vanguard.Bench.Shots;
using Vanguard.Bench.Startup;
using Vanguard.Bench.Window;
using Vanguard.Engine.Platform;

namespace Vanguard.Bench;

/// <summary>Runs the named figures (all when none is named) and prints one line for each.</summary>
public static class Program
{
    /// <summary>
    /// Each entry is a delegate, so a bench does no work until it is picked. Names are matched
    /// case-sensitively.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Benches = new()
    {
        ["raycast"] = () => RaycastBench.Run(),
        ["startup"] = () => StartupBench.Run(),
        ["menu"] = () => MenuBench.Run(),
        ["showcase"] = () => ShowcaseBench.Run(),
        ["mission"] = () => MissionBench.Run(),
        ["crowding"] = () => MissionBench.RunCrowding(),
        ["soldiers"] = () => SoldierBench.Run(),
        ["load"] = () => LoadBench.Run(),
        ["window"] = () => WindowBench.Run(),
        ["render"] = () => WindowBench.Run(),
        ["render-steps"] = () => WindowBench.RunSteps(),
        ["profile"] = () => ProfileBench.Run(),
        ["memory"] = () => MemoryBench.Run(),
        ["language"] = () => LanguageBench.Run(),
        ["fight"] = () => FightBench.Run(),
        ["devices"] = () => DevicesBench.Run(),
        ["audio"] = () => AudioBench.Run(),
        ["levels"] = () => LevelsBench.Run(),
    };

    public static int Main(string[] args)
    {
        // Keeps log lines out of the console, where the results are printed.
        Log.WriteToConsole = false;
        // The child modes are told apart by name and argument count, one number or two, and the
        // child's return value becomes the exit code. A value that is not an integer throws.
        if (args.Length == 2 && args[0] == LoadBench.ChildMode) return LoadChild.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
        if (args.Length == 3 && args[0] == LevelsBench.ChildMode)
            return LoadChild.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture));
        if (args.Length is 1 or 2 && args[0] == "shots")
        {
            // Not a figure: the set of views the look is judged by, saved as PNGs into the folder named.
            Console.WriteLine(ShotsBench.Run(args.Length == 2 ? args[1] : "shots"));
            return 0;
        }
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
        // Names are checked one at a time, so benches before an unknown name have already run and
        // printed when exit code 2 is returned.
        foreach (var name in names)
        {
            if (!Benches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown bench '{name}'. Known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }
            Console.WriteLine(run());
        }
        return 0;
    }
}
