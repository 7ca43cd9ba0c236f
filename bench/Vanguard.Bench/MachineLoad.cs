using System.Globalization;

namespace Vanguard.Bench;

/// <summary>The machine's load averages, printed beside figures that other work on the machine can move.</summary>
public static class MachineLoad
{
    public static string Now()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return string.Create(CultureInfo.InvariantCulture, $"load average {parts[0]} {parts[1]} {parts[2]} on {Environment.ProcessorCount} cores");
        }
        catch (IOException)
        {
            return "load average unknown";
        }
    }
}
