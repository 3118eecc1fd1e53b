using System.Collections;
using System.Reflection;

namespace Tavrin.Engine.Scenes;

public partial class SceneObject
{
    /// <summary>
    /// A copy of this object and all below it as they are now, not yet spawned. Fields, arrays, lists and handlers that point
    /// into the original point into the copy; anything else they hold is shared, so state that a component must have to itself
    /// belongs in its <see cref="Component.OnCreate"/>.
    /// </summary>
    public SceneObject Copy()
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(null, twins);
        foreach (var component in twins.Values.OfType<Component>())
            for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
                Relink(component, type, twins);
        return copy;
    }

    SceneObject CopyTree(SceneObject? parent, Dictionary<object, object> twins)
    {
        var copy = (SceneObject)MemberwiseClone();
        twins[this] = copy;
        (copy.Parent, copy.World, copy.IsActive, copy.survivesLoad, copy.DrawOffset) = (parent, null, false, false, default);
        copy.IsDoomed = false;
        copy.components = [.. components.Select(component => (Component)(twins[component] = component.CopyFor(copy)))];
        copy.children = new(children.Capacity);
        foreach (var child in children)
            copy.children.Add(child.CopyTree(copy, twins));
        return copy;
    }

    static void Relink(Component component, Type type, Dictionary<object, object> twins)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(Own).Where(field => !field.FieldType.IsValueType))
            field.SetValue(component, TwinOf(field.GetValue(component)));

        object? TwinOf(object? value) => value switch
        {
            null => null,
            _ when twins.TryGetValue(value, out var twin) => twin,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
            Array { Rank: 1 } array => Refill((IList)array.Clone()),
            IList list when list.GetType().Name == typeof(List<>).Name => Refill(CopyOf(list)),
            _ => value,
        };

        Delegate Rebind(Delegate handler) => handler.Target is { } target && twins.TryGetValue(target, out var twin)
            ? Delegate.CreateDelegate(handler.GetType(), twin, handler.Method)
            : handler;

        // With the original's room, which a component gives its list so that it does not grow in play.
        static IList CopyOf(IList list)
        {
            var type = list.GetType();
            var copy = (IList)Activator.CreateInstance(type, type.GetProperty(nameof(List<object>.Capacity))!.GetValue(list))!;
            foreach (var item in list)
                copy.Add(item);
            return copy;
        }

        IList Refill(IList list)
        {
            for (int i = 0; i < list.Count; i++)
                list[i] = TwinOf(list[i]);
            return list;
        }
    }
}
