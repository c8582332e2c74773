using System.Numerics;

namespace Stairshot.Scenes;

/// <summary>
/// Sizes and drawing orders of the world, in world units (y up; the camera shows 10 units in
/// height, 128 pixels a unit). Adjust the look here.
/// </summary>
public static class WorldLook
{
    // Stairs, in a stair's own units (unmirrored: the stair stands right of the centre line).
    public const float StairInnerX = -1f;
    public const float StairOuterX = 1.5f;
    /// <summary>How far out a stair's picture goes: past the picture's edge, as far as a 32:9 monitor shows.</summary>
    public const float StairPictureOuterX = 18f;
    public const float StairDepth = 4.5f;
    public const float TopPointX = 0.45f;
    public const int FirstStairOrder = 100;
    public const int StairPixelsPerUnit = 48;
    public const float TreadShade = 1f;
    public const float RiserShade = 0.84f;
    public const int TreadPixels = 4;

    // Camera.
    public const float CameraY = -0.4f;
    public const float CameraZ = -10f;
    public const float ViewHalfHeight = 5f;
    public const float ViewHalfWidth = ViewHalfHeight * 720f / 1280f;
    public const float BoundsThickness = 1f;
    public const float BoundsMargin = 0.6f;
    public const int BackdropBands = 24;
    /// <summary>The backdrop reaches this far to each side, past the picture into the room a wide window shows
    /// beside it (as far as a 32:9 monitor's).</summary>
    public const float BackdropHalfWidth = ViewHalfHeight * 4f;

    // Figures: the root stands on the feet.
    public const float LegHeight = 0.22f;
    public const float LegWidth = 0.11f;
    public const float LegGap = 0.06f;
    public const float BodyHeight = 0.34f;
    public const float BodyWidth = 0.36f;
    public const float HeadSize = 0.32f;
    public const float EyeSize = 0.06f;
    public const float BossScale = 1.35f;
    public static readonly Vector3 HandPosition = new(0.16f, 0.38f, 0f);
    public const float EnemyGunLength = 0.3f;
    public const float EnemyGunHeight = 0.09f;

    // Drawing orders (stairs count down from FirstStairOrder).
    public const int BackdropOrder = -1000;
    public const int DustOrder = -900;
    public const int FigureOrder = 200;
    public const int GunOrder = 215;
    public const int EffectOrder = 250;
    public const int BulletOrder = 300;
    public const int TextOrder = 400;

    // Effects.
    public static readonly Vector2 BulletSize = new(0.2f, 0.07f);
    public const float CoinRadius = 0.12f;
    public const float DropletSize = 0.07f;
    public static readonly System.Numerics.Vector2 CasingSize = new(0.11f, 0.05f);
    public const int DropletCount = 12;
}
