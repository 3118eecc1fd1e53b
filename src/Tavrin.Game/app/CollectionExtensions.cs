using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Game;

public static class ICollection_Extension
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) => collection is not { Count: > 0 };

    /// <summary>Refills the collection itself, for the sake of whoever holds it.</summary>
    public static void ReplaceWith<T>(this ICollection<T> collection, IEnumerable<T> items)
    {
        collection.Clear();
        foreach (var item in items)
            collection.Add(item);
    }
}

public static class IList_Extension
{
    /// <summary>The element at <paramref name="index"/>, or the default where the list has none.</summary>
    public static T GetValuet<T>(this IList<T>? list, int index, T defaultValue) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : defaultValue;

    public static T GetLast<T>(this IList<T>? list, T defaultValue) => list.IsNullOrEmpty() ? defaultValue : list[^1];

    /// <summary>For a search in every frame, where a lambda that captured <paramref name="key"/> would allocate.</summary>
    public static T? Find<T, TKey>(this List<T> list, TKey key, Func<T, TKey, bool> matches) where T : class
    {
        foreach (var item in list)
            if (matches(item, key))
                return item;
        return null;
    }

    public static void RemoveFirst<T>(this List<T> list, Predicate<T> match)
    {
        if (list.FindIndex(match) is >= 0 and var index)
            list.RemoveAt(index);
    }
}

public static class Transform_Extension
{
    /// <summary>The first match below <paramref name="parent"/>; a child's whole subtree comes before the next child.</summary>
    public static SceneObject? FirstChildOrDefault(this SceneObject parent, Predicate<SceneObject> query) =>
        parent.First(candidate => candidate != parent && query(candidate));
}
