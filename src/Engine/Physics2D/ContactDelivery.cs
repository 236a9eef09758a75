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

    /// <summary>Whether a component on either object takes the step (so a report is worth building).</summary>
    public static bool Heard(Component collider, SceneObject? bodyObject, ComponentSteps step) =>
        Takes(collider.SceneObject, step) || (bodyObject is not null && Takes(bodyObject, step));

    private static bool Takes(SceneObject obj, ComponentSteps step)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if ((components[i].Steps & step) != 0) return true;
        return false;
    }
}
