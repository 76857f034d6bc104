/*
 * Builds the two remotes that StandingPlayer.HoldRemote hands to its tracker. They share one shape
 * and differ in shell colour.
 */
namespace Varo.Content.Bodies;

/// <summary>The models of the pointer remotes.</summary>
internal static class PointerRemote
{
    public static Template Go { get; } = new("RemoteGo", () => Build(Colour.Hex(0xC5C9CF)));

    public static Template Gear { get; } = new("RemoteGear", () => Build(Colour.Hex(0x30343C)));

    private static SceneObject Build(Colour shell)
    {
        var inPalm = new Vector3(-0.016f, 0.02f, 0.03f);
        // The handle thickens into a flattened ball. The dark disc on it tops out at 0.014 + 0.005
        // = 0.019, a millimetre above the shell's 0.018, so it shows.
        Mesh mesh = new MeshBuilder()
            .Beam(new Vector3(0f, -0.025f, -0.06f), new Vector3(0f, 0f, 0.02f), 0.015f, shell, sides: 10, endRadius: 0.018f)
            .Ball(new Vector3(0f, 0.002f, 0.025f), new Vector3(0.021f, 0.016f, 0.026f), shell, sides: 10)
            .Ball(new Vector3(0f, 0.014f, 0.025f), new Vector3(0.016f, 0.005f, 0.016f), Colour.Hex(0x15171C), sides: 10)
            .ToMesh();
        var remote = new SceneObject("Remote").With(new MeshRenderer { Mesh = mesh, Material = new Material(Shaders.Lit) });
        // The beam mount at z 0.05 lies just inside the ball's front end, 0.025 + 0.026 = 0.051.
        return remote.With(new RayGrabbable
        {
            pose = HandPose.Nub,
            handOffset = new HandOffset { _posOffset = inPalm },
            rayParent = remote.AddChild("BeamMount", new Vector3(0f, 0.01f, 0.05f)),
        });
    }
}
