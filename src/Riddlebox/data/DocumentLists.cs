namespace Riddlebox;

/// <summary>Keeps readers from going past the document's lists.</summary>
public static class DocumentLists
{
    /// <summary>An index that is out of range becomes the first.</summary>
    public static int IndexOrFirst<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count ? index : 0;

    /// <summary>The entry at an index, else the first, else an empty record.</summary>
    public static T AtOrFirst<T>(this IReadOnlyList<T> list, int index) where T : new() =>
        list.Count == 0 ? new T() : list[list.IndexOrFirst(index)];
}
