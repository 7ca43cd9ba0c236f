using Vanguard.Content;
using Vanguard.Desktop;

var options = HostOptions.Parse(args, Environment.GetEnvironmentVariable, out var error);
if (options == null)
{
    Console.Error.WriteLine($"VanguardOps: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
var seed = options.Seed ?? Environment.TickCount;
return new DesktopHost(options).Run(() => GameBootstrap.CreateWorld(options.DataDirectory, seed, options.SceneName, options.TranslateHost));
