using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Effects;

/// <summary>
/// Keeps a button's caption as see-through as the button's picture, so a caption on a button that a
/// menu fades away goes with it instead of hanging in the air.
/// </summary>
public sealed class CaptionFollowsPicture : Behaviour
{
    public Image? picture;
    public Text? caption;

    protected override void LateUpdate()
    {
        if (!IsAlive(picture) || !IsAlive(caption)) return;
        caption.color = caption.color.WithAlpha(picture.color.a);
    }
}
