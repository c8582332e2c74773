/*
 * Drives a real SettingsStore whose writer can be made to fail, and passes the result of each save
 * to an UnsavedProgressNotice. Toasts land in a list and log lines in memory, so both can be
 * counted after a chosen run of good and failed writes.
 */
using Stairshot.App;
using Stairshot.Engine.Storage;

namespace Stairshot.Tests.App;

public sealed class UnsavedProgressNoticeTests
{
    [Fact]
    public void A_disk_that_fills_during_play_is_told_once_per_run_of_failed_writes_and_its_recovery_is_logged()
    {
        var folder = Directory.CreateTempSubdirectory("stairshot-full-").FullName;
        try
        {
            // Log and store are declared inside the try block, so they are disposed before the
            // finally block deletes their folder.
            var full = false;
            using var log = new DeveloperLog(null, echoToStandardError: false, keepInMemory: true);
            using var store = new SettingsStore(Path.Combine(folder, "settings.json"), log, (path, content) =>
            {
                if (full) throw new IOException("No space left on device");
                AtomicFileWriter.Write(path, content);
            });
            var toasts = new List<string>();
            var notice = new UnsavedProgressNotice(toasts.Add, log.Write);

            void Play(bool diskFull, int coins)
            {
                full = diskFull;
                store.SetInt("SPECIALPOINTS", coins);
                store.Save();
                notice.Follow(store.lastWriteSucceeded);
            }

            // Following the store before anything was saved must not raise a toast.
            notice.Follow(store.lastWriteSucceeded);
            Play(diskFull: false, 1);
            Play(diskFull: true, 2);
            Play(diskFull: true, 3);
            // Two failed saves in a row give one toast; only the good save that follows arms the
            // notice again.
            Assert.Equal([UnsavedProgressNotice.Text], toasts);
            Play(diskFull: false, 4);
            Play(diskFull: true, 5);

            Assert.Equal([UnsavedProgressNotice.Text, UnsavedProgressNotice.Text], toasts);
            Assert.Equal(2, log.lines.Count(l => l.Contains("Progress cannot be saved")));
            Assert.Single(log.lines, l => l.Contains("after earlier failures"));
            // The save of 5 threw before it reached the file, so the last good value, 4, is still
            // there.
            Assert.Contains("\"value\":4", File.ReadAllText(Path.Combine(folder, "settings.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
