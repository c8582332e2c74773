/*
 * Checks how GameToPlatform calls a host class that is named by a string and found at run time. A
 * call is matched by method name and argument types, and recorded in host.jsonl with its arguments
 * and result. Failures do not reach the caller: they are logged, and the caller gets nothing,
 * false or an empty text, depending on the method used. RecordingHost keeps the calls that really
 * arrived, so comparing it with the file separates attempted calls from delivered ones.
 */
using System.Text.Json;
using Stairshot.Platform;

namespace Stairshot.Tests.Platform;

public class GameToPlatformTests
{
    /// <summary>
    /// Clone detaches the element from its JsonDocument, so the list does not depend on the
    /// documents it was parsed from.
    /// </summary>
    private static List<JsonElement> Calls(GameRun run)
        => File.ReadLines(run.DataPath("host.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void With_no_such_host_class_every_call_is_logged_and_gives_the_neutral_result()
    {
        using var run = PlatformScene.Start(hostClass: "Nowhere.NoHost, Nowhere");

        GameToPlatform.SendMessage("onRoundStart");
        var ready = GameToPlatform.SendMessageWithBoolean("isVideoAdReady");
        var data = GameToPlatform.SendMessageWithString("getAbData", "726");

        Assert.False(ready);
        Assert.Equal("", data);
        foreach (var method in new[] { "onRoundStart", "isVideoAdReady", "getAbData" })
            Assert.Contains(run.logLines, l => l.StartsWith($"SendMessageToAndroid----------{method}: error", StringComparison.Ordinal) && l.Contains("Nowhere.NoHost"));
        var calls = Calls(run);
        Assert.Equal(["onRoundStart", "isVideoAdReady", "getAbData"], calls.Select(c => c.GetProperty("method").GetString()));
        // The neutral result depends on the sending method: null for SendMessage, false for the
        // boolean one and a text for the string one. The argument 726 is recorded even though no
        // host received it.
        Assert.Equal([JsonValueKind.Null, JsonValueKind.False, JsonValueKind.String], calls.Select(c => c.GetProperty("result").ValueKind));
        Assert.Equal("726", calls[2].GetProperty("args")[0].GetString());
    }

    [Fact]
    public void Methods_are_found_by_name_and_argument_types()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        var host = RecordingHost.getInstance();

        GameToPlatform.SendMessage("setBannerActive", true);
        // The text "true" is not converted to a boolean, so no method fits and this call ends as a
        // logged error. The call after it goes through as usual.
        GameToPlatform.SendMessage("setBannerActive", "true");
        GameToPlatform.SendMessage("uploadStatistic", "a", "b", "c", "d");

        Assert.Equal(["setBannerActive(True)", "uploadStatistic(a|b|c|d)"], host.calls);
        Assert.Contains(run.logLines, l => l.StartsWith("SendMessageToAndroid----------setBannerActive: error", StringComparison.Ordinal));
    }

    [Fact]
    public void Methods_with_more_arguments_or_wider_parameter_types_are_called_with_the_arguments_given()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        var host = RecordingHost.getInstance();

        GameToPlatform.SendMessage("five", "a", "b", "c", "d", 5);
        // The same method name is called with a text, a number and a text again, so a lookup
        // remembered for one argument type must not be wrongly used for another.
        GameToPlatform.SendMessage("anything", "text");
        GameToPlatform.SendMessage("anything", 7);
        GameToPlatform.SendMessage("anything", "again");

        Assert.Equal(["five(a|b|c|d|5)", "anything(text)", "anything(7)", "anything(again)"], host.calls);
    }

    [Fact]
    public void A_run_that_names_another_host_class_calls_that_class_from_then_on()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        var host = RecordingHost.getInstance();

        GameToPlatform.SendMessage("setBannerActive", true);
        // The class name is static and can change in mid-run. The host found earlier must not be
        // used for the new name, and going back to the old name must reach the first host again.
        GameToPlatform.HOST_EVENT_HANDLER_CLASS = "Nowhere.NoHost, Nowhere";
        GameToPlatform.SendMessage("setBannerActive", false);
        GameToPlatform.HOST_EVENT_HANDLER_CLASS = RecordingHost.ClassName;
        GameToPlatform.SendMessage("setBannerActive", false);

        Assert.Equal(["setBannerActive(True)", "setBannerActive(False)"], host.calls);
        Assert.Single(run.logLines, l => l.StartsWith("SendMessageToAndroid----------setBannerActive: error", StringComparison.Ordinal) && l.Contains("Nowhere.NoHost"));
        // Three calls are recorded but only two arrived: the one made while the missing class was
        // set is still written down.
        Assert.Equal([true, false, false], Calls(run).Select(c => c.GetProperty("args")[0].GetBoolean()));
    }

    [Fact]
    public void A_host_that_throws_or_answers_another_type_gives_the_neutral_result()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        RecordingHost.getInstance().failWith = new InvalidOperationException("host crashed");

        GameToPlatform.SendMessage("onRoundStart");
        var ready = GameToPlatform.SendMessageWithBoolean("isVideoAdReady");
        var text = GameToPlatform.SendMessageWithString("toast", "hi");

        Assert.False(ready);
        Assert.Equal("", text);
        // The log carries the message of the host's own exception, directly after the word "error"
        // with no space between. Log checks elsewhere rely on this exact form.
        Assert.Contains("SendMessageToAndroid----------onRoundStart: errorhost crashed", run.logLines);
        Assert.Contains("SendMessageToAndroid----------isVideoAdReady: errorno advert network", run.logLines);
        Assert.Contains(run.logLines, l => l.StartsWith("SendMessageToAndroid----------toast: error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The names are an empty one, an existing type that is no host, and one whose assembly part is
    /// a path. The test passes only if SendMessage returns normally and logs the error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("System.String")]
    [InlineData("Stairshot.Host.DesktopHost, ../../etc/passwd")]
    public void A_host_class_that_is_no_host_is_reported_not_raised(string hostClass)
    {
        using var run = PlatformScene.Start(hostClass: hostClass);

        GameToPlatform.SendMessage("onRoundOver");

        Assert.Contains(run.logLines, l => l.StartsWith("SendMessageToAndroid----------onRoundOver: error", StringComparison.Ordinal));
    }
}
