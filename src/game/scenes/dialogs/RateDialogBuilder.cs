/*
 * Describes the rate dialog as a Shape for TwoPageDialogBuilder and stores the two pages it gets
 * back. The shape's prepare step puts both star pictures on the dialog before RatePage runs,
 * because Star picks one of them for each star as it is made. RatePage also fills dialog.stars,
 * where a star's index is the position its click passes to OnStarClick.
 */
using System.Numerics;
using Stairshot.Dialogs;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes.Dialogs;

/// <summary>The rate dialog: a page of five stars with a confirm button, and a thank-you page.</summary>
public static class RateDialogBuilder
{
    private const float StarSize = 92f;
    private const float StarStep = 102f;

    public static RateDialog Build(Transform canvas)
    {
        var (dialog, rate, thanks) = TwoPageDialogBuilder.Build(canvas, Shape);
        (dialog.rateUI, dialog.finishUI) = (rate, thanks);
        return dialog;
    }

    private static readonly TwoPageDialogBuilder.Shape<RateDialog> Shape = new("RateDialog", new Vector2(620, 560),
        new("rateUI", RatePage), new("finishUI", ThanksPage), (panel, dialog) => DialogLook.CloseCross(panel, dialog.CloseDialog))
    {
        prepare = dialog => (dialog.check, dialog.unCheck) = (StarPicture.Filled(), StarPicture.Empty()),
    };

    /// <summary>How to rate, in the words of the device used last.</summary>
    public static readonly PromptBuilder.Wording RateAsk = new("Click the stars to rate us", "Arrow keys and Enter to rate us", "Use the D-pad and", "to rate us");

    private const int RateAskSize = 28;

    private static void RatePage(Transform page, RateDialog dialog)
    {
        // Low enough to clear the close cross in the corner, however wide the font draws it.
        DialogLook.Title(page, "Enjoying the climb?", 92);
        PromptBuilder.Line("Ask", page, RateAsk, RateAskSize, Palette.paper, Ui.TopCentre, new Vector2(0, 172), 50f, overTheWorld: false);
        var stars = Ui.Group("Stars", page);
        dialog.stars = new Image[5];
        for (var i = 0; i < dialog.stars.Length; i++) dialog.stars[i] = Star(stars, dialog, i);
        DialogLook.PillButton("Confirm", page, "RATE", Ui.BottomCentre, new Vector2(0, -60), new Vector2(360, 110), Palette.mint, dialog.ConfirmClick);
    }

    /// <summary>
    /// The click handler captures pos, which is this call's own copy. A handler made directly in
    /// RatePage's loop would share the loop's i and report 5 for each star.
    /// </summary>
    private static Image Star(Transform parent, RateDialog dialog, int pos)
    {
        // Position 2 is the middle star at 0; positions 0 and 4 land at -204 and 204, with 10 free
        // between stars 92 wide.
        var x = (pos - 2) * StarStep;
        var star = Ui.Box($"Star{pos + 1}", parent, Ui.TopCentre, new Vector2(x, 240), new Vector2(StarSize), Color.white);
        // Stars up to and including lastpos start filled: a lastpos of 1 fills the first two, a
        // negative one fills none.
        star.sprite = pos <= dialog.lastpos ? dialog.check : dialog.unCheck;
        star.preserveAspect = true;
        star.gameObject.AddComponent<Button>().onClick.AddListener(() => dialog.OnStarClick(pos));
        return star;
    }

    private static void ThanksPage(Transform page, RateDialog dialog)
    {
        DialogLook.Title(page, "Thanks!", 60);
        dialog.desc = DialogLook.Body("Desc", page, RateDialog.ThanksMessage, Ui.Centre, new Vector2(0, 10), new Vector2(520, 160), 40);
        DialogLook.PillButton("Done", page, "OK", Ui.BottomCentre, new Vector2(0, -60), new Vector2(360, 110), Palette.mint, dialog.CloseDialog);
    }
}
