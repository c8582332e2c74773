/*
 * Exports each catalogue recipe to the output folder and prints one report line for it. Showing
 * the usage text returns 2, a completed run 0.
 */
using SoundSynth;

if (args.Length > 1 || args is ["-h" or "--help"])
{
    Console.WriteLine("usage: SoundSynth [output-folder]   (default: assets/Sounds)");
    return 2;
}

string outputFolder = args.Length == 1 ? args[0] : Path.Combine("assets", "Sounds");
Directory.CreateDirectory(outputFolder);
var exporter = new SoundExporter(outputFolder);

Console.WriteLine(SoundReport.Header);
foreach (ISoundRecipe recipe in SoundCatalog.All)
{
    Console.WriteLine(SoundReport.Describe(recipe, exporter.Export(recipe)));
}
return 0;
