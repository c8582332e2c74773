using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;
using Stairshot.Flow;

namespace Stairshot.Screens;

/// <summary>
/// The surface under the round's screens: every frame it hands the round its turn of play, with the press that
/// reached it, unless a screen holds the round (pause, tutorial). A press reaches the round only when nothing
/// over it wants the press: no button is selected.
/// </summary>
public sealed class PlaySurface : Behaviour
{
    /// <summary>The pause screen's object; while it is active the round is held.</summary>
    public GameObject? pauseScreen;

    /// <summary>The tutorial; while it shows, the round is held. It says "Tap anywhere to fire": a tap on it is read, not obeyed.</summary>
    public TutorialGUI? tutorial;

    /// <summary>A screen over the round (the pause screen, the tutorial) holds it: the gun neither swings nor fires.</summary>
    public bool holdsRound => IsShown(pauseScreen) || IsShown(Alive(tutorial)?.gameObject);

    /// <summary>A press (pointer or tap key) came this frame and nothing over the round took it.</summary>
    public bool pressedThisFrame => (Input.pointerDown || Input.tapKeyDown) && !IsAlive(EventSystem.current?.currentSelectedGameObject);

    protected override void Update()
    {
        if (!holdsRound) GameEngine.instance.OnPlayFrame(pressedThisFrame);
    }

    private static bool IsShown(GameObject? screen) => IsAlive(screen) && screen.activeInHierarchy;
}
