using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Automation;

/// <summary>
/// Presses and releases the middle of a button, through the real input path, once the button is
/// active and interactable. The button is named by a bound handler ("MainMenuGUI.OnPlayButtonClick")
/// or by its object path (whole, or its last parts: "MainMenuGUI/PlayButton"). A button folded into a
/// closed menu is reached as a person would: the menu button is pressed, and the click waits until
/// the menu has opened.
/// </summary>
public sealed class ClickCommand(string target) : ScriptCommand
{
    public string target { get; } = target;

    // A tap takes a frame or two to land: the menu button is pressed once, not again while it lands.
    private bool _pressedMenu;

    public override bool TryRun(ScriptContext context)
    {
        var chains = FoldingMenus(context.engine);
        var button = FindClickable(context.engine);
        if (EngineObject.IsAlive(button))
        {
            if (chains.Any(chain => chain.Holds(button) && chain.isMoving)) return false;
            Tap(context, button);
            return true;
        }
        if (!_pressedMenu) _pressedMenu = OpenTheMenuHolding(context, chains);
        return false;
    }

    private static void Tap(ScriptContext context, Button button) => context.engine.input.InjectTap(button.gameObject.rectTransform.GetCanvasRect().center);

    private bool OpenTheMenuHolding(ScriptContext context, List<ChainMenu> chains)
    {
        foreach (var folded in Matching(context.engine, button => button.isActiveAndEnabled && !button.isClickable))
        {
            var chain = chains.FirstOrDefault(c => c.Holds(folded) && !c.isOpen && !c.isMoving);
            var menuButton = chain?.GetComponent<Button>();
            if (!EngineObject.IsAlive(menuButton) || !menuButton.isClickable) continue;
            Tap(context, menuButton);
            return true;
        }
        return false;
    }

    private static List<ChainMenu> FoldingMenus(EngineRuntime engine)
        => engine.AllObjects().Select(obj => obj.GetComponent<ChainMenu>()).Where(c => EngineObject.IsAlive(c) && c.isActiveAndEnabled).Cast<ChainMenu>().ToList();

    private Button? FindClickable(EngineRuntime engine) => Matching(engine, button => button.isClickable).FirstOrDefault();

    private IEnumerable<Button> Matching(EngineRuntime engine, Func<Button, bool> usable)
    {
        var byHandler = !target.Contains('/') && target.Contains('.');
        foreach (var obj in engine.AllObjects())
        {
            var button = obj.GetComponent<Button>();
            if (!EngineObject.IsAlive(button) || !usable(button)) continue;
            if (byHandler ? MatchesHandler(button) : MatchesPath(obj.path)) yield return button;
        }
    }

    private bool MatchesHandler(Button button)
    {
        var dot = target.LastIndexOf('.');
        return button.onClick.HasListener(target[..dot], target[(dot + 1)..]);
    }

    private bool MatchesPath(string path) => path == target || path.EndsWith("/" + target, StringComparison.Ordinal);
}
