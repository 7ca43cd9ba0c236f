/*
 * Checks the options, the help request, the data folder and its lock in that order, ending with an
 * exit code at the first that stops the start, and only then runs the host, whose result becomes
 * the exit code.
 */
using Vanguard.Content;
using Vanguard.Desktop;

var options = HostOptions.Parse(args, Environment.GetEnvironmentVariable, out var error);
if (options == null)
{
    Console.Error.WriteLine($"VanguardOps: {error} Try --help.");
    return ExitCodes.BadCommandLine;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return ExitCodes.Ok;
}
if (!DataFolder.TryPrepare(options.DataDirectory, out var problem))
{
    Console.Error.WriteLine($"VanguardOps: {problem}");
    return ExitCodes.BadCommandLine;
}
// Disposed only when the program returns, so the folder stays locked for as long as Run lasts.
using var folderLock = DataFolderLock.TryAcquire(options.DataDirectory);
if (folderLock == null)
{
    Console.Error.WriteLine($"VanguardOps: another copy of the game is already running on the data folder {DataFolder.Shown(options.DataDirectory)}.");
    return ExitCodes.AlreadyRunning;
}
var seed = options.Seed ?? Environment.TickCount;
return new DesktopHost(options).Run(platform =>
{
    var world = GameBootstrap.CreateWorld(options.DataDirectory, seed, options.SceneName, platform, options.TranslateHost,
        options.ShowFrameTime);
    // The level the player will pick is prepared while the menus wait, so its load does not stall the picture.
    LevelWarmUp.WhenMenusOpen(world);
    return world;
});
