/*
 * Links objects into a tree and derives world transforms and activity from it by walking up the
 * parents on each read, so no cached value can go stale. Changes to the parent, the active flag or
 * the component list update this object first and then notify the World, which keeps the root list
 * and drives the component lifecycle. Teardown also belongs to the World, which marks the object
 * destroyed before detaching it.
 */
using System.Numerics;

namespace Pellora.Engine.Scene;

/// <summary>
/// A node of the scene: a name, an active flag, a place in the hierarchy, a local transform
/// (position, rotation about the view axis in degrees, scale) and the components attached to it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>The physics layer used by hit tests ("Item", "Default", "UI").</summary>
    public string Layer { get; set; } = "Default";

    public Vector3 LocalPosition { get; set; }

    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Set while the object waits in the World's destroy queue, so a second Destroy does not queue
    /// it again; until the queue runs, the object still counts as live.
    /// </summary>
    internal bool DestroyPending { get; set; }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (parent?.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>
    /// Row vectors apply the factors left to right: with scale 2, rotation 90 and position (5,0,0),
    /// the point (1,0,0) goes to (2,0,0), (0,2,0), then (5,2,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateRotationZ(LocalRotation * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector3 Position
    {
        get => parent is null ? LocalPosition : Vector3.Transform(LocalPosition, parent.WorldMatrix);
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Rotation about the view axis in world space, in degrees.</summary>
    public float Rotation => LocalRotation + (parent?.Rotation ?? 0f);

    public Vector3 LossyScale => parent is null ? LocalScale : LocalScale * parent.LossyScale;

    public void SetParent(SceneObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent)
        {
            return;
        }

        // Both values depend on the parent chain, so they must be read before the parent changes.
        var world = Position;
        var wasActive = ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        World.Reparented(this, newParent);
        // Only position is preserved; local rotation and scale now apply under the new parent.
        // World (5,0,0) under an unrotated, unscaled parent at (2,0,0) becomes local (3,0,0).
        if (keepWorldPosition)
        {
            Position = world;
        }

        World.ActiveChanged(this, wasActive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        // Under an inactive parent this is false before and after the change, so nothing
        // propagates until the parent becomes active.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        World.ActiveChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        // The component is activated before the caller gets it back; to set it up first, pass an
        // instance to the other overload.
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        // Listed before the World activates it, so code run by activation can already find it
        // through GetComponent.
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Image/Video".</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
            {
                // An object being torn down stays in its parent's list until it detaches, hence
                // the check; among equal names the earliest child wins.
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>Calls a parameterless method of that name on every component of this object.</summary>
    public void SendMessage(string method)
    {
        // Iterates over a copy, because a called method may add or remove components.
        foreach (var component in components.ToArray())
        {
            MessageTable.Invoke(component, method);
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Unlike SetParent(null), this does not make the object a root. DestroyImmediate empties a
    /// parent by repeatedly taking its first child, so that loop ends only because this removes the
    /// child.
    /// </summary>
    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    public override string ToString() => Name;
}
