namespace Varo.Engine;

/// <summary>Reusable lists for main-thread work that may re-enter itself.</summary>
internal static class Scratch<T>
{
    private static readonly Stack<List<T>> Free = [];

    public static List<T> Rent() => Free.TryPop(out List<T>? list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
