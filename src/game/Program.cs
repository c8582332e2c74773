using Stairshot.App;

try
{
    return new GameApp(CommandLine.Parse(args)).Run();
}
catch (CommandLineError e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return GameApp.ExitUsage;
}
