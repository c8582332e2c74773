using System.Collections;
using System.Globalization;
using Stairshot.Engine;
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

    public static ShareManager? instance => SceneService<ShareManager>();

    /// <summary>The message that goes with the picture.</summary>
    public string shareMessage = "";


    protected override void Awake() => RegisterWithScene<ShareManager>();

    public void share() => StartCoroutine(ShareScreenshot(shareMessage));

    private static IEnumerator ShareScreenshot(string message)
    {
        // The picture taken is the last finished frame: the screen as the player saw it when sharing.
        yield return new WaitForEndOfFrame();
        var picture = PicturePath();
        if (picture is null || !ScreenCapture.CaptureScreenshot(picture))
        {
            Debug.Log("share: the screen could not be captured" + (picture is null ? "" : " to " + picture));
            AppUtils.toast(FailureMessage);
            yield break;
        }
        WriteMessageBeside(picture, message);
        AppUtils.toast("Screenshot saved to " + picture);
    }

    /// <summary>A new file name in the shares folder, which is created if needed; null when there is no place to save.</summary>
    private static string? PicturePath()
    {
        var dataFolder = Application.persistentDataPath;
        if (dataFolder is null) return null;
        var folder = Path.Combine(dataFolder, FolderName);
        try { Directory.CreateDirectory(folder); }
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
        try { File.WriteAllText(textFile, message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"share: cannot write the message to {textFile}: {e.Message}");
        }
    }
}
