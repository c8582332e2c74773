using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;

namespace Stairshot.Screens;

/// <summary>
/// The surface under the round's screens: a press reaches the round only when nothing over it wants the
/// press: no screen holds the round (pause, tutorial) and no button is selected.
/// </summary>
public sealed class PlaySurface : Behaviour, IPlaySurface
{
    /// <summary>The pause screen's object; while it is active the round is held.</summary>
    public GameObject? pauseScreen;

    /// <summary>The tutorial; while it shows, the round is held. It says "Tap anywhere to fire": a tap on it is read, not obeyed.</summary>
    public TutorialGUI? tutorial;

    protected override void Awake() => RegisterWithScene<IPlaySurface>();

    public bool holdsRound => IsShown(pauseScreen) || IsShown(Alive(tutorial)?.gameObject);

    public bool pressedThisFrame => (Input.pointerDown || Input.tapKeyDown) && !IsAlive(EventSystem.current?.currentSelectedGameObject);

    private static bool IsShown(GameObject? screen) => IsAlive(screen) && screen.activeInHierarchy;
}
