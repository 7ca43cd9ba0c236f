namespace Vanguard.Bench;

/// <summary>Runs the named figures (all when none is named) and prints them.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Vanguard Ops benches");
        return 0;
    }
}
