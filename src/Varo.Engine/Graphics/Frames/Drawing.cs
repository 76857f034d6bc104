namespace Varo.Engine.Graphics;

/// <summary>The work in a picture, shadow maps included.</summary>
public readonly record struct DrawStats(int Triangles, int Draws)
{
    public static DrawStats operator +(DrawStats a, DrawStats b) => new(a.Triangles + b.Triangles, a.Draws + b.Draws);
}

/// <summary>Builds each camera's draw lists and hands them to the device.</summary>
public static class Drawing
{
    private static readonly CameraFrame Frame = new();

    /// <summary>Raised for every camera once its picture is drawn.</summary>
    public static event Action<Camera>? AfterAnyCamera;

    /// <summary>Null in a run without pictures.</summary>
    public static IGraphicsDevice? Device { get; set; }

    public static string DeviceName => Device?.Name ?? "None";

    public static int MemoryMb => Device?.MemoryMb ?? 0;

    /// <summary>What the last <see cref="DrawCameras"/> drew.</summary>
    public static DrawStats Stats { get; private set; }

    /// <summary>Draws every enabled camera in order. Without a device the lists are only built and counted.</summary>
    public static void DrawCameras()
    {
        Stats = default;
        Camera.SortActive();
        for (int i = 0; i < Camera.Active.Count; i++)
        {
            Camera.Active[i].Render();
            Stats += Frame.Stats;
        }
    }

    /// <summary>Draws a mesh at once over the picture that a camera has just finished.</summary>
    public static void DrawNow(Mesh mesh, Material material, Matrix4x4 localToWorld) =>
        Device?.DrawOver(new DrawItem(mesh, material, localToWorld) { Pass = DrawPass.Blended, Cull = material.Cull });

    internal static void Draw(Camera camera, in View view, RenderTarget? target)
    {
        Frame.Build(camera, view, target);
        Device?.Draw(Frame);
        AfterAnyCamera?.Invoke(camera);
    }
}
