/*
 * Runs a timed reveal on a cover that is built once and then switched on and off. Show resets the
 * clock, texts and bar and activates the object; Update adds real time until the look's seconds
 * are reached. Running out and closing early both end in Finish, which hides the cover and reports
 * the result. The active flag is also the guard that keeps a hidden overlay from answering again.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Host;

/// <summary>
/// A rewarded request on the desktop: a short reveal over the whole picture, titled for what it gives,
/// with a countdown. Staying to the end answers the game "true"; closing it early answers "false". The
/// answer goes through the host's callback path.
/// </summary>
internal sealed class RewardOverlay : Behaviour
{
    public const string ObjectName = "Reward";
    private const float TrackWidth = 520f;

    private Text _title = null!;
    private Text _caption = null!;
    private Text _countdown = null!;
    private Image _progress = null!;
    private RewardLook _look = RewardLook.Gift;
    private float _shown;
    private Action<bool>? _finished;

    public static RewardOverlay Create(Transform parent)
    {
        var cover = HostLook.Cover(ObjectName, parent, HostLook.card.WithAlpha(0.98f));
        var reward = cover.gameObject.AddComponent<RewardOverlay>();
        var centre = new Vector2(0.5f, 0.5f);
        reward._title = HostLook.Label("Title", cover.transform, "", 64, HostLook.accent, centre, new Vector2(0, -260), new Vector2(680, 90));
        reward._countdown = HostLook.Label("Countdown", cover.transform, "", 200, HostLook.text, centre, new Vector2(0, -40), new Vector2(400, 240));
        reward._caption = HostLook.Label("Caption", cover.transform, "", 34, HostLook.muted, centre, new Vector2(0, 130), new Vector2(640, 60));
        var track = HostLook.Box("Track", cover.transform, centre, new Vector2(0, 200), new Vector2(TrackWidth, 20), HostLook.card, 10);
        // Starts with no width; ShowProgress widens it up to TrackWidth.
        reward._progress = HostLook.Box("Progress", track.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, 20), HostLook.accent, 10);
        HostLook.CloseButton(cover.transform, new Vector2(1f, 0f), new Vector2(-32, 32), reward.CloseEarly);
        cover.gameObject.SetActive(false);
        return reward;
    }

    public bool isShowing => gameObject.activeSelf;

    /// <summary>Shows the reveal; finished hears whether it was earned, before the game does.</summary>
    public void Show(RewardLook look, Action<bool>? finished = null)
    {
        _look = look;
        _finished = finished;
        _shown = 0f;
        _title.text = look.title;
        _caption.text = look.caption;
        // Redrawn before the object is switched on, so the number and bar of the previous showing
        // are not left standing.
        ShowProgress();
        gameObject.SetActive(true);
    }

    public void CloseEarly() => Finish(earned: false);

    protected override void Update()
    {
        // Unscaled time keeps the countdown running when the game's time scale is zero.
        _shown += Time.unscaledDeltaTime;
        if (_shown >= _look.seconds) Finish(earned: true);
        else ShowProgress();
    }

    private void ShowProgress()
    {
        // Rounds up: of 2 seconds, 0.5 shown leaves 1.5 and reads 2, while 1.2 shown leaves 0.8
        // and reads 1. Update finishes instead of drawing once nothing is left.
        _countdown.text = Math.Ceiling(_look.seconds - _shown).ToString(CultureInfo.InvariantCulture);
        _progress.gameObject.rectTransform.sizeDelta = new Vector2(TrackWidth * Math.Clamp(_shown / _look.seconds, 0f, 1f), 20);
    }

    private void Finish(bool earned)
    {
        if (!isShowing) return;
        // Hidden before anyone is told, so a listener already sees isShowing as false, and a Show
        // made from inside it is not undone here.
        gameObject.SetActive(false);
        _finished?.Invoke(earned);
        EngineRuntime.current.host.Send(DesktopHost.VideoRewardCallback, earned ? "true" : "false");
    }
}
