/*
 * Builds the cover and its card once, hidden, and afterwards only switches the cover's game object
 * on and off, so the active flag is the whole state. Closing just hides it; no result is passed
 * on.
 */
using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Host;

/// <summary>The full-screen advert after a round: a card over the whole picture, closed by its button.</summary>
internal sealed class InterstitialCard : Behaviour
{
    public static InterstitialCard Create(Transform parent)
    {
        var cover = HostLook.Cover("Interstitial", parent, HostLook.dim);
        var card = HostLook.Box("Card", cover.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 900), HostLook.card, 36);
        HostLook.Label("Kind", card.transform, "ADVERT", 30, HostLook.muted, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(520, 50));
        HostLook.Label("Headline", card.transform, "Round over!", 64, HostLook.accent, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(540, 90));
        HostLook.Label("Body", card.transform, "A full-screen advert would play here.\nClose it to go on.", 32, HostLook.text, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(520, 120));
        // The component sits on the cover and not on the card, so switching its own game object
        // takes the dimmed background and the card away together.
        var interstitial = cover.gameObject.AddComponent<InterstitialCard>();
        HostLook.CloseButton(card.transform, new Vector2(1f, 0f), new Vector2(-24, 24), interstitial.Close);
        // Hidden from the start, so isShowing is false until the first Show.
        cover.gameObject.SetActive(false);
        return interstitial;
    }

    public bool isShowing => gameObject.activeSelf;

    public void Show() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);
}
