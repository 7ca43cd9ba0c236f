using Vanguard.Desktop;
using Vanguard.Engine.Platform;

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
if (options.SceneName != null) Log.Info($"Scene '{options.SceneName}' asked for; this build opens the renderer check yard.");
var overlay = DemoScene.Overlay();
return new DesktopHost(options, _ => overlay).Run(() => DemoScene.Build(options.Seed ?? Environment.TickCount));
