using Stairshot.App;
using Stairshot.Engine.Hosting;

try
{
    return new GameApp(CommandLine.Parse(args)).Run();
}
catch (CommandLineError e)
{
    StartFailureNotice.Tell($"error: {e.Message}");
    return GameApp.ExitUsage;
}
catch (DllNotFoundException e)
{
    // A build copied without its native libraries: say what is missing in one line.
    var what = e.Message.ReplaceLineEndings(" ").Split(". ")[0];
    StartFailureNotice.Tell($"error: a native library of the game is missing beside the program ({what}); copy the game's whole folder");
    return GameApp.ExitFailure;
}
