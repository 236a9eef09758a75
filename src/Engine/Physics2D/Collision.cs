namespace Vyx.Engine;

/// <summary>What one side of a touch learns about the other: its collider, object, name, tag and components.</summary>
public abstract class Collision<TCollider> where TCollider : Component
{
    private protected Collision(TCollider collider, TCollider ownCollider)
    {
        Collider = collider;
        OwnCollider = ownCollider;
    }

    /// <summary>The other object's collider.</summary>
    public TCollider Collider { get; }

    /// <summary>The collider of the object receiving the report.</summary>
    public TCollider OwnCollider { get; }

    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
    public string Name => Collider.Name;
    public string Tag => Collider.Tag;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>A component of the other object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
}
