using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>The palette and headgear of one look.</summary>
public sealed record FigureStyle(string name, Color skin, Color body, Color legs, Color gear, Headgear headgear, Color blood, float scale = 1f);
