using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Dialogs;

/// <summary>Asks whether to leave the game; quitting writes the settings and ends the program.</summary>
public sealed class ExitDialog : Behaviour
{
    public void show() => ScreenLeaving.Show(gameObject);

    public void Close() => ScreenLeaving.Leave(gameObject);

    public void quit()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }
}
