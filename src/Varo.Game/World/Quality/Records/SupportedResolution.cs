/*
 * Being a record, it compares by value: equal width and height make equal sizes.
 */
namespace Quor.Utilities.Quality.Public;

/// <summary>A screen size in pixels.</summary>
public sealed record SupportedResolution(int width, int height)
{
    public bool IsSameAs(SupportedResolution other) => this == other;

    public override string ToString() => $"{width} x {height}";
}
