using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Loading;

/// <summary>
/// Loads what ships in the assets folder by path without extension ("Data/GunConfig") and type:
/// texts (.json, .txt), sounds (.wav), and templates registered by code under a path.
/// A missing path gives null. Loaded things are cached per path and type.
/// </summary>
public sealed class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt"];

    private readonly string _folder;
    private readonly IAudioBackend _audio;
    private readonly Dictionary<(string, Type), object?> _cache = new();
    private readonly Dictionary<string, Template> _templates = new();

    public Resources(string folder, IAudioBackend audio)
    {
        _folder = folder;
        _audio = audio;
    }

    public string folder => _folder;

    /// <summary>Makes a template loadable by path.</summary>
    public void RegisterTemplate(string path, Template template) => _templates[Normalize(path)] = template;

    public T? Load<T>(string path) where T : class
    {
        var key = (Normalize(path), typeof(T));
        if (_cache.TryGetValue(key, out var cached)) return (T?)cached;
        var loaded = LoadUncached(key.Item1, typeof(T));
        if (loaded is not null) _cache[key] = loaded;
        return (T?)loaded;
    }

    /// <summary>For game code: loads from the running engine's assets.</summary>
    public static T? Find<T>(string path) where T : class => EngineRuntime.current.resources.Load<T>(path);

    private object? LoadUncached(string path, Type type)
    {
        if (type == typeof(TextAsset)) return LoadText(path);
        if (type == typeof(AudioClip)) return LoadClip(path);
        if (type == typeof(Template)) return _templates.GetValueOrDefault(path);
        if (type == typeof(Sprite)) return LoadText(path) is { } picture ? PixelArt.Parse(Path.GetFileName(path), picture.text) : null;
        if (type == typeof(SpriteAtlas)) return LoadText(path) is { } atlas ? SpriteAtlas.Parse(Path.GetFileName(path), atlas.text) : null;
        return null;
    }

    private TextAsset? LoadText(string path)
    {
        foreach (var extension in TextExtensions)
        {
            var file = FileFor(path, extension);
            if (file is not null && ReadText(file) is { } text) return new TextAsset(Path.GetFileName(path), text);
        }
        return null;
    }

    /// <summary>The text of a shipped file; null, with a log line, when it is not a readable text file.</summary>
    private static string? ReadText(string file)
    {
        try { return DataFileReader.ReadShippedOrGivenText(file, DataFileReader.AssetLimit); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.Log($"resources: cannot read '{file}' ({e.Message}); treated as missing");
            return null;
        }
    }

    private AudioClip? LoadClip(string path)
    {
        var file = FileFor(path, ".wav");
        if (file is null || !File.Exists(file)) return null;
        var clip = _audio.LoadClip(file);
        return clip == 0 ? null : new AudioClip(Path.GetFileName(path), clip, _audio.ClipLength(clip));
    }

    /// <summary>The file of a path inside the assets folder; null for a path that would leave it.</summary>
    private string? FileFor(string path, string extension)
    {
        var root = Path.GetFullPath(_folder);
        var full = Path.GetFullPath(Path.Combine(root, path + extension));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
