/*
 * Records physics and tap callbacks as text so that tests can compare the whole sequence in order.
 * Enter callbacks go through one helper that writes the line and then runs an optional action;
 * exits and taps just add a line. Lines pile up for the life of the component, so a later check
 * has to list the earlier ones too.
 */
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

/// <summary>Writes every contact, trigger and collider-tap step it gets, as "kind:other object".</summary>
internal sealed class ContactJournal : Component
{
    public List<string> Lines { get; } = new();
    public Collision2D? Last2D;
    public Collision3D? Last3D;

    /// <summary>Run on each enter, after it is written down.</summary>
    public Action<SceneObject>? OnEnter;

    /// <summary>
    /// Writes first and calls second, so an action that destroys the other object gets its exit
    /// line after the enter line.
    /// </summary>
    private void Enter(string kind, SceneObject other)
    {
        Lines.Add(kind + ":" + other.Name);
        OnEnter?.Invoke(other);
    }

    /// <summary>
    /// Last2D is set before Enter, so OnEnter can already read the collision. Exits leave it as it
    /// was.
    /// </summary>
    protected internal override void OnCollisionEnter2D(Collision2D c) { Last2D = c; Enter("enter", c.SceneObject); }
    protected internal override void OnCollisionExit2D(Collision2D c) => Lines.Add("exit:" + c.Name);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Enter("trigger", other.SceneObject);
    protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add("untrigger:" + other.Name);
    protected internal override void OnCollisionEnter(Collision3D c) { Last3D = c; Enter("enter", c.SceneObject); }
    protected internal override void OnCollisionExit(Collision3D c) => Lines.Add("exit:" + c.Name);
    protected internal override void OnTriggerEnter(Collider3D other) => Enter("trigger", other.SceneObject);
    protected internal override void OnTriggerExit(Collider3D other) => Lines.Add("untrigger:" + other.Name);
    protected internal override void OnPointerDownCollider(Touch touch) => Lines.Add("down:" + touch.FingerId);
    protected internal override void OnPointerUpCollider(Touch touch) => Lines.Add("up:" + touch.FingerId);
}
