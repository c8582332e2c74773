using System.Runtime.CompilerServices;

namespace Stairshot.Engine.Rendering;

/// <summary>One number for each of a picture's solid strips, left to right, kept inline so nobody allocates them.</summary>
[InlineArray(Sprite.SolidStrips)]
internal struct StripValues
{
    private float _first;
}
