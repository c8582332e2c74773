/*
 * Counts five seconds of real time on a full-picture cover and answers the host at the end. Play
 * rewinds the clock and activates the hidden object, Update advances it, and both running out and
 * closing early go through Finish. Finish does nothing when the cover is already hidden, so the
 * active flag keeps one play from being answered twice.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Host;

/// <summary>
/// The rewarded video: a countdown over the whole picture. Watching it to the end answers the game
/// "true"; closing it early answers "false". The answer goes through the host's callback path.
/// </summary>
internal sealed class VideoOverlay : Behaviour
{
    public const float LengthSeconds = 5f;

    private Text _countdown = null!;
    private Image _progress = null!;
    private float _watched;

    public static VideoOverlay Create(Transform parent)
    {
        var cover = HostLook.Cover("RewardedVideo", parent, HostLook.dim.WithAlpha(0.92f));
        var video = cover.gameObject.AddComponent<VideoOverlay>();
        HostLook.Label("Kind", cover.transform, "REWARDED VIDEO", 36, HostLook.muted, new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(640, 60));
        video._countdown = HostLook.Label("Countdown", cover.transform, "", 220, HostLook.accent, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(400, 260));
        HostLook.Label("Hint", cover.transform, "Watch to the end for your reward", 32, HostLook.text, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(640, 60));
        var track = HostLook.Box("Track", cover.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(520, 20), HostLook.card, 10);
        video._progress = HostLook.Box("Progress", track.transform, new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(0, 20), HostLook.accent, 10);
        HostLook.CloseButton(cover.transform, new Vector2(1f, 0f), new Vector2(-32, 32), video.CloseEarly);
        cover.gameObject.SetActive(false);
        return video;
    }

    public bool isPlaying => gameObject.activeSelf;

    public void Play()
    {
        _watched = 0f;
        // Sets the number back to 5 and empties the bar before the cover appears.
        ShowProgress();
        gameObject.SetActive(true);
    }

    public void CloseEarly() => Finish(earned: false);

    protected override void Update()
    {
        // Unscaled time, so a paused game does not hold up the countdown.
        _watched += Time.unscaledDeltaTime;
        if (_watched >= LengthSeconds) Finish(earned: true);
        else ShowProgress();
    }

    private void ShowProgress()
    {
        _countdown.text = Math.Ceiling(LengthSeconds - _watched).ToString(CultureInfo.InvariantCulture);
        // The width is the watched share of the track: 2.5 seconds give 260. The 520 has to match
        // the track's width in Create.
        _progress.gameObject.rectTransform.sizeDelta = new Vector2(520f * Math.Clamp(_watched / LengthSeconds, 0f, 1f), 20);
    }

    private void Finish(bool earned)
    {
        if (!isPlaying) return;
        gameObject.SetActive(false);
        // Sent as text under the same callback name that RewardOverlay uses, so the name alone
        // does not tell the receiver which overlay answered.
        EngineRuntime.current.host.Send(DesktopHost.VideoRewardCallback, earned ? "true" : "false");
    }
}
