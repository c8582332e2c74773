namespace Stairshot.Engine.Tests;

/// <summary>A fresh folder under the system temp folder, removed with everything in it at the end of a test.</summary>
public sealed class TempFolder : IDisposable
{
    public readonly string path = Path.Combine(Path.GetTempPath(), "stairshot-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(path);

    public string Combine(params string[] parts) => Path.Combine([path, .. parts]);

    public void Dispose() => Directory.Delete(path, recursive: true);
}
