using Vanguard.Bench.Physics;
using Vanguard.Bench.Profile;
using Vanguard.Bench.Scenes;
using Vanguard.Bench.Startup;
using Vanguard.Engine.Platform;

namespace Vanguard.Bench;

/// <summary>Runs the named figures (all when none is named) and prints one line for each.</summary>
public static class Program
{
    private static readonly Dictionary<string, Func<string>> Benches = new()
    {
        ["raycast"] = () => RaycastBench.Run().ToString(),
        ["startup"] = () => StartupBench.Run(),
        ["menu"] = () => MenuBench.Run(),
        ["showcase"] = () => ShowcaseBench.Run(),
        ["mission"] = () => MissionBench.Run(),
        ["profile"] = () => ProfileBench.Run(),
        ["memory"] = () => MemoryBench.Run(),
        ["language"] = () => LanguageBench.Run(),
        ["fight"] = () => FightBench.Run(),
    };

    public static int Main(string[] args)
    {
        Log.WriteToConsole = false;
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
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
