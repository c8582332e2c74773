/*
 * Shows each screen and dialog alone in a running round and collects faults as text, so one
 * failure lists them all. ScreenRoots finds the screens, ShowOnly switches the others off, and
 * after the entrance time Overlaps compares bounds while PoorContrasts works out the colour behind
 * each text and its contrast ratio. A second pass does the same for the faces in OtherFaces.
 */
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Scenes;
using Stairshot.Scenes.Dialogs;
using Stairshot.Screens;

namespace Stairshot.Tests.Scenes;

/// <summary>Every built screen and dialog, shown one at a time over the world at each level colour: texts that fit and read.</summary>
public sealed class ScreenReadabilityTests
{
    private const float Tolerance = 1f;

    /// <summary>Long enough for every part of a screen to have popped in and settled.</summary>
    private const float EntranceSeconds = 1.5f;

    /// <summary>
    /// One case per index into Palette.levelColors, so an added colour is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> LevelColours() => new(Enumerable.Range(0, Palette.levelColors.Length));

    [Theory]
    [MemberData(nameof(LevelColours))]
    public void No_two_texts_or_a_text_and_a_button_overlap_and_every_text_reads_at_3_to_1_on_every_screen(int levelColour)
    {
        using var round = new RealRound();
        Assert.True(round.FramesUntil(() => Component.SceneService<GUIManager>() is not null), "the main scene never loaded");
        var level = Palette.levelColors[levelColour];
        var faults = new List<string>();
        // The widest coin balance a screen shows: seven digits.
        Stairshot.Progress.ScoreHandler.specialPoints = 9_999_999;

        var screens = ScreenRoots();
        foreach (var screen in screens)
        {
            ShowOnly(screen);
            round.run.Seconds(EntranceSeconds);
            faults.AddRange(Overlaps(screen));
            faults.AddRange(PoorContrasts(screen, level));
        }
        foreach (var (screenName, show, hide) in OtherFaces)
        {
            var screen = screens.Single(s => s.name == screenName);
            ShowOnly(screen);
            // Set after ShowOnly and before the wait, so the newly shown part has had time to
            // settle when it is measured.
            Child(screen, show).SetActive(true);
            Child(screen, hide).SetActive(false);
            round.run.Seconds(EntranceSeconds);
            faults.AddRange(Overlaps(screen));
            faults.AddRange(PoorContrasts(screen, level));
        }

        // Guards against passing on an empty list: a screen and a dialog must both be among the
        // roots that were checked.
        Assert.Contains(screens, s => s.name == "TutorialGUI");
        Assert.Contains(screens, s => s.name == "RewardCoinsDialog");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Screens that show another face at times: the part shown instead of the one hidden.</summary>
    private static readonly (string screen, string show, string hide)[] OtherFaces =
    [
        ("RewardCoinsDialog", "Panel/lotteryContainer", "Panel/CoinContainer"),
    ];

    private static GameObject Child(GameObject screen, string path)
    {
        var node = screen.transform;
        foreach (var name in path.Split('/')) node = node.children.Single(c => c.name == name);
        return node.gameObject;
    }

    /// <summary>The screens of the interface canvas and the dialogs of the dialog canvas.</summary>
    private static List<GameObject> ScreenRoots()
        => new[] { "Canvas", "DialogCanvas/" + DialogsBuilder.RootName }
            .SelectMany(path => EngineRuntime.current.AllObjects().Single(o => o.path == path).transform.children)
            .Where(child => child.gameObject.GetComponent<Behaviour>() is not null)
            .Select(child => child.gameObject)
            .ToList();

    private static void ShowOnly(GameObject screen)
    {
        foreach (var other in ScreenRoots()) other.SetActive(other == screen);
        // The hint is switched on by hand so that its text is measured along with the rest of the
        // in-game screen.
        if (screen.name == "InGameGUI") screen.transform.children.First(c => c.name == "PlayHint").gameObject.SetActive(true);
    }

    private static List<Text> ShownTexts(GameObject screen)
        => screen.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0 && t.effectiveAlpha > 0.05f).ToList();

