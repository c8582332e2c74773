using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Bench;

/// <summary>
/// Taps the first clickable button bound to one of the handlers ("MainMenuGUI.OnPlayButtonClick"), looked for
/// through the active scene's tree by index, so the hand allocates nothing while it looks.
/// </summary>
public sealed class MenuHand
{
    private readonly (string type, string method)[] _handlers;

    public MenuHand(IEnumerable<string> handlers) =>
        _handlers = handlers.Select(h => (h[..h.LastIndexOf('.')], h[(h.LastIndexOf('.') + 1)..])).ToArray();

    /// <summary>Taps the button of the first handler in the list that has one; false when none is there.</summary>
    public bool TryTap(EngineRuntime engine)
    {
        var roots = SceneManager.GetActiveScene().roots;
        foreach (var (type, method) in _handlers)
            for (var i = 0; i < roots.Count; i++)
                if (Find(roots[i].transform, type, method) is { } button)
                {
                    engine.input.InjectTap(Middle(button));
                    return true;
                }
        return false;
    }

    private static Button? Find(Transform node, string type, string method)
    {
        if (!node.gameObject.activeInHierarchy) return null;
        if (node.gameObject.GetComponent<Button>() is { isClickable: true } button && button.onClick.HasListener(type, method)) return button;
        for (var i = 0; i < node.childCount; i++)
            if (Find(node.GetChild(i), type, method) is { } found) return found;
        return null;
    }

    private static Vector2 Middle(Button button) => button.gameObject.rectTransform.GetCanvasRect().center;
}
