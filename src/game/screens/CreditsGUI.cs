using System.Reflection;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Screens;

/// <summary>The credits, reached from the settings screen: the game's name and version, who made it, the
/// libraries it ships with and their licences, and where this machine keeps the player's saves.</summary>
public sealed class CreditsGUI : Behaviour
{
    public Text? versionText;
    public Text? saveFolderText;

    public bool isShown => gameObject.activeSelf;

    public void Activate()
    {
        MenuButtonSound.Play();
        Show(versionText, $"VERSION {Version()}");
        Show(saveFolderText, EngineRuntime.current.dataFolder ?? "not kept: this run saves nothing");
        ScreenLeaving.Show(gameObject);
    }

    public void OnCloseButtonClick()
    {
        MenuButtonSound.Play();
        ScreenLeaving.Leave(gameObject);
    }

    /// <summary>The version the build was given ("1.0.0").</summary>
    public static string Version() =>
        typeof(CreditsGUI).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    private static void Show(Text? label, string text)
    {
        if (label) label!.text = text;
    }
}
