/*
 * Describes the holiday-gift dialog as a Shape and lets TwoPageDialogBuilder assemble it. The
 * shared builder calls IntroductionPage and CardPage with the new dialog, so their buttons are
 * bound to that dialog's own methods. The introduction is the page shown first. The two page
 * objects are stored on the dialog only after both pages are filled, so the page methods cannot
 * read them from it.
 */
using System.Numerics;
using Stairshot.Dialogs;
using Stairshot.Engine.Core;

namespace Stairshot.Scenes.Dialogs;

/// <summary>The holiday-gift dialog: a page that explains the gift card and one with the value won so far.</summary>
public static class HolidayGiftDialogBuilder
{
    private static readonly Vector2 ButtonSize = new(250, 110);

    public static HolidayGiftDialog Build(Transform canvas)
    {
        var (dialog, introduction, card) = TwoPageDialogBuilder.Build(canvas, Shape);
        (dialog.IntroductionContainer, dialog.AmazoncardContainer) = (introduction, card);
        return dialog;
    }

    /// <summary>
    /// The shape holds no dialog, so one instance serves every Build. The cross goes on the panel
    /// and not on a page, so it belongs to both pages.
    /// </summary>
    private static readonly TwoPageDialogBuilder.Shape<HolidayGiftDialog> Shape = new("HolidayGiftDialog", new Vector2(640, 720),
        new("IntroductionContainer", IntroductionPage), new("AmazoncardContainer", CardPage), (panel, dialog) => DialogLook.CloseCross(panel, dialog.Close));

    private static void IntroductionPage(Transform page, HolidayGiftDialog dialog)
    {
        DialogLook.Title(page, "Holiday Gift", 60);
        DialogLook.GiftCard("Card", page, Ui.TopCentre, new Vector2(0, 160), new Vector2(300, 180));
        DialogLook.Body("Text", page, "Spin the lucky wheel after your levels and collect gift-card value. Reach $10 to claim your card.",
            Ui.TopCentre, new Vector2(0, 370), new Vector2(540, 150));
        DialogLook.PillButton("Next", page, "NEXT", Ui.BottomCentre, new Vector2(0, -60), ButtonSize, Palette.mint, dialog.onNextClick);
    }

    private static void CardPage(Transform page, HolidayGiftDialog dialog)
    {
        DialogLook.Title(page, "Your Gift Card", 60);
        DialogLook.GiftCard("Card", page, Ui.TopCentre, new Vector2(0, 160), new Vector2(300, 180));
        // The label is kept on the dialog; its starting text is a zero amount followed by
        // ValueTarget.
        dialog.amazonValue = Ui.Label("AmazonValue", page, "$0" + HolidayGiftDialog.ValueTarget, 56, Palette.gold, Ui.TopCentre, new Vector2(0, 380), new Vector2(560, 80));
        DialogLook.Body("Text", page, "collected so far", Ui.TopCentre, new Vector2(0, 460), new Vector2(540, 50));
        // Centres 290 apart and buttons 250 wide leave a gap of 40.
        DialogLook.PillButton("Help", page, "HELP", new Vector2(0.5f, 1f), new Vector2(-145, -60), ButtonSize, Palette.sky, dialog.backToIntroduction);
        DialogLook.PillButton("Claim", page, "CLAIM", new Vector2(0.5f, 1f), new Vector2(145, -60), ButtonSize, Palette.gold, dialog.onClaim);
    }
}
