/*
 * Starts the game as a separate headless process and checks its exit code, saved settings,
 * developer log and recorded host calls. Unlike the in-process tests, callbacks come from a timed
 * script, and results can be read only from what the process leaves behind.
 */
using System.Text.Json;

namespace Stairshot.Tests.Platform;

/// <summary>The host's callbacks driven from an automation script through the real executable.</summary>
public class HostCallbackRunTests
{
    [Fact]
    public void Scripted_host_callbacks_reach_only_the_declared_receivers()
    {
        // Just the first callback has an effect: 50 coins end up in the saved settings. The second
        // reaches its receiver but is turned down for its text, while Destroy is refused before it
        // reaches any method.
        using var game = new GameProcess().RunHeadless("""
            at 4.5 host addCoins 50
            at 5.0 host VideoReward maybe
            at 5.5 host Destroy x
            at 6 quit
            """);

        Assert.Equal(0, game.exitCode);
        Assert.Equal(50, game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        Assert.Contains("VideoReward: 'maybe' is neither true nor false", game.developerLog);
        Assert.Contains("host callback refused: Destroy(x)", game.developerLog);
    }

    [Fact]
    public void With_a_missing_host_class_the_run_completes_and_every_call_is_logged_and_recorded_neutral()
    {
        using var game = new GameProcess().RunHeadless("at 8 quit", "--host-class", "Nowhere.MissingHost, Nowhere");

        Assert.Equal(0, game.exitCode);
        var calls = game.HostCalls();
        Assert.Contains(calls, c => c.GetProperty("method").GetString() == "setBannerActive");
        Assert.Contains(calls, c => c.GetProperty("method").GetString() == "isVideoAdReady");
        foreach (var call in calls)
        {
            var method = call.GetProperty("method").GetString();
            Assert.Contains($"SendMessageToAndroid----------{method}: error", game.developerLog);
            var result = call.GetProperty("result");
            // GetString is reached only if the result is neither null nor false, so what remains
            // must be an empty text; a true or a number fails the test as well.
            Assert.True(result.ValueKind is JsonValueKind.Null or JsonValueKind.False || result.GetString() == "", $"{method} gave {result}");
        }
    }
}
