using GameIconExport;
using Stairshot.App;

// Usage: dotnet run --project tools/GameIcon -- output.png [size]
//        dotnet run --project tools/GameIcon -- output.ico|output.icns
// Writes the icon the game window shows, for the desktops a published build goes to: a PNG at one size
// (the drawn 64 px unless a size is named), a Windows .ico or a macOS .icns holding several sizes.
if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("usage: GameIcon output.png [size] | output.ico | output.icns");
    return 2;
}
var output = Path.GetFullPath(args[0]);
try
{
    var bytes = Path.GetExtension(output).ToLowerInvariant() switch
    {
        ".png" => IconFiles.Png(args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : GameIcon.Size),
        ".ico" => IconFiles.Ico(),
        ".icns" => IconFiles.Icns(),
        var other => throw new ArgumentException($"cannot write an icon as '{other}': use .png, .ico or .icns"),
    };
    File.WriteAllBytes(output, bytes);
    return 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"error: {e.Message}");
    return 2;
}
