using System.Globalization;
using Stairshot.Audio;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Combat;

/// <summary>Counts consecutive headshot turns and shows the "HEADSHOT" banner.</summary>
public sealed class HeadshotManager : Behaviour
{
    /// <summary>The headshot manager of the loaded scene.</summary>
    public static HeadshotManager instance => RequiredSceneService<HeadshotManager>();

    /// <summary>Consecutive turns with a head hit.</summary>
    public int headshotsCombo;

    /// <summary>The banner's text.</summary>
    public Text? headshotText;

    /// <summary>The banner's animation.</summary>
    public Animation? headshotAnimation;

    private const string Banner = "HEADSHOT";
    private const string ComboBannerPrefix = Banner + " X";


    protected override void Awake() => RegisterWithScene<HeadshotManager>();

    /// <summary>One more headshot turn.</summary>
    public void IncreaseHeadshotCount() => headshotsCombo++;

    /// <summary>Back to no headshot streak.</summary>
    public void ResetHeadshotCount() => headshotsCombo = 0;

    /// <summary>Shows the banner with the combo and plays the headshot sound.</summary>
    public void DoHeadshotEffect()
    {
        if (Alive(headshotText) is { } text) ShowBanner(text, headshotsCombo);
        else Debug.Log($"HeadshotManager: no headshotText; \"{BannerText(headshotsCombo)}\" not shown");
        Alive(headshotAnimation)?.Play();
        SoundsManager.instance.PlayHeadshotSound();
    }

    /// <summary>The banner of the combo, its number written into the text's own characters rather than a new string.</summary>
    private static void ShowBanner(Text text, int combo)
    {
        if (combo < 2) text.text = Banner;
        else text.ShowNumber(combo, ComboBannerPrefix);
    }

    /// <summary>"HEADSHOT" for a combo below 2, then "HEADSHOT X2", "HEADSHOT X3" …</summary>
    public static string BannerText(int combo)
        => combo < 2 ? Banner : ComboBannerPrefix + combo.ToString(CultureInfo.InvariantCulture);
}
