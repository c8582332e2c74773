using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;

namespace Stairshot.Audio;

/// <summary>The run's templates of one-shot players, one a clip name, so that the player of a finished
/// one-shot is reused by the next one-shot of that clip instead of being built again.</summary>
internal sealed class OneShotPlayers
{
    private readonly Dictionary<string, Template> _templates = new();

    public static OneShotPlayers ofRun => EngineRuntime.current.RunValue(static () => new OneShotPlayers());

    /// <summary>The template of the players named after the clip, made the first time the clip is played.</summary>
    public Template For(string clipName) => _templates.TryGetValue(clipName, out var template) ? template : Made(clipName);

    // Apart from For: the closure over the name would otherwise be allocated on every call, found or not.
    private Template Made(string clipName)
    {
        var name = clipName + SoundsManager.OneShotNameSuffix;
        var template = new Template(name, () => BuildPlayer(name), reuseCopies: true);
        _templates[clipName] = template;
        return template;
    }

    private static GameObject BuildPlayer(string name)
    {
        var holder = new GameObject(name);
        holder.AddComponent<AudioSource>();
        return holder;
    }
}
