namespace ShopContent;

/// <summary>An outfit to draw: its colours, hair, headwear, face and shirt detail.</summary>
public sealed record OutfitDesign(string name, OutfitColours colours, Hair hair = Hair.Short, Headwear headwear = Headwear.None,
    Face face = Face.Plain, Torso torso = Torso.Plain);
