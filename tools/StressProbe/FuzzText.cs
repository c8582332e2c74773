/*
 * Turns one caller-supplied Random into text, so the same seed and the same order of calls give
 * the same strings. Handler, Callback, RelativePath and Argument choose between fixed or formatted
 * values and Word, which joins characters drawn one at a time. System.Random instances are not
 * thread-safe, so threads must not share a FuzzText.
 */
using System.Globalization;
using System.Text;
using Stairshot.Characters;

namespace StressProbe;

/// <summary>Random words for script lines and host callbacks: mostly what a script writer might type, with the odd hostile one.</summary>
public sealed class FuzzText(Random random)
{
    private static readonly string[] Handlers =
    [
        "MainMenuGUI.OnPlayButtonClick", "MainMenuGUI.OnLotteryButtonClick", "MainMenuGUI.OnGunShopButtonClick", "MainMenuGUI.OnRateButtonClick",
        "OneMoreChanceGUI.OnGameOverButtonClick", "OneMoreChanceGUI.OnOneMoreChanceButtonClick", "GameOverGUI.OnPlayButtonClick",
        "GameOverGUI.OnLeaderboardButtonClick", "GameOverGUI.OnShareButtonClick", "Canvas/MainMenuGUI/PlayButton", "Nobody.Nothing", "a/b/c",
    ];

    private static readonly string[] Numbers =
    [
        "0", "1", "-1", "5", "50", "360", "900", "2147483647", "-2147483648", "2147483648", "99999999999999999999", "1e5", "1e309", "-1e309",
        "NaN", "Infinity", "-0", "0x10", "1,5", "١٢", "+7", " ", "", "3.", ".5", "1e-320",
    ];

    /// <summary>
    /// Repeats act as weights: three of the eleven entries are "addCoins", so a pick lands on it
    /// about 27% of the time.
    /// </summary>
    private static readonly string[] Callbacks = ["addCoins", "addCoins", "addCoins", "VideoReward", "VideoReward", "CloseLog", "getInstance", "toast", "", "addcoins", "Receive"];

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public bool Chance(double probability) => random.NextDouble() < probability;

    /// <summary>
    /// The free branch gives values from -500 to 1500; the invariant culture keeps the decimal sign
    /// a point on any machine.
    /// </summary>
    public string Number() => Chance(0.8) ? Pick(Numbers) : (random.NextDouble() * 2000 - 500).ToString("0.###", CultureInfo.InvariantCulture);

    public string Time() => Chance(0.9) ? (random.NextDouble() * 9).ToString("0.##", CultureInfo.InvariantCulture) : Number();

    public string Handler() => Chance(0.8) ? Pick(Handlers) : Word();

    public string Callback() => Chance(0.85) ? Pick(Callbacks) : Word();

    /// <summary>A file name kept inside the data folder: no leading slash and no "..", but anything else, control characters included.</summary>
    public string RelativePath()
    {
        var name = random.Next(6) switch
        {
            0 => "state.json",
            1 => "sub/deeper/state.json",
            2 => ".",
            3 => new string('n', random.Next(200, 400)) + ".json",
            4 => "remote-config",
            _ => Word(),
        };
        // Replacing comes before trimming: "/../a" becomes "/_/a" and then "_/a". A word of
        // slashes alone trims to nothing, which the next step turns into "x".
        name = name.Replace("..", "_").TrimStart('/');
        return name.Length == 0 ? "x" : name;
    }

    /// <summary>A word of odd characters: letters, symbols, control characters, other scripts, now and then very long.</summary>
    public string Word()
    {
        var length = Chance(0.02) ? random.Next(10_000, 200_000) : random.Next(1, 24);
        var word = new StringBuilder(length);
        for (var i = 0; i < length; i++) word.Append(Character());
        return word.ToString();
    }

    public string Argument() => random.Next(4) switch
    {
        0 => Number(),
        1 => Word(),
        2 => "{\"coins\":" + Number() + "}",
        _ => Chance(0.5) ? "true" : "false",
    };

    /// <summary>
    /// Six draws in ten give visible ASCII. The third range stops below 0xD800, so no lone
    /// surrogate appears and the text survives encoding as UTF-8.
    /// </summary>
    private char Character() => random.Next(10) switch
    {
        0 => (char)random.Next(0, 32),
        1 => (char)random.Next(0x80, 0x800),
        2 => (char)random.Next(0x3000, 0xD7FF),
        3 => Pick("#\"'\\/{}[]%$`;|&*?<>".ToCharArray()),
        _ => (char)random.Next(33, 127),
    };
}
