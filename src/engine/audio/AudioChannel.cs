namespace Stairshot.Engine.Audio;

/// <summary>What a source plays, so the player can set music and effects apart.</summary>
public enum AudioChannel
{
    effects,
    music,
}
