using Stairshot.Engine;

namespace Stairshot.Screens;

/// <summary>The one-more-chance screen: revive by watching a video, or give up.</summary>
public sealed class OneMoreChanceGUI : Behaviour
{
    /// <summary>Shows the screen.</summary>
    public void Activate() => throw new NotImplementedException();

    /// <summary>Hides the screen.</summary>
    public void Deactivate() => throw new NotImplementedException();

    /// <summary>The revive-by-video button: asks for a rewarded video.</summary>
    public void watchVideoAd() => throw new NotImplementedException();

    /// <summary>The video's answer: a revive on success, the game over otherwise.</summary>
    public void WatchVideoCallBack(bool succeed) => throw new NotImplementedException();

    /// <summary>Revives the player with one life point and resumes aiming.</summary>
    public void OnOneMoreChanceButtonClick() => throw new NotImplementedException();

    /// <summary>Gives up: the player falls and the round ends.</summary>
    public void OnGameOverButtonClick() => throw new NotImplementedException();
}
