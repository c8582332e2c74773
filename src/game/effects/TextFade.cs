using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// The endless fade of a <see cref="FadeText"/>, reused each time the text is shown: out, then in, then out
/// again, each fade taking the duration and stepping once a frame, at its end; the colour is white throughout.
/// </summary>
internal sealed class TextFade : IEnumerator
{
    private static readonly Color Opaque = Color.white;
    private static readonly Color Clear = Color.white.WithAlpha(0f);

    private Text _text = null!;
    private float _duration;
    private bool _begun;
    private bool _fadingOut;
    private float _t;

    public object? Current => WaitForEndOfFrame.shared;

    /// <summary>The routine for one more showing of the text.</summary>
    public IEnumerator Restart(Text text, float duration)
    {
        _text = text;
        _duration = duration;
        _begun = false;
        return this;
    }

    public bool MoveNext()
    {
        if (!_begun) Begin();
        else Step();
        return true;
    }

    public void Reset() => _begun = false;

    private void Begin()
    {
        _begun = true;
        _fadingOut = true;
        _t = Time.deltaTime / _duration;
    }

    private void Step()
    {
        var shown = MathF.Min(_t, 1f);
        _text.color = _fadingOut ? Color.Lerp(Opaque, Clear, shown) : Color.Lerp(Clear, Opaque, shown);
        if (_t > 1f)
        {
            _t = 0f;
            _fadingOut = !_fadingOut;
        }
        _t += Time.deltaTime / _duration;
    }
}
