using System.Globalization;
using Stairshot.Audio;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>Counts consecutive headshot turns and shows the "HEADSHOT" banner.</summary>
public sealed class HeadshotManager : Behaviour
{
    /// <summary>The headshot manager of the loaded scene.</summary>
    public static HeadshotManager? instance => SceneService<HeadshotManager>();

    /// <summary>Consecutive turns with a head hit.</summary>
    public int headshotsCombo;

    /// <summary>The banner's text.</summary>
    public Text? headshotText;

    /// <summary>The banner's animation.</summary>
    public Animation? headshotAnimation;

    private int _bannerCombo = -1;
    private string _banner = "";


    protected override void Awake() => RegisterWithScene<HeadshotManager>();

    /// <summary>One more headshot turn.</summary>
    public void IncreaseHeadshotCount() => headshotsCombo++;

    /// <summary>Back to no headshot streak.</summary>
    public void ResetHeadshotCount() => headshotsCombo = 0;

    /// <summary>Shows the banner with the combo and plays the headshot sound.</summary>
    public void DoHeadshotEffect()
    {
        var banner = CurrentBanner();
        if (Alive(headshotText) is { } text) text.text = banner;
        else Debug.Log($"HeadshotManager: no headshotText; \"{banner}\" not shown");
        Alive(headshotAnimation)?.Play();
        SoundsManager.instance?.PlayHeadshotSound();
    }

    /// <summary>The banner of the current combo, built again only when the combo has changed.</summary>
    private string CurrentBanner()
    {
        if (_bannerCombo != headshotsCombo)
        {
            _banner = BannerText(headshotsCombo);
            _bannerCombo = headshotsCombo;
        }
        return _banner;
    }

    /// <summary>"HEADSHOT" for a combo below 2, then "HEADSHOT X2", "HEADSHOT X3" …</summary>
    public static string BannerText(int combo)
        => combo < 2 ? "HEADSHOT" : "HEADSHOT X" + combo.ToString(CultureInfo.InvariantCulture);
}
