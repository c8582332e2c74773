using Stairshot.Engine.Core;
using Stairshot.Platform;

namespace Stairshot.Tests.Platform;

/// <summary>A host of the tests: it records each call and can answer a rewarded video while the call is still running.</summary>
public sealed class RecordingHost
{
    public const string ClassName = "Stairshot.Tests.Platform.RecordingHost, Stairshot.Tests";

    public readonly List<string> calls = new();
    public string? answerVideoAtOnce;
    public Exception? failWith;

    /// <summary>The run's own host: every run (every test's engine) starts with a fresh one.</summary>
    public static RecordingHost getInstance() => EngineRuntime.current.RunValue(static () => new RecordingHost());

    public void showRewardAd()
    {
        calls.Add("showRewardAd");
        if (answerVideoAtOnce is not null) PlatformToGame.instance.VideoReward(answerVideoAtOnce);
    }

    public void onRoundStart()
    {
        calls.Add("onRoundStart");
        if (failWith is not null) throw failWith;
    }

    public bool isVideoAdReady() => throw new InvalidOperationException("no advert network");

    public void setBannerActive(bool active) => calls.Add($"setBannerActive({active})");

    public void uploadStatistic(string code, string entrance, string tab, string remake) => calls.Add($"uploadStatistic({code}|{entrance}|{tab}|{remake})");

    public int toast(string message) => 1;

    public void five(string a, string b, string c, string d, int e) => calls.Add($"five({a}|{b}|{c}|{d}|{e})");

    public void anything(object value) => calls.Add($"anything({value})");
}
