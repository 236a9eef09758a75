/*
 * The public overloads all lead to CopyMembers, which reflects over the runtime types of both
 * objects, so members of a derived class are copied even through a base-typed variable. Properties
 * go first, then fields. Values are assigned as they are, so a referenced object ends up shared by
 * both sides.
 */
using System.Reflection;
using Vyx.Engine;

namespace Tamo;

/// <summary>
/// Copies one object's public properties and fields onto another, member by member and by name. A member that
/// cannot be written is logged and skipped; the rest are still copied.
/// </summary>
public static class Copier
{
    public static void Copy<T>(T from, T to) where T : class => CopyMembers(from, to);

    public static void Copy<T1, T2>(T1 from, T2 to) where T1 : class where T2 : class
    {
        CopyMembers(from, to);
        Log.Info("Copy sucessful!");
    }

    public static void Copy(SceneObject from, SceneObject to)
    {
        CopyMembers(from, to);
        Log.Info("Copy sucessful!");
    }

    private static void CopyMembers(object from, object to)
    {
        var target = to.GetType();
        foreach (var p in from.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Indexers are left out because reading one needs arguments.
            if (p.IsDefined(typeof(ObsoleteAttribute)) || p.GetIndexParameters().Length > 0 || !p.CanRead) continue;
            var into = target.GetProperty(p.Name, BindingFlags.Public | BindingFlags.Instance);
            // CanWrite is also true for a private setter, hence the separate test for a public
            // one.
            if (into is null || !into.CanWrite || into.SetMethod is not { IsPublic: true }) continue;
            // Reflection wraps an exception thrown inside a getter or setter in
            // TargetInvocationException; a value of an unsuitable type gives ArgumentException.
            try { into.SetValue(to, p.GetValue(from)); }
            catch (Exception e) when (e is ArgumentException or TargetInvocationException or MethodAccessException)
            {
                Log.Error("property writing error: " + p.Name);
            }
        }
        foreach (var f in from.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            try
            {
                // Throws into the catch below, so a field missing on the target is logged, whereas
                // a missing property is passed over silently.
                var into = target.GetField(f.Name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new MissingFieldException(target.Name, f.Name);
                into.SetValue(to, f.GetValue(from));
            }
            catch (Exception e) when (e is ArgumentException or MissingFieldException or FieldAccessException)
            {
                Log.Error("field writting error: " + f.Name);
            }
        }
    }
}
