/*
 * Runs fc-match as a child process and turns its answer into a font path. FindBoldSans gets the
 * raw path from AskFontconfig, then accepts it only when its extension fits and the file exists. A
 * tool that cannot be started gives null, not an exception.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Stairshot.Engine.Rendering;

/// <summary>Finds a bold sans TrueType font installed on the system, through fontconfig.</summary>
internal static class SystemFont
{
    private const string pattern = "DejaVu Sans:bold";
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(3);

    /// <summary>The font file's path; null (with a log line) when fontconfig is missing or names no usable file.</summary>
    public static string? FindBoldSans(Action<string> log)
    {
        var path = AskFontconfig(log);
        if (path is null) return null;
        // Lower-cased first, so a file ending in .TTF passes too.
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if ((extension == ".ttf" || extension == ".otf") && File.Exists(path)) return path;
        log($"graphics: fontconfig named '{path}', which is not a TrueType file");
        return null;
    }

    private static string? AskFontconfig(Action<string> log)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        // Fontconfig answers with its closest match, so the path may name another font when this
        // one is not installed.
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Reading starts before the wait, so the child cannot stall on a full pipe and the
            // timeout still applies.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill();
                log("graphics: fc-match did not answer in time");
                return null;
            }
            var path = output.Result.Trim();
            return path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log($"graphics: cannot run fc-match ({e.Message})");
            return null;
        }
    }
}
