using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Dialogs;

/// <summary>Asks whether to leave the game; quitting writes the settings and ends the program.</summary>
public sealed class ExitDialog : Behaviour
{
    public void show() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);

    public void quit()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }
}
