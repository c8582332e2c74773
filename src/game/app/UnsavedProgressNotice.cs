namespace Stairshot.App;

/// <summary>
/// Tells the player once that progress cannot be saved: when the data folder refuses writes at start, and
/// again whenever writes start failing during play (a disk that fills), not at every retry in between.
/// The settings writer keeps retrying and logs when a write gets through again.
/// </summary>
public sealed class UnsavedProgressNotice(Action<string> toast, Action<string> log)
{
    public const string Text = "Progress cannot be saved";

    private bool _said;

    /// <summary>The folder was found unwritable at start (the log has said why).</summary>
    public void SayNow()
    {
        toast(Text);
        _said = true;
    }

    /// <summary>Once a frame, with the outcome of the last settings write (null before the first).</summary>
    public void Follow(bool? lastWriteSucceeded)
    {
        if (lastWriteSucceeded == true) _said = false;
        else if (lastWriteSucceeded == false && !_said)
        {
            log($"settings: {Text}: writes are failing; the game keeps trying");
            SayNow();
        }
    }
}