    private static IEnumerable<string> Overlaps(GameObject screen)
    {
        var texts = ShownTexts(screen);
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
                if (Intersect(texts[i].drawnBounds, texts[j].drawnBounds))
                    yield return $"{screen.name}: '{texts[i].gameObject.path}' overlaps '{texts[j].gameObject.path}'";
        var buttons = screen.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
        // A text inside the button is its caption and is meant to lie on it, so only texts from
        // outside are checked.
        foreach (var text in texts)
            foreach (var button in buttons)
                if (!IsWithin(text.transform, button.transform) && Intersect(text.drawnBounds, ((RectTransform)button.transform).GetCanvasRect()))
                    yield return $"{screen.name}: '{text.gameObject.path}' runs under the button '{button.gameObject.path}'";
    }

    private static IEnumerable<string> PoorContrasts(GameObject screen, Color level)
    {
        var drawn = DrawOrder(screen.transform).ToList();
        foreach (var text in ShownTexts(screen))
        {
            var centre = text.drawnBounds.center;
            // Each text is judged against two backdrops: the band colour at its height in the
            // picture, and the plain level colour made opaque. A fault on either is reported.
            foreach (var world in new[] { BackdropTint.BandColor(level, centre.Y / IGraphics.ReferenceHeight), level with { a = 1f } })
            {
                var behind = world;
                // Builds up the colour under the text's centre by laying each active image drawn
                // before it over the last result. Order matters: a half-transparent panel over a
                // solid one gives a mix, the reverse gives the solid colour. Images drawn after
                // the text do not count.
                foreach (var graphic in drawn.TakeWhile(g => g != text))
                    if (graphic is Image && graphic.gameObject.activeInHierarchy && graphic.canvasPlacement.bounds.Contains(centre.X, centre.Y))
                        behind = Contrast.Over(graphic.color.WithAlpha(graphic.effectiveAlpha), behind);
                // A nearly solid outline at least 2 wide becomes the colour the letters must stand
                // out from; one of width 1 is ignored and the colour behind counts.
                var against = text.outlineColor.a >= 0.9f && text.outlineWidth >= 2f ? Contrast.Over(text.outlineColor, behind) : behind;
                // A fading text is judged at its full strength: the fade is the point of it.
                var alpha = text.GetComponent<FadeText>() is null ? text.effectiveAlpha : 1f;
                var ratio = Contrast.Ratio(Contrast.Over(text.color.WithAlpha(alpha), against), against);
                if (ratio < Contrast.LargeTextMinimum) yield return $"{screen.name}: '{text.gameObject.path}' \"{text.text}\" reads at {ratio:0.00}:1 on {behind}";
            }
        }
    }

    private static IEnumerable<Graphic> DrawOrder(Transform node)
    {
        // A node's own graphics come before its children's, and children in list order, so what
        // lies underneath comes first, as the layering in PoorContrasts needs.
        foreach (var graphic in node.gameObject.GetComponents<Graphic>()) yield return graphic;
        foreach (var child in node.children)
            foreach (var graphic in DrawOrder(child)) yield return graphic;
    }

    private static bool IsWithin(Transform inner, Transform outer)
    {
        // The walk starts at inner itself, so a text on the button's own object counts as within
        // it.
        for (var t = inner; t is not null; t = t.parent) if (t == outer) return true;
        return false;
    }

    /// <summary>
    /// Overlaps of up to Tolerance pass: with a ending at x 100, b starting at 99 gives 99 + 1 &lt;
    /// 100, which is false, while 98 gives true.
    /// </summary>
    private static bool Intersect(RectF a, RectF b)
        => a.x + Tolerance < b.xMax && b.x + Tolerance < a.xMax && a.y + Tolerance < b.yMax && b.y + Tolerance < a.yMax;
}
