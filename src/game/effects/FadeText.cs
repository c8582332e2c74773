using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Effects;

/// <summary>A white text that fades out and in again, forever, while it is shown.</summary>
public sealed class FadeText : Behaviour
{
    private const float DefaultEffectTime = 1f;

    /// <summary>Seconds for one fade out and for one fade in.</summary>
    public float effectTime = DefaultEffectTime;

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (!IsAlive(text))
        {
            Debug.Log($"FadeText: '{name}' has no text to fade");
            return;
        }
        StartCoroutine(Fade(text, FadeDuration()));
    }

    private float FadeDuration()
    {
        if (effectTime > 0f && float.IsFinite(effectTime)) return effectTime;
        Debug.Log($"FadeText: effect time {effectTime} on '{name}' is not a duration; {DefaultEffectTime} s is used");
        return DefaultEffectTime;
    }

    /// <summary>Fades out, then in, then out again, each fade taking the duration; the colour is white throughout.</summary>
    private static IEnumerator Fade(Text text, float duration)
    {
        var opaque = Color.white;
        var clear = Color.white.WithAlpha(0f);
        var t = Time.deltaTime / duration;
        yield return WaitForEndOfFrame.shared;
        var fadingOut = true;
        while (true)
        {
            text.color = fadingOut ? Color.Lerp(opaque, clear, MathF.Min(t, 1f)) : Color.Lerp(clear, opaque, MathF.Min(t, 1f));
            if (t > 1f)
            {
                t = 0f;
                fadingOut = !fadingOut;
            }
            t += Time.deltaTime / duration;
            yield return WaitForEndOfFrame.shared;
        }
    }
}
