/*
 * Parses the C# files under src/game, except those in obj folders, into one in-memory compilation
 * whose syntax and types other tests query. The first read of the compilation finds the folder,
 * parses the files and gathers references; later reads share that result through the Lazy.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Stairshot.Tests;

/// <summary>The game's sources compiled with the assemblies they use, for checks over the code itself.</summary>
public static class GameSources
{
    private static readonly Lazy<CSharpCompilation> Compiled = new(Compile);

    public static CSharpCompilation compilation => Compiled.Value;

    public static string Folder
    {
        get
        {
            // Climbs from the test output folder until a parent holds Stairshot.slnx; running out
            // of parents leaves null, which throws below.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Stairshot.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Stairshot.slnx above the test folder"), "src", "game");
        }
    }

    private static CSharpCompilation Compile()
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        // Each tree keeps its file path, so a check can name the file it reports.
        var trees = Directory.EnumerateFiles(Folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file));
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Where(f => !f.EndsWith("Stairshot.dll", StringComparison.Ordinal));
        // The same path can come from both lists, so duplicates are merged before references are
        // made.
        var references = platform.Concat(beside).Distinct().Select(f => MetadataReference.CreateFromFile(f));
        return CSharpCompilation.Create("GameSources", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }
}
