using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Automation;

/// <summary>
/// Presses and releases the middle of a button, through the real input path, once a person could press
/// it there: the button is active and interactable and fully shown (no entrance still popping it in, its
/// picture opaque and under the point). The button is named by a bound handler
/// ("MainMenuGUI.OnPlayButtonClick") or by its object path (whole, or its last parts:
/// "MainMenuGUI/PlayButton"). A button folded into a closed menu is reached as a person would: the menu
/// button is pressed, and the click waits until the menu has opened. The scene is searched every frame
/// the click waits, so the search makes nothing new: it walks the object tree with lists kept from one
/// frame to the next.
/// </summary>
public sealed class ClickCommand : ScriptCommand
{
    private readonly string? _handlerType;
    private readonly string? _handlerMethod;
    private readonly string[] _pathParts = [];
    private readonly List<ChainMenu> _chains = [];
    private readonly List<Button> _folded = [];
    private Button? _clickable;

    // A tap takes a frame or two to land: the menu button is pressed once, not again while it lands.
    private bool _pressedMenu;

    public ClickCommand(string target)
    {
        this.target = target;
        if (!target.Contains('/') && target.Contains('.'))
        {
            var dot = target.LastIndexOf('.');
            (_handlerType, _handlerMethod) = (target[..dot], target[(dot + 1)..]);
        }
        else _pathParts = target.Split('/');
    }

    public string target { get; }

    public override bool TryRun(ScriptContext context)
    {
        Search(context.engine);
        if (EngineObject.IsAlive(_clickable))
        {
            if (!CanBePressed(_clickable)) return false;
            Tap(context, _clickable);
            ForgetTheScene();
            return true;
        }
        if (!_pressedMenu) _pressedMenu = OpenTheMenuHolding(context);
        return false;
    }

    /// <summary>Fully shown where a person would press it, and not on a folding menu still moving.</summary>
    private bool CanBePressed(Button button)
    {
        foreach (var chain in _chains)
            if (chain.Holds(button) && chain.isMoving) return false;
        return ButtonView.IsFullyShown(button);
    }

    private static void Tap(ScriptContext context, Button button) => context.engine.input.InjectTap(button.gameObject.rectTransform.GetCanvasRect().center);

    private bool OpenTheMenuHolding(ScriptContext context)
    {
        foreach (var folded in _folded)
        {
            var menuButton = EngineObject.Alive(ClosedMenuHolding(folded))?.GetComponent<Button>();
            if (!EngineObject.IsAlive(menuButton) || !menuButton.isClickable) continue;
            Tap(context, menuButton);
            return true;
        }
        return false;
    }

    private ChainMenu? ClosedMenuHolding(Button folded)
    {
        foreach (var chain in _chains)
            if (chain.Holds(folded) && !chain.isOpen && !chain.isMoving) return chain;
        return null;
    }

    /// <summary>Finds, in tree order, the first clickable button named by the target, the folded ones it names and the folding menus.</summary>
    private void Search(EngineRuntime engine)
    {
        ForgetTheScene();
        Visit(engine.loadedRoots);
        Visit(engine.keptRoots);
    }

    /// <summary>Lets go of what the last search found. The runner keeps every line until the run ends, so a click that
    /// landed and went on holding its button would keep that button's whole scene alive, one scene a round.</summary>
    private void ForgetTheScene()
    {
        _clickable = null;
        _chains.Clear();
        _folded.Clear();
    }

    private void Visit(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Visit(roots[i].transform);
    }

    private void Visit(Transform node)
    {
        var obj = node.gameObject;
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ChainMenu chain && EngineObject.IsAlive(chain) && chain.isActiveAndEnabled) _chains.Add(chain);
            else if (components[i] is Button button && EngineObject.IsAlive(button) && Names(button)) Note(button);
        }
        for (var i = 0; i < node.childCount; i++) Visit(node.GetChild(i));
    }

    private void Note(Button button)
    {
        if (button.isClickable) _clickable ??= button;
        else if (button.isActiveAndEnabled) _folded.Add(button);
    }

    private bool Names(Button button)
        => _handlerType is not null ? button.onClick.HasListener(_handlerType, _handlerMethod!) : PathEndsWithTarget(button.transform);

    /// <summary>The object's path is the target or ends with "/" and the target: its last names are the target's parts.</summary>
    private bool PathEndsWithTarget(Transform? node)
    {
        for (var part = _pathParts.Length - 1; part >= 0; part--, node = node.parent)
            if (!EngineObject.IsAlive(node) || node.gameObject.name != _pathParts[part]) return false;
        return true;
    }
}
