using DashDerby;
using DashDerby.Content;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Render;

LaunchOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine("DashDerby: " + e.Message);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

string store = options.StorePath ?? KeyValueStore.DefaultPath;
var hostOptions = new HostOptions
{
    Seed = options.Seed,
    StorePath = store,
    SdkDelay = options.SdkDelay,
    SdkOffline = options.SdkOffline,
    RemoteValues = options.Remote,
};

if (options.Headless)
{
    Log.Message += ConsoleLog.Write;
    var host = GameBoot.Start(hostOptions);
    int frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
    host.RunFrames(frames);
    host.Quit();
    return 0;
}

Log.Message += ConsoleLog.Write;
var windowed = GameBoot.Start(hostOptions);
return WindowRunner.Run(windowed, new WindowOptions { ScreenshotPath = options.ScreenshotPath, Frames = options.Frames });
