using System.Numerics;

namespace Tarnvale.Engine.Core;

/// <summary>
/// Position, rotation about the view axis (degrees) and scale of a game object, relative to its parent.
/// Depth (z) adds along the chain and is not touched by 2D rotation or scale: larger z is farther.
/// The local and world matrices (and the world depth) are kept once worked out: a change of the placement drops
/// this transform's, and a transform whose parent's world has been worked out anew since works its own out again
/// (each world carries a stamp that its children compare). So reading or setting a world position costs a walk of
/// stamp comparisons up the chain rather than a rotation and a matrix product at every level, and the numbers are
/// exactly those worked out from scratch.
/// </summary>
public sealed class Transform
{
    static long lastStamp;

    readonly List<Transform> children = new();
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Matrix3x2 localMatrix, worldMatrix, worldInverse;
    float worldDepth;
    bool localKnown, worldKnown, inverseKnown;
    // The stamp of this world as last worked out, and the parent's stamp it was worked out from.
    long worldStamp, parentStampUsed;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public string Name => GameObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            localKnown = worldKnown = false;
        }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            localKnown = worldKnown = false;
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            localKnown = worldKnown = false;
        }
    }

    /// <summary>The matrix from this object's space to world space (x, y only).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return worldMatrix;
        }
    }

    Matrix3x2 LocalMatrix
    {
        get
        {
            if (!localKnown)
            {
                localMatrix = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                localKnown = true;
            }
            return localMatrix;
        }
    }

    /// <summary>Brings the world matrix and depth up to date with this placement and the parent's.</summary>
    void UpdateWorld()
    {
        var parent = Parent;
        if (parent == null)
        {
            if (worldKnown) return;
            worldMatrix = LocalMatrix;
            worldDepth = localPosition.Z;
        }
        else
        {
            parent.UpdateWorld();
            if (worldKnown && parentStampUsed == parent.worldStamp) return;
            worldMatrix = LocalMatrix * parent.worldMatrix;
            worldDepth = localPosition.Z + parent.worldDepth;
            parentStampUsed = parent.worldStamp;
        }
        worldKnown = true;
        inverseKnown = false;
        worldStamp = ++lastStamp;
    }

    /// <summary>The matrix from world space to this object's space (not a number throughout when a scale is zero).</summary>
    Matrix3x2 WorldToLocal
    {
        get
        {
            UpdateWorld();
            if (!inverseKnown)
            {
                Matrix3x2.Invert(worldMatrix, out worldInverse);
                inverseKnown = true;
            }
            return worldInverse;
        }
    }

    /// <summary>World position; z is the summed depth of the chain.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null) return localPosition;
            Parent.UpdateWorld();
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), Parent.worldMatrix);
            return new Vector3(p, localPosition.Z + Parent.worldDepth);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), Parent.WorldToLocal);
            LocalPosition = new Vector3(p, value.Z - Parent.worldDepth);
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get => Parent == null ? localRotation : localRotation + Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the chain's scales.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Moves this transform under a new parent (or to the root), keeping its world placement when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        // The world placement is only worked out when it is to be kept (every copy of a template is placed
        // without it).
        var world = keepWorld ? Position : default;
        float worldRotation = keepWorld ? Rotation : 0f;
        var worldScale = keepWorld ? LossyScale : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        worldKnown = false;
        if (keepWorld)
        {
            Position = world;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }
        GameObject.OnParentChanged();
    }

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (!child.GameObject.IsDestroyed && child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies beneath it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal List<Transform> Children => children;

    /// <summary>Translates by a world offset.</summary>
    public void Translate(float x, float y, float z = 0) => Position += new Vector3(x, y, z);
}
