using CharacterPreview;
using Stairshot.App;

// Usage: dotnet run --project tools/GameIcon -- output.png
// Writes the icon the game window shows, for the desktop entry of a published build.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: GameIcon output.png");
    return 2;
}
PngWriter.Write(Path.GetFullPath(args[0]), GameIcon.Size, GameIcon.Size, GameIcon.Draw());
return 0;
