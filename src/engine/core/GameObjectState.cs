namespace Stairshot.Engine.Core;

/// <summary>What a scene object is apart from its components and place: kept to put a reused copy back as built.</summary>
internal readonly record struct GameObjectState(string name, string tag, int layer, bool activeSelf);
