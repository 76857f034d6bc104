namespace Varo.Engine.Physics;

/// <summary>What casts and sweeps ask of a box.</summary>
internal static class BoundsQueries
{
    extension(Bounds box)
    {
        public static Bounds Spanning(Vector3 a, Vector3 b) => new(Vector3.MinNative(a, b), Vector3.MaxNative(a, b));

        /// <summary>The space the box covers while it travels by <paramref name="motion"/>.</summary>
        public Bounds Swept(Vector3 motion) =>
            new(Vector3.MinNative(box.Min, box.Min + motion), Vector3.MaxNative(box.Max, box.Max + motion));

        /// <summary>Finds the stretch of a segment that lies inside the box.</summary>
        public bool Clip(in Segment segment, out float enter, out float leave)
        {
            Vector3 toMin = (box.Min - segment.Origin) * segment.InverseDirection;
            Vector3 toMax = (box.Max - segment.Origin) * segment.InverseDirection;
            Vector3 near = Vector3.MinNative(toMin, toMax);
            Vector3 far = Vector3.MaxNative(toMin, toMax);
            enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
            leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, segment.Length));
            return enter <= leave;
        }
    }
}
