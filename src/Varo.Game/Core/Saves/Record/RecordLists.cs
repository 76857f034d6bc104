namespace Quor.DataStore;

/// <summary>The record's lists are indexed by map, course or suit, and grow only as far as they have been used.</summary>
internal static class RecordLists
{
    /// <summary>Appends elements, each made from its index, until the list has one at <paramref name="index"/>.</summary>
    public static void GrowToHold<T>(this List<T> list, int index, Func<int, T> create)
    {
        while (list.Count <= index)
        {
            list.Add(create(list.Count));
        }
    }

    /// <summary>Combines the elements that both lists have and appends those that only the remote one has.</summary>
    public static void MergeWith<T>(this List<T> list, List<T> remote, Func<T, T, T> combine)
    {
        for (int i = 0; i < Math.Min(list.Count, remote.Count); i++)
        {
            list[i] = combine(list[i], remote[i]);
        }

        list.GrowToHold(remote.Count - 1, index => remote[index]);
    }

    /// <summary>
    /// Whether merging the remote list in would bring nothing of worth: each remote element is worthless, or this list has
    /// one that it would leave as it is.
    /// </summary>
    public static bool Covers<T>(this List<T> list, List<T> remote, Func<T, T, T> combine, Func<T, bool> worthless) =>
        remote.Index().All(entry => worthless(entry.Item)
            || (entry.Index < list.Count
                && EqualityComparer<T>.Default.Equals(combine(list[entry.Index], entry.Item), list[entry.Index])));

    public static void ReplaceEach<T>(this List<T> list, Func<T, T> replace) => list.ReplaceEach((item, _) => replace(item));

    /// <summary>Replaces each element by what is made from it and its index.</summary>
    public static void ReplaceEach<T>(this List<T> list, Func<T, int, T> replace)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i] = replace(list[i], i);
        }
    }
}
