using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Host;

/// <summary>
/// Short notices shown one after another as a bubble at the bottom of the picture, in the strip the
/// game keeps free of buttons for the banner, so a notice never covers what the player may press.
/// </summary>
internal sealed class ToastBubble : Behaviour
{
    /// <summary>How long each notice stays, in seconds of real time.</summary>
    public const float ShowSeconds = 2f;

    private const float MaxWidth = 600f;
    private const float Height = 84f;

    /// <summary>Reference pixels from the picture's bottom edge to the bubble's.</summary>
    private const float BottomGap = 8f;

    private readonly Queue<string> _waiting = new();
    private Image _bubble = null!;
    private Text _label = null!;
    private float _shownFor;

    public bool isShowing => _bubble.gameObject.activeSelf;

    public static ToastBubble Create(Transform parent)
    {
        var group = HostLook.Group("Toast", parent);
        var toasts = group.gameObject.AddComponent<ToastBubble>();
        toasts._bubble = HostLook.Box("Bubble", group, new Vector2(0.5f, 1f), new Vector2(0, -BottomGap), new Vector2(MaxWidth, Height), HostLook.bubble, Height / 2f);
        toasts._label = HostLook.Label("Message", toasts._bubble.transform, "", 34, HostLook.text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MaxWidth - 48, 84));
        toasts._bubble.gameObject.SetActive(false);
        return toasts;
    }

    public void Show(string message)
    {
        _waiting.Enqueue(message);
        if (!isShowing) ShowNext();
    }

    protected override void Update()
    {
        if (!isShowing) return;
        _shownFor += Time.unscaledDeltaTime;
        if (_shownFor < ShowSeconds) return;
        if (_waiting.Count > 0) ShowNext();
        else _bubble.gameObject.SetActive(false);
    }

    private void ShowNext()
    {
        var message = _waiting.Dequeue();
        _label.text = message;
        var width = Math.Clamp(EngineRuntime.current.graphics.MeasureText(message, _label.fontSize).X + 72f, 200f, MaxWidth);
        _bubble.gameObject.rectTransform.sizeDelta = new Vector2(width, 84);
        _label.gameObject.rectTransform.sizeDelta = new Vector2(width - 48, 84);
        _shownFor = 0f;
        _bubble.gameObject.SetActive(true);
    }
}
