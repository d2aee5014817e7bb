namespace Corvelle.Engine.Scenes;

// x runs right, y up and z away from the viewer. Angles are in degrees; a positive z angle turns anticlockwise.
public partial class Node
{
    private Vector3 localPosition;
    private Vector3 localAngles;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool worldMatrixIsCurrent;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Many callers set the same pose every frame; only a real change need redo the matrices below.
            if (value == localPosition)
                return;

            localPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>The turns about z, then x, then y. They read back as they were set, without wrapping.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set
        {
            if (value == localAngles)
                return;

            (localAngles, localRotation) = (value, MathEx.FromAngles(value));
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            (localAngles, localRotation) = (MathEx.ToAngles(value), value);
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;

            localScale = value;
            InvalidateTransform();
        }
    }

    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }

    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }

    public float LocalZ { get => LocalPosition.Z; set => LocalPosition = LocalPosition with { Z = value }; }

    public Vector2 LocalXY { get => LocalPosition.XY(); set => LocalPosition = value.WithZ(LocalZ); }

    /// <summary>The local turn about z: the only one that flat things need.</summary>
    public float LocalAngle { get => localAngles.Z; set => LocalAngles = localAngles with { Z = value }; }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Z { get => Position.Z; set => Position = Position with { Z = value }; }

    public Vector2 XY { get => Position.XY(); set => Position = value.WithZ(Z); }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary><see cref="Rotation"/> as angles from 0 up to 360.</summary>
    public Vector3 Angles { get => MathEx.ToAngles(Rotation); set => Rotation = MathEx.FromAngles(value); }

    /// <summary>The product of the scales from the root down. It leaves out the skew that turned parents can add.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>Takes a point from this node's space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (!worldMatrixIsCurrent)
            {
                worldMatrix = Parent is null ? LocalMatrix() : LocalMatrix() * Parent.WorldMatrix;
                worldMatrixIsCurrent = true;
            }

            return ref worldMatrix;
        }
    }

    /// <summary>
    /// Moves on whenever <see cref="WorldMatrix"/>, once worked out, stops holding: what was worked out from the matrix holds
    /// while this reads as it did then. Read the matrix first, so that it has been worked out.
    /// </summary>
    public int WorldVersion { get; private set; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A point of the world in this node's space. An axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        Vector3 offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return DivideOrZero(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), localScale);
    }

    /// <summary>Call when something that <see cref="LocalPosition"/> is worked out from has changed.</summary>
    protected void InvalidateTransform()
    {
        // A node's matrix is never current while its parent's is not, so the walk can stop early.
        if (!worldMatrixIsCurrent)
            return;

        worldMatrixIsCurrent = false;
        WorldVersion++;
        foreach (Node child in children)
            child.InvalidateTransform();
    }

    private static Vector3 DivideOrZero(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private Matrix4x4 LocalMatrix()
    {
        var matrix = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = LocalPosition;
        return matrix;
    }

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        if (rotation != Rotation)
            Rotation = rotation;
        LocalScale = DivideOrZero(scale, Parent?.WorldScale ?? Vector3.One);
    }
}
