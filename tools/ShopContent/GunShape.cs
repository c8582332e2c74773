namespace ShopContent;

/// <summary>A feature of a gun's outline beyond its design's lengths.</summary>
public enum GunShape
{
    /// <summary>A revolver's drum: a dark block in front of the grip that bulges below the frame.</summary>
    Cylinder,

    /// <summary>A revolver's hammer: a spur standing up at the back of the frame.</summary>
    Hammer,

    /// <summary>A pistol's slide: the top of the frame runs on over the barrel to the muzzle.</summary>
    Slide,

    /// <summary>A round pod around the muzzle, taller than the barrel.</summary>
    Pod,
}
