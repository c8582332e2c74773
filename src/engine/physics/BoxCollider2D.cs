using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>A rectangle of the given size, centred on the object (plus the offset).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's own units; negative sizes count as their absolute values.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            if (!PhysicsInput.Accept(PhysicsInput.IsFinite(value), this, nameof(size), value, "needs numbers")) return;
            if (value.X < 0f || value.Y < 0f) Debug.Log($"{describe}: size {value} has a negative side; its absolute value is used");
            _size = Vector2.Abs(value);
            ShapeChanged();
        }
    }

    private protected override List<Vector2[]> BuildLocalPieces(List<Vector2[]>? last)
    {
        var pieces = last is [{ Length: 4 }] ? last : [new Vector2[4]];
        var corners = pieces[0];
        var half = _size / 2f;
        corners[0] = offset + new Vector2(-half.X, -half.Y);
        corners[1] = offset + new Vector2(half.X, -half.Y);
        corners[2] = offset + new Vector2(half.X, half.Y);
        corners[3] = offset + new Vector2(-half.X, half.Y);
        return pieces;
    }
}
