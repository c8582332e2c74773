namespace ShopContent;

/// <summary>What an outfit shows on its face.</summary>
public enum Face { Plain, Glasses, Shades, Beard, Moustache, Eyepatch, Visor, Mask, RedNose, Stitches }
