namespace Vyx.Engine;

/// <summary>Hands a contact report to a collider's object, and to its body's object when that is another one.</summary>
internal static class ContactDelivery
{
    public static void Send<T>(EngineLoop loop, Component collider, SceneObject? bodyObject,
        Action<Component, T> step, T arg, string what)
    {
        var own = collider.SceneObject;
        loop.CallOnObject(own, step, arg, what);
        if (bodyObject is not null && bodyObject != own) loop.CallOnObject(bodyObject, step, arg, what);
    }
}
