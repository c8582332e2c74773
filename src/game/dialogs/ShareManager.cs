using System.Collections;
using System.Globalization;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Platform;

namespace Stairshot.Dialogs;

/// <summary>
/// Shares a picture of the screen with a fixed message. On the desktop the share sheet is the data
/// folder: the picture goes to shares/ as a PNG with the message in a text file beside it, and a
/// notice says where.
/// </summary>
public sealed class ShareManager : Behaviour
{
    public const string FolderName = "shares";
    public const string FailureMessage = "Could not save the screenshot";

    public static ShareManager instance => RequiredSceneService<ShareManager>();

    /// <summary>The toast after a saved screenshot starts so; the file's name follows.</summary>
    public const string SavedMessagePrefix = "Screenshot saved as ";

    /// <summary>The message that goes with the picture.</summary>
    public string shareMessage = "";


    protected override void Awake() => RegisterWithScene<ShareManager>();

    public void share() => StartCoroutine(ShareScreenshot(shareMessage));

    private static IEnumerator ShareScreenshot(string message)
    {
        // The picture taken is the last finished frame: the screen as the player saw it when sharing.
        yield return WaitForEndOfFrame.shared;
        var picture = PicturePath();
        if (picture is null || !Capture(picture))
        {
            Debug.Log("share: the screen could not be captured" + (picture is null ? "" : " to " + picture));
            AppUtils.toast(FailureMessage);
            yield break;
        }
        WriteMessageBeside(picture, message);
        // A folder path runs off a phone-sized toast: the notice names the file, the log keeps where it is.
        Debug.Log($"share: the screenshot is saved to {picture}");
        AppUtils.toast(SavedMessagePrefix + Path.GetFileName(picture));
    }

    /// <summary>
    /// Captures to a fresh temporary name and renames it into place, so a link planted at the picture's
    /// name is replaced, never written through.
    /// </summary>
    private static bool Capture(string picture)
    {
        var temporary = AtomicFileWriter.TemporaryPath(picture) + ".png";
        if (!ScreenCapture.CaptureScreenshot(temporary)) return false;
        try
        {
            File.Move(temporary, picture, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"share: cannot put the picture at {picture}: {e.Message}");
            return false;
        }
    }

    /// <summary>A new file name in the shares folder, which is created if needed; null when there is no place to save (also when the folder is a link, which could lead anywhere).</summary>
    private static string? PicturePath()
    {
        var dataFolder = Application.persistentDataPath;
        if (dataFolder is null) return null;
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            if (new DirectoryInfo(folder).LinkTarget is not null)
            {
                Debug.Log($"share: {folder} is a link; nothing is saved through it");
                return null;
            }
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"share: cannot create {folder}: {e.Message}");
            return null;
        }
        var stamp = LocalTime.now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"share-{stamp}.png");
    }

    private static void WriteMessageBeside(string picture, string message)
    {
        var textFile = Path.ChangeExtension(picture, ".txt");
        try { AtomicFileWriter.Write(textFile, System.Text.Encoding.UTF8.GetBytes(message)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"share: cannot write the message to {textFile}: {e.Message}");
        }
    }
}
