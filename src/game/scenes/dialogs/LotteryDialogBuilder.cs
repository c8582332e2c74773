/*
 * Builds the lottery dialog and hands its component the parts it works on. Build adds the
 * component first, since the buttons take its methods as handlers, then makes the scaled stage and
 * the background, which holds the texts, four coin cells, the gift-card panel and the start
 * button. The offer of a free spin sits on the stage beside the background, hidden at first. Each
 * cell gets two looks in the same place, normal and selected, and starts with the selected one
 * hidden.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.Dialogs;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes.Dialogs;

/// <summary>
/// The lottery dialog: the wheel of four coin cells, the gift-card panel with the fifth cell, the
/// START/QUIT button and the offer of a free spin for a video. It is laid out on a stage of
/// 1080x1920 design pixels shown at the canvas's size, the space the dialog's own layout sizes are
/// given in.
/// </summary>
public static class LotteryDialogBuilder
{
    public static readonly Vector2 StageSize = new(1080, 1920);
    private static readonly Vector2 CoinCellSize = new(190, 220);
    private const float CoinCellStep = 205f;
    private const float BackgroundCorner = 56f;
    private const float BackgroundEdge = 5f;
    private const float StartHeight = 150f;
    private const float SelectedRing = 10f;
    /// <summary>
    /// The gift-card panel counts this gap twice, below and above the button, so changing it or
    /// StartHeight moves that panel too.
    /// </summary>
    private const float StartBottomGap = 40f;

    public static LotteryDialog Build(Transform canvas)
    {
        var root = DialogLook.DialogRoot("LotteryDialog", canvas);
        var dialog = root.AddComponent<LotteryDialog>();
        var stage = Stage(root.transform);
        dialog.bg = Background(stage);
        var bg = dialog.bg.transform;
        DialogLook.Title(bg, "LUCKY SPIN", 60, 800).fontSize = 84;
        DialogLook.Body("Subtitle", bg, "Spin the wheel to win a prize", Ui.TopCentre, new Vector2(0, 180), new Vector2(800, 60), 44);
        dialog.bgContent = Ui.Group("Content", bg);
        dialog.bgContent.Place(Ui.TopCentre, Vector2.Zero, new Vector2(830, CoinCellSize.Y));
        // CellCount must be at least 5: the loop fills 0 to 3 and the gift-card panel fills 4,
        // which would throw on a smaller array.
        var cells = new LotteryItem[LotteryDialog.CellCount];
        for (var i = 0; i < 4; i++) cells[i] = CoinCell(dialog.bgContent, i);
        dialog.amazon = GiftCardPanel(bg, out cells[4]);
        dialog.items = cells;
        var (_, caption) = DialogLook.PillButton("LotteryButton", bg, LotteryDialog.StartCaption, Ui.BottomCentre, new Vector2(0, -StartBottomGap),
            new Vector2(520, StartHeight), Palette.mint, dialog.lotteryButtonClick, 72);
        dialog.startBtnText = caption;
        dialog.tips = Tips(stage, dialog);
        // Just the background pops in; the tips panel hangs on the stage, outside it.
        ScreenMotion.PopIn(root.transform, [dialog.bg]);
        return dialog;
    }

    private static RectTransform Stage(Transform root)
    {
        var stage = Ui.Group("Stage", root);
        stage.Place(Ui.Centre, Vector2.Zero, StageSize);
        // One factor for both axes keeps the proportions: with a reference height of 960, for
        // example, 960 / 1920 gives 0.5 and a cell 190 wide shows 95 wide.
        var scale = IGraphics.ReferenceHeight / StageSize.Y;
        stage.localScale = new Vector3(scale, scale, 1f);
        return stage;
    }

    private static RectTransform Background(Transform stage)
    {
        var bg = Ui.Box("bg", stage, Ui.Centre, new Vector2(0, -175), new Vector2(870, 650), DialogLook.panelEdge, BackgroundCorner);
        // The edge runs on under the face by EdgeUnderFace, so the two overlap instead of merely
        // meeting at the face's border.
        bg.edgeWidth = BackgroundEdge + DialogLook.EdgeUnderFace;
        var face = Ui.Fill("Face", bg.transform, DialogLook.panel);
        // The face is inset by 5 on each side, so a radius of 56 - 5 = 51 keeps its corners
        // concentric with the outer ones.
        face.cornerRadius = BackgroundCorner - BackgroundEdge;
        face.raycastTarget = false;
        var faceRect = face.gameObject.rectTransform;
        faceRect.offsetMin = new Vector2(BackgroundEdge);
        faceRect.offsetMax = new Vector2(-BackgroundEdge);
        return bg.gameObject.rectTransform;
    }

    private static LotteryItem CoinCell(Transform content, int index)
    {
        var coins = (index + 1) * LotteryDialog.CoinsPerGiftNumber;
        // Centres the row on the content: index 0 gives -1.5 * 205 = -307.5 and index 3 gives
        // 307.5. With cells 190 wide the row spans 805 of the content's 830, with 15 between
        // neighbours.
        var x = (index - 1.5f) * CoinCellStep;
        var cell = Ui.Group($"Cell{index + 1}", content);
        cell.Place(Ui.TopCentre, new Vector2(x, 0), CoinCellSize);
        var item = cell.gameObject.AddComponent<LotteryItem>();
        item.nomalImg = CoinLook("Normal", cell, coins, DialogLook.well, Palette.paper);
        item.selectImg = CoinLook("Selected", cell, coins, Palette.paper, Palette.ink);
        // A gold ring around the bright face: the selected cell stands out, and its gold coin still shows on it.
        var ring = Ui.Box("Ring", item.selectImg.transform, Ui.Centre, Vector2.Zero, CoinCellSize + new Vector2(2f * SelectedRing), Palette.gold, 30f + SelectedRing);
        // The ring's box reaches 10 beyond the face on each side, so an edge of 10 fills just the
        // band outside it. As a child of the selected look, the ring shows and hides with it.
        ring.edgeWidth = SelectedRing;
        ring.raycastTarget = false;
        item.selectImg.SetActive(false);
        return item;
    }

    private static GameObject CoinLook(string name, Transform cell, int coins, Color face, Color ink)
    {
        var look = Ui.Box(name, cell, Ui.Centre, Vector2.Zero, CoinCellSize, face, 30);
        look.raycastTarget = false;
        DialogLook.Coin("Coin", look.transform, Ui.TopCentre, new Vector2(0, 28), 100);
        var amount = Ui.Label("Amount", look.transform, coins.ToString(CultureInfo.InvariantCulture), 52, ink, Ui.BottomCentre, new Vector2(0, -18), new Vector2(180, 64));
        amount.shadowColor = Color.clear;
        return look.gameObject;
    }

    /// <summary>
    /// The panel's bottom edge sits 230 above the background's: the gap under the button, the
    /// button's height of 150 and a second gap of 40. The cell comes back through the out parameter
    /// because the dialog keeps it in the same array as the coin cells.
    /// </summary>
    private static GameObject GiftCardPanel(Transform bg, out LotteryItem cell)
    {
        // Above the START button along the background's bottom.
        var panel = Ui.Box("amazon", bg, Ui.BottomCentre, new Vector2(0, -2 * StartBottomGap - StartHeight), new Vector2(830, 420), DialogLook.well, 40);
        panel.raycastTarget = false;
        var cellRect = Ui.Group("Cell5", panel.transform);
        cellRect.Place(Ui.TopCentre, new Vector2(0, 30), new Vector2(780, 260));
        cell = cellRect.gameObject.AddComponent<LotteryItem>();
        cell.nomalImg = GiftCardLook("Normal", cellRect, DialogLook.panel, Palette.paper);
        cell.selectImg = GiftCardLook("Selected", cellRect, Palette.gold, Palette.ink);
        cell.selectImg.SetActive(false);
        DialogLook.Body("Note", panel.transform, "Collect $10 in gift-card value to claim it", Ui.BottomCentre, new Vector2(0, -30), new Vector2(780, 80), 38);
        return panel.gameObject;
    }

    /// <summary>
    /// Of the 780 width the card takes 40 to 340 and the label 350 to 730, so only 10 is free
    /// between them if either has to grow.
    /// </summary>
    private static GameObject GiftCardLook(string name, Transform cell, Color face, Color ink)
    {
        var look = Ui.Box(name, cell, Ui.Centre, Vector2.Zero, new Vector2(780, 260), face, 36);
        look.raycastTarget = false;
        DialogLook.GiftCard("Card", look.transform, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(300, 180));
        var label = Ui.Label("Label", look.transform, "GIFT CARD", 60, ink, new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(380, 90));
        label.shadowColor = Color.clear;
        return look.gameObject;
    }

    private static GameObject Tips(Transform stage, LotteryDialog dialog)
    {
        var panel = Ui.Box("tips", stage, Ui.Centre, new Vector2(0, 620), new Vector2(900, 200), DialogLook.panel, 40);
        DialogLook.Body("Offer", panel.transform, "One more spin, on the house", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(460, 150), 40);
        DialogLook.PillButton("Video", panel.transform, "FREE SPIN", new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(340, 130), Palette.gold,
            dialog.watchVideoAd, 48);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
