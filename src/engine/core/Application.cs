using System.ComponentModel;
using System.Diagnostics;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Core;

/// <summary>The running program as game code sees it: where its data lives, how to end it, how to open a link.</summary>
public static class Application
{
    /// <summary>The program that hands links to the desktop's preferred application.</summary>
    public const string LinkHandlerProgram = "xdg-open";

    /// <summary>The folder of the run's settings, logs and saved files; null when the run keeps everything in memory.</summary>
    public static string? persistentDataPath => EngineRuntime.current.dataFolder;

    /// <summary>True once Quit was asked for: the frame loop stops after the current frame.</summary>
    public static bool isQuitting => EngineRuntime.current.quitRequested;

    /// <summary>Ends the program after the current frame; the settings are flushed as the engine shuts down.</summary>
    public static void Quit()
    {
        Debug.Log("application: quit requested");
        EngineRuntime.current.quitRequested = true;
    }

    /// <summary>Opens the link with the system's link handler. A run without a window opens nothing;
    /// a failure is written to the developer log, never raised.</summary>
    public static void OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Debug.Log("application: no link to open");
            return;
        }
        if (!EngineRuntime.current.hasDisplay)
        {
            Debug.Log($"application: link not opened in a run without a window: {url}");
            return;
        }
        try
        {
            StartLinkHandler(url, EngineRuntime.current.log);
            Debug.Log($"application: link handed to {LinkHandlerProgram}: {url}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.Log($"application: cannot open link {url}: {e.Message}");
        }
    }

    /// <summary>Starts the handler without waiting for it; a handler that fails later says so in the log.</summary>
    private static void StartLinkHandler(string url, DeveloperLog log)
    {
        var process = new Process { StartInfo = LinkHandlerStart(url), EnableRaisingEvents = true };
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0) log.Write($"application: {LinkHandlerProgram} could not open {url} (exit code {process.ExitCode})");
            process.Dispose();
        };
        try { process.Start(); }
        catch
        {
            process.Dispose();
            throw;
        }
    }

    /// <summary>How the link handler is started: the link is its one argument and no shell reads it.</summary>
    public static ProcessStartInfo LinkHandlerStart(string url)
    {
        var start = new ProcessStartInfo(LinkHandlerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
