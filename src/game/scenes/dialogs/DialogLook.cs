using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes.Dialogs;

/// <summary>The look shared by the dialogs: a dimmed screen behind, rounded panels, pill buttons, bold text.</summary>
public static class DialogLook
{
    public static readonly Color dim = Color.FromHex("#05060FE6");
    public static readonly Color panel = Color.FromHex("#23274F");
    public static readonly Color panelEdge = Color.FromHex("#FFC93C66");
    public static readonly Color well = Color.FromHex("#161936");
    public static readonly Color muted = Color.FromHex("#A9AEDB");
    public static readonly Color card = Color.FromHex("#4CC9F0");
    public static readonly Color cardInk = Color.FromHex("#0B2A3A");

    public const float PanelCorner = 36f;
    public const float PanelEdgeWidth = 3f;

    /// <summary>How far a panel's edge reaches under its opaque face, so no seam shows where their curves are drawn with
    /// different corner steps; inside that, the face hides the rest and the edge is not drawn.</summary>
    public const float EdgeUnderFace = 2f;
    public const int TitleSize = 52;
    public const int BodySize = 32;
    public const int ButtonTextSize = 40;

    /// <summary>An inactive dialog root filling the canvas, with the dimmed screen that takes every touch behind it.</summary>
    public static GameObject DialogRoot(string name, Transform canvas)
    {
        var root = Ui.Group(name, canvas).gameObject;
        root.SetActive(false);
        Ui.Fill("Shade", root.transform, dim);
        return root;
    }

    /// <summary>A rounded panel with a thin golden edge, centred and offset by position.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var edge = Ui.Box(name, parent, Ui.Centre, position, size + new Vector2(2f * PanelEdgeWidth), panelEdge, PanelCorner + PanelEdgeWidth);
        edge.edgeWidth = PanelEdgeWidth + EdgeUnderFace;
        Ui.Box("Face", edge.transform, Ui.Centre, Vector2.Zero, size, panel, PanelCorner).raycastTarget = false;
        return edge.gameObject.rectTransform;
    }

    public static Text Title(Transform parent, string text, float top, float width = 560f) =>
        Bold(Ui.Label("Title", parent, text, TitleSize, Palette.gold, Ui.TopCentre, new Vector2(0, top), new Vector2(width, 70)));

    public static Text Body(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = BodySize)
    {
        var label = Ui.Label(name, parent, text, fontSize, Palette.paper, anchor, position, size);
        label.wordWrap = true;
        return label;
    }

    /// <summary>A large pill button whose caption is returned with it; the handler is bound as a method so it can be found by name.</summary>
    public static (Button button, Text caption) PillButton(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action onClick, int fontSize = ButtonTextSize)
    {
        var face = Ui.Box(name, parent, anchor, position, size, color, size.Y / 2f);
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        var label = Bold(Ui.Label("Caption", face.transform, caption, fontSize, Palette.ink, Ui.Centre, Vector2.Zero, size));
        label.shadowColor = Color.clear;
        return (button, label);
    }

    /// <summary>A round close button in a panel's top-right corner.</summary>
    public static Button CloseCross(Transform panel, Action onClick)
    {
        var (button, _) = PillButton("Close", panel, "X", new Vector2(1f, 0f), new Vector2(-18, 18), new Vector2(72, 72), Palette.coral, onClick, 36);
        return button;
    }

    /// <summary>A gold coin: a disc with a darker rim.</summary>
    public static Image Coin(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter)
    {
        var rim = Ui.Box(name, parent, anchor, position, new Vector2(diameter), Color.FromHex("#B7791F"), diameter / 2f);
        rim.raycastTarget = false;
        var face = Ui.Box("Face", rim.transform, Ui.Centre, Vector2.Zero, new Vector2(diameter * 0.78f), Palette.gold, diameter * 0.39f);
        face.raycastTarget = false;
        return rim;
    }

    /// <summary>A gift card: a rounded card with a stripe and a dollar sign.</summary>
    public static Image GiftCard(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var body = Ui.Box(name, parent, anchor, position, size, card, size.Y * 0.12f);
        body.raycastTarget = false;
        Ui.Box("Stripe", body.transform, Ui.TopCentre, new Vector2(0, size.Y * 0.18f), new Vector2(size.X, size.Y * 0.16f), cardInk).raycastTarget = false;
        var sign = Bold(Ui.Label("Sign", body.transform, "$", (int)(size.Y * 0.42f), Palette.paper, new Vector2(0f, 1f), new Vector2(size.X * 0.08f, -size.Y * 0.08f),
            new Vector2(size.Y * 0.5f, size.Y * 0.5f)));
        sign.outlineColor = cardInk;
        sign.outlineWidth = Ui.OutlineWidth;
        return body;
    }

    private static Text Bold(Text label)
    {
        label.outlineColor = Palette.shadow;
        label.outlineWidth = 1.5f;
        return label;
    }
}
