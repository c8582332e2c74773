/*
 * Builds the exit dialog in one pass: the component goes on the root first, the panel is then
 * filled with the texts and two buttons wired to that component, and the pop-in is set on the
 * panel last.
 */
using System.Numerics;
using Stairshot.Dialogs;
using Stairshot.Engine.Core;

namespace Stairshot.Scenes.Dialogs;

/// <summary>The exit dialog: a question, a button to stay and one to quit.</summary>
public static class ExitDialogBuilder
{
    public static ExitDialog Build(Transform canvas)
    {
        var root = DialogLook.DialogRoot("ExitDialog", canvas);
        var dialog = root.AddComponent<ExitDialog>();
        var panel = DialogLook.Panel("Panel", root.transform, Vector2.Zero, new Vector2(600, 420)).transform;
        DialogLook.Title(panel, "Leave the game?", 60);
        DialogLook.Body("Message", panel, "Your progress is saved.", Ui.TopCentre, new Vector2(0, 160), new Vector2(520, 60));
        // With a width of 240 and centres 140 to either side of the middle, the two buttons leave
        // a gap of 40.
        DialogLook.PillButton("Stay", panel, "STAY", new Vector2(0.5f, 1f), new Vector2(-140, -60), new Vector2(240, 110), Palette.mint, dialog.Close);
        DialogLook.PillButton("Quit", panel, "QUIT", new Vector2(0.5f, 1f), new Vector2(140, -60), new Vector2(240, 110), Palette.coral, dialog.quit);
        ScreenMotion.PopIn(root.transform, [panel]);
        return dialog;
    }
}
