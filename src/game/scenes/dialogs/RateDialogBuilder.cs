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
        var root = DialogLook.DialogRoot("RateDialog", canvas);
        var dialog = root.AddComponent<RateDialog>();
        dialog.check = StarPicture.Filled();
        dialog.unCheck = StarPicture.Empty();
        var panel = DialogLook.Panel("Panel", root.transform, Vector2.Zero, new Vector2(620, 560)).transform;
        dialog.rateUI = RatePage(panel, dialog);
        dialog.finishUI = ThanksPage(panel, dialog);
        DialogLook.CloseCross(panel, dialog.CloseDialog);
        ScreenMotion.PopIn(root.transform, [panel]);
        return dialog;
    }

    /// <summary>How to rate, in the words of the device used last.</summary>
    public static readonly PromptBuilder.Wording RateAsk = new("Click the stars to rate us", "Arrow keys and Enter to rate us", "Use the D-pad and", "to rate us");

    private const int RateAskSize = 28;

    private static GameObject RatePage(Transform panel, RateDialog dialog)
    {
        var page = Ui.Group("rateUI", panel);
        // Low enough to clear the close cross in the corner, however wide the font draws it.
        DialogLook.Title(page, "Enjoying the climb?", 92);
        PromptBuilder.Line("Ask", page, RateAsk, RateAskSize, Palette.paper, Ui.TopCentre, new Vector2(0, 172), 50f, overTheWorld: false);
        var stars = Ui.Group("Stars", page);
        dialog.stars = new Image[5];
        for (var i = 0; i < dialog.stars.Length; i++) dialog.stars[i] = Star(stars, dialog, i);
        DialogLook.PillButton("Confirm", page, "RATE", Ui.BottomCentre, new Vector2(0, -60), new Vector2(360, 110), Palette.mint, dialog.ConfirmClick);
        return page.gameObject;
    }

    private static Image Star(Transform parent, RateDialog dialog, int pos)
    {
        var x = (pos - 2) * StarStep;
        var star = Ui.Box($"Star{pos + 1}", parent, Ui.TopCentre, new Vector2(x, 240), new Vector2(StarSize), Color.white);
        star.sprite = pos <= dialog.lastpos ? dialog.check : dialog.unCheck;
        star.preserveAspect = true;
        star.gameObject.AddComponent<Button>().onClick.AddListener(() => dialog.OnStarClick(pos));
        return star;
    }

    private static GameObject ThanksPage(Transform panel, RateDialog dialog)
    {
        var page = Ui.Group("finishUI", panel);
        page.gameObject.SetActive(false);
        DialogLook.Title(page, "Thanks!", 60);
        dialog.desc = DialogLook.Body("Desc", page, RateDialog.ThanksMessage, Ui.Centre, new Vector2(0, 10), new Vector2(520, 160), 40);
        DialogLook.PillButton("Done", page, "OK", Ui.BottomCentre, new Vector2(0, -60), new Vector2(360, 110), Palette.mint, dialog.CloseDialog);
        return page.gameObject;
    }
}
