using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Shop;

/// <summary>
/// Makes every gun and outfit data file loadable as a template: each file
/// "Characters/Player_guns/&lt;name&gt;.json" becomes the template "Characters/Player_guns/&lt;name&gt;",
/// each "Characters/Player_graphics/&lt;name&gt;.json" the template "Characters/Player_graphics/&lt;name&gt;".
/// A file that cannot make a template is logged and left out.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>The bullet every gun fires. It belongs to the scene, so the scene sets it before the player's gun is built.</summary>
    public static Template? bulletTemplate
    {
        get => Component.SceneService<Template>(BulletRole);
        set => SceneManager.GetActiveScene().services.Set(value, BulletRole);
    }

    private const string BulletRole = "bullet";

    /// <summary>Reads and registers every gun and outfit file at once, with the engine running.</summary>
    public static void RegisterAll()
    {
        foreach (var step in RegistrationSteps()) step();
    }

    /// <summary>The same registration in small steps, so it can be spread over frames: for each file,
    /// reading it, then making its template.</summary>
    public static IEnumerable<Action> RegistrationSteps()
        => FolderSteps(ResMgr.GunFolder, "gun", ParseGun, gun => new GunBuilder(gun).template)
            .Concat(FolderSteps(ResMgr.OutfitFolder, "outfit", OutfitTemplateFile.Parse, outfit => new OutfitBuilder(outfit).template));

    private static GunTemplateFile? ParseGun(string name, string json)
    {
        // Guns are looked up by their name in lower case, so any other file name could never be found.
        if (!string.Equals(name, name.ToLowerInvariant(), StringComparison.Ordinal))
        {
            Debug.Log($"gun file '{name}': gun file names are lower case, as guns are looked up; skipped");
            return null;
        }
        return GunTemplateFile.Parse(name, json);
    }

    private static IEnumerable<Action> FolderSteps<TFile>(string folder, string kind, Func<string, string, TFile?> parse, Func<TFile, Template> build)
        where TFile : class
    {
        var resources = EngineRuntime.current.resources;
        var directory = Path.Combine(resources.folder, folder);
        if (!Directory.Exists(directory))
        {
            Debug.Log($"no {kind} templates: the folder \"{folder}\" is missing");
            yield break;
        }
        foreach (var file in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            TFile? parsed = null;
            yield return () => parsed = ReadText(file, kind) is { } json ? parse(name, json) : null;
            yield return () =>
            {
                if (parsed is not null) resources.RegisterTemplate(folder + name, build(parsed));
            };
        }
    }

    private static string? ReadText(string file, string kind)
    {
        try { return DataFileReader.ReadShippedOrGivenText(file, DataFileReader.AssetLimit); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{kind} file '{Path.GetFileName(file)}' cannot be read ({e.Message}); skipped");
            return null;
        }
    }
}
