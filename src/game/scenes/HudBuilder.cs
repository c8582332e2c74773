using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes;

/// <summary>The round's displays on the in-game screen: level and enemy progress, the boss panel and the headshot banner.</summary>
public static class HudBuilder
{
    public const float BossEntryTime = 1.4f;
    public const float BannerTime = 0.9f;
    private static readonly Vector2 BarSize = new(420f, 26f);
    private const float BarPadding = 4f;
    private const float BossPanelTop = 230f;
    private static readonly Vector2 BossPanelSize = new(560f, 170f);

    /// <summary>The level label above the bar of enemies left before the boss; hidden while a boss is on.</summary>
    public static (GameObject display, Text level, Slider progress) LevelDisplay(Transform parent)
    {
        var display = Ui.Group("LevelDisplay", parent);
        var level = Ui.OverTheWorld(Ui.Label("LevelText", display, "LEVEL 1", UiLayout.LabelFont, Palette.paper, Ui.TopCentre, new Vector2(0, 250), new Vector2(420, 50)));
        var progress = Bar("EnemyProgress", display, new Vector2(0, 300), Palette.gold);
        return (display.gameObject, level, progress);
    }

    /// <summary>
    /// The boss panel, hidden until a boss is announced: "BOSS", the boss's name and its health bar.
    /// It grows from its top edge, under the score, so its entrance never reaches over the score.
    /// </summary>
    public static BossSign BossPanel(Transform parent)
    {
        var panel = GameObject.CreateUI("BossSign", parent).rectTransform;
        panel.Place(Ui.TopCentre, new Vector2(0, BossPanelTop), BossPanelSize);
        panel.gameObject.SetActive(false);
        var sign = panel.gameObject.AddComponent<BossSign>();
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Ui.Label("BossTitle", panel, "BOSS", UiLayout.HeadingFont, Palette.bossRed, Ui.TopCentre, Vector2.Zero, new Vector2(500, 80));
        sign.bossName = Ui.Label("BossName", panel, "", UiLayout.LabelFont, Palette.paper, Ui.TopCentre, new Vector2(0, 75), new Vector2(560, 50));
        var health = Ui.Group("HealthBar", panel);
        sign.healthBar = health.gameObject;
        sign.slider = Bar("BossHealth", health, new Vector2(0, 135), Palette.bossRed);
        sign.startAnimation = Entrance(panel.gameObject, group);
        SceneSounds.Source(panel.gameObject, SceneSounds.BossAppear, playOnAwake: true);
        return sign;
    }

    /// <summary>The "HEADSHOT" text, invisible until its animation pops it.</summary>
    public static (Text text, Animation pop) HeadshotBanner(Transform parent)
    {
        var text = Ui.Label("HeadshotBanner", parent, "HEADSHOT", 84, Palette.gold, Ui.TopCentre, new Vector2(0, 440), new Vector2(700, 120));
        text.color = text.color.WithAlpha(0f);
        text.outlineColor = Palette.ink;
        var clip = Ui.Fade("Pop", text, BannerTime, (0f, 1f), (BannerTime * 0.7f, 1f), (BannerTime, 0f))
            .AddLocalScale("", (0f, new Vector3(0.4f, 0.4f, 1f)), (0.12f, new Vector3(1.25f, 1.25f, 1f)), (0.25f, Vector3.One));
        var pop = text.gameObject.AddComponent<Animation>();
        pop.playAutomatically = false;
        pop.AddClip(clip);
        return (text, pop);
    }

    /// <summary>A bar filling from the left over a dark track, value 0 to 1; it takes no taps.</summary>
    private static Slider Bar(string name, Transform parent, Vector2 position, Color fill)
    {
        var track = Ui.Box(name, parent, Ui.TopCentre, position, BarSize, Palette.barBack, BarSize.Y / 2f);
        track.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        var area = Ui.Group("FillArea", track.transform);
        area.offsetMin = new Vector2(BarPadding, BarPadding);
        area.offsetMax = new Vector2(-BarPadding, -BarPadding);
        var bar = Ui.Fill("Fill", area, fill);
        bar.cornerRadius = (BarSize.Y - BarPadding * 2f) / 2f;
        bar.raycastTarget = false;
        slider.fillRect = bar.gameObject.rectTransform;
        return slider;
    }

    private static Animation Entrance(GameObject panel, CanvasGroup group)
    {
        var clip = new AnimationClip("Enter", BossEntryTime)
            .AddLocalScale("", (0f, new Vector3(0.3f, 0.3f, 1f)), (0.25f, new Vector3(1.15f, 1.15f, 1f)), (0.4f, Vector3.One))
            .AddTrack(alpha => group.alpha = alpha, (0f, 0f), (0.25f, 1f));
        var animation = panel.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(clip);
        return animation;
    }
}
