using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>A white text that fades out and in again, forever, while it is shown.</summary>
public sealed class FadeText : Behaviour
{
    private const float DefaultEffectTime = 1f;

    /// <summary>Seconds for one fade out and for one fade in.</summary>
    public float effectTime = DefaultEffectTime;

    // Reused from one showing to the next; only a fade started while the last one still runs needs its own.
    private TextFade _fade = new();
    private Coroutine _fading;

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (!IsAlive(text))
        {
            Debug.Log($"FadeText: '{name}' has no text to fade");
            return;
        }
        if (!_fading.isDone) _fade = new TextFade();
        _fading = StartCoroutine(_fade.Restart(text, FadeDuration()));
    }

    private float FadeDuration()
    {
        if (effectTime > 0f && float.IsFinite(effectTime)) return effectTime;
        Debug.Log($"FadeText: effect time {effectTime} on '{name}' is not a duration; {DefaultEffectTime} s is used");
        return DefaultEffectTime;
    }
}
