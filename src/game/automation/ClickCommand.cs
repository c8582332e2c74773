using Stairshot.Engine;

namespace Stairshot.Automation;

/// <summary>
/// Presses and releases the middle of a button, through the real input path, once the button is
/// active and interactable. The button is named by a bound handler ("MainMenuGUI.OnPlayButtonClick")
/// or by its object path (whole, or its last parts: "MainMenuGUI/PlayButton").
/// </summary>
public sealed class ClickCommand(string target) : ScriptCommand
{
    public string target { get; } = target;

    public override bool TryRun(ScriptContext context)
    {
        var button = FindClickable(context.engine);
        if (!EngineObject.IsAlive(button)) return false;
        context.engine.input.InjectTap(button.gameObject.rectTransform.GetCanvasRect().center);
        return true;
    }

    private Button? FindClickable(Stairshot.Engine.Engine engine)
    {
        var byHandler = !target.Contains('/') && target.Contains('.');
        foreach (var obj in engine.AllObjects())
        {
            var button = obj.GetComponent<Button>();
            if (!EngineObject.IsAlive(button) || !button.isClickable) continue;
            if (byHandler ? MatchesHandler(button) : MatchesPath(obj.path)) return button;
        }
        return null;
    }

    private bool MatchesHandler(Button button)
    {
        var dot = target.LastIndexOf('.');
        return button.onClick.HasListener(target[..dot], target[(dot + 1)..]);
    }

    private bool MatchesPath(string path) => path == target || path.EndsWith("/" + target, StringComparison.Ordinal);
}
