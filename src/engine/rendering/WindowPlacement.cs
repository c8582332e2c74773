using System.Text.Json;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// The window as the player left it: size, position (when the desktop reported one) and full screen,
/// kept in window.json in the data folder.
/// </summary>
public sealed record WindowPlacement(int width, int height, int? x, int? y, bool fullScreen)
{
    public const string FileName = "window.json";

    /// <summary>Share of the monitor's height the first window takes.</summary>
    public const float MonitorShare = 0.8f;

    /// <summary>Share of the monitor's width the first window may take at most.</summary>
    public const float MonitorWidthShare = 0.9f;

    /// <summary>
    /// The size of the first window, shaped like the picture: 80 % of the monitor's height (in the desktop's own
    /// units, so a scaled monitor gets a window as large to the eye), narrowed to fit a narrow monitor. Without a
    /// monitor to measure, the fallback size.
    /// </summary>
    public static (int width, int height) FirstSize(int monitorWidth, int monitorHeight, int fallbackWidth, int fallbackHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (fallbackWidth, fallbackHeight);
        var height = monitorHeight * MonitorShare;
        var width = height * fallbackWidth / fallbackHeight;
        if (width > monitorWidth * MonitorWidthShare)
        {
            width = monitorWidth * MonitorWidthShare;
            height = width * fallbackHeight / fallbackWidth;
        }
        return ((int)MathF.Round(width), (int)MathF.Round(height));
    }

    /// <summary>The placement stored in the file; null when there is none or it cannot be used (said in the log).</summary>
    public static WindowPlacement? Read(string path, Action<string> log)
    {
        AtomicFileWriter.RemoveStaleTemporaries(path);
        try
        {
            if (DataFileReader.ReadBytes(path, DataFileReader.SettingsLimit) is not { } content) return null;
            using var document = JsonDocument.Parse(content);
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                OptionalInt(root, "x"),
                OptionalInt(root, "y"),
                root.TryGetProperty("fullScreen", out var full) && full.GetBoolean());
            if (placement.width > 0 && placement.height > 0) return placement;
            log($"window: '{path}' holds a size of {placement.width}x{placement.height}; the window opens at its default size");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log($"window: cannot read '{path}' ({e.Message}); the window opens at its default size");
        }
        return null;
    }

    public void Write(string path, Action<string> log)
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("width", width);
                json.WriteNumber("height", height);
                if (x is { } left) json.WriteNumber("x", left);
                if (y is { } top) json.WriteNumber("y", top);
                json.WriteBoolean("fullScreen", fullScreen);
                json.WriteEndObject();
            }
            AtomicFileWriter.Write(path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"window: cannot write '{path}': {e.Message}");
        }
    }

    /// <summary>The placement moved and shrunk onto a monitor: the one holding its top-left corner, else the
    /// first, where it is centred. Without monitors it stays as it is.</summary>
    public WindowPlacement ClampedTo(IReadOnlyList<RectF> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return this;
        var home = Holding(monitors);
        var monitor = home ?? monitors[0];
        var w = Math.Clamp(width, minWidth, Math.Max(minWidth, (int)monitor.width));
        var h = Math.Clamp(height, minHeight, Math.Max(minHeight, (int)monitor.height));
        if (home is null || x is not { } left || y is not { } top)
            return this with { width = w, height = h, x = (int)(monitor.x + (monitor.width - w) / 2), y = (int)(monitor.y + (monitor.height - h) / 2) };
        var clampedX = Math.Clamp(left, (int)monitor.x, (int)(monitor.xMax - w));
        var clampedY = Math.Clamp(top, (int)monitor.y, (int)(monitor.yMax - h));
        return this with { width = w, height = h, x = clampedX, y = clampedY };
    }

    private RectF? Holding(IReadOnlyList<RectF> monitors)
    {
        if (x is not { } left || y is not { } top) return null;
        foreach (var monitor in monitors)
            if (monitor.Contains(left, top)) return monitor;
        return null;
    }

    private static int? OptionalInt(JsonElement root, string name)
        => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetInt32() : null;
}
