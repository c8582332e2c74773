/*
 * Covers both outcomes of sharing: no picture of the screen, which leaves only a message, and a
 * captured screen, which leaves a picture, a text file and a toast. The first test uses the
 * ordinary dialog scene, whose graphics have no picture to save. The second assembles its own
 * engine with PictureGraphics, a fixed clock and a temporary data folder, so that file name and
 * content can be foretold. In both, share() is followed by one frame before the results are read.
 */
using Stairshot.Dialogs;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Scenes;
using Stairshot.Scenes.Dialogs;

namespace Stairshot.Tests.Dialogs;

public class ShareManagerTests
{
    [Fact]
    public void Without_a_picture_of_the_screen_sharing_says_so_and_saves_nothing()
    {
        using var run = DialogScene.Start();

        ShareManager.instance.share();
        run.Frames(1);

        Assert.Contains(run.logLines, l => l.StartsWith("share: the screen could not be captured to " + run.DataPath("shares"), StringComparison.Ordinal));
        Assert.Equal([[ShareManager.FailureMessage]], DialogScene.HostCalls(run, "toast"));
        // GetFiles throws when the folder is missing, so this also requires that the shares folder
        // exists after a failed capture.
        Assert.Empty(Directory.GetFiles(run.DataPath("shares")));
    }

    [Fact]
    public void A_captured_screen_is_saved_in_the_shares_folder_with_its_message_the_toast_names_the_file_and_the_log_the_place()
    {
        var folder = Directory.CreateTempSubdirectory("stairshot-share-").FullName;
        var log = new DeveloperLog(null, false);
        // The fixed time 2026-03-04 05:06:07 gives the file name its start,
        // share-20260304-050607-.
        var services = EngineServices.Headless(log, clock: new SimulatedLocalClock(new DateTime(2026, 3, 4, 5, 6, 7))) with
        {
            graphics = new PictureGraphics(),
            dataFolder = folder,
        };
        try
        {
            // Declared inside the try, so the engine is disposed before the finally block deletes
            // the folder it works in.
            using var engine = new EngineRuntime(services) { rethrowExceptions = true };
            SceneManager.Register("share", () =>
            {
                PlatformObjects.Create();
                DialogsBuilder.Build(Ui.Canvas("Canvas", 0).transform);
            });
            engine.LoadFirstScene("share");

            ShareManager.instance.share();
            engine.RunFrame(1f / 60f);

            var picture = Assert.Single(Directory.GetFiles(Path.Combine(folder, "shares"), "*.png"));
            Assert.StartsWith("share-20260304-050607-", Path.GetFileName(picture));
            Assert.Equal(PictureGraphics.Picture, File.ReadAllBytes(picture));
            // The message lies beside the picture under the same name, with .txt in place of .png.
            Assert.Equal(DialogsBuilder.ShareMessage, File.ReadAllText(Path.ChangeExtension(picture, ".txt")));
            Assert.Contains("\"" + ShareManager.SavedMessagePrefix + Path.GetFileName(picture) + "\"", File.ReadAllText(Path.Combine(folder, "host.jsonl")));
            Assert.Contains("share: the screenshot is saved to " + picture, log.lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
