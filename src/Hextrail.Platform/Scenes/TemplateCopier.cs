/*
 * Duplicates a subtree in three passes that share one map from each source object, transform and
 * component to its copy. CopyTree first builds the new hierarchy depth first and fills the map,
 * then Remap redirects the fields of each copied component, and last OnAttached runs on each copy.
 * The order matters: a field may point to an object later in the tree, so the map must be complete
 * before any field is rewritten.
 */
namespace Hextrail.Platform.Scenes;

using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

/// <summary>
/// Copies a subtree with its components. References that point into the copied subtree are
/// redirected to the copies; all others (materials, clips, outside objects) are kept as they are.
/// Lists and arrays of objects or components are copied so that copies never share them.
/// </summary>
internal static class TemplateCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject template)
    {
        // Compares keys by identity, so two sources that count as equal still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, null, map);
        foreach (var (source, target) in map)
            if (source is Component) Remap((Component)target, map);
        // A loop of its own, so that no OnAttached call meets a component whose fields still point
        // into the template.
        foreach (var (source, target) in map)
            if (source is Component) ((Component)target).OnAttached();
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject parent, Dictionary<object, object> map)
    {
        var shell = SceneObject.CopyShell(source);
        map[source] = shell;
        map[source.Transform] = shell.Transform;
        if (parent != null) shell.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        foreach (var component in source.Components)
        {
            var copy = component.ShallowCopy();
            // The copy must begin its own life cycle, however far the source has come.
            if (copy is Behaviour b) { b.created = false; b.started = false; b.registered = false; }
            shell.AttachCopiedComponent(copy);
            map[component] = copy;
        }
        // SetParent appends, so walking the children in order gives the copies the same sibling
        // order.
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(source.Transform.GetChild(i).SceneObject, shell, map);
        return shell;
    }

    // A native build keeps List<T>'s constructors only for the lists it is told about: these are
    // the lists components hold, whose exact types only the running copy knows.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List<T>'s constructors are kept by the dependency above.")]
    private static void Remap(Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value == null) continue;
            if (value is SceneObject or Component or Transform)
            {
                // A value missing from the map lies outside the subtree, and the field keeps it.
                if (map.TryGetValue(value, out var mapped)) field.SetValue(target, mapped);
            }
            else if (value is Array array && IsReferenceList(array.GetType().GetElementType()))
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                field.SetValue(target, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // Lists of any element type get here, but arrays only when IsReferenceList accepts
                // them: a List<int> is copied, an int[] stays as it is.
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count);
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                field.SetValue(target, copy);
            }
        }
    }

    private static bool IsReferenceList(Type element) =>
        element == typeof(SceneObject) || element == typeof(Transform) || typeof(Component).IsAssignableFrom(element);

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        if (fieldCache.TryGetValue(type, out var fields)) return fields;
        var all = new List<FieldInfo>();
        // Reflection leaves out private fields of base classes, so each level is asked for its
        // own. The walk ends before Component, whose own fields are therefore never remapped.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            all.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        fieldCache[type] = fields = all.ToArray();
        return fields;
    }
}
