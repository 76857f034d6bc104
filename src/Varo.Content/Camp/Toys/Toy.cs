namespace Varo.Content.Camp;

/// <summary>What all toys are made of.</summary>
internal static class Toy
{
    /// <summary>Makes a body that hands and the beam can take. The caller gives it a collider.</summary>
    /// <param name="inPalm">Where it sits in the right hand.</param>
    public static VRGrabbable Build(string name, Mesh mesh, Body body, HandPose pose, Vector3 inPalm, string impactSound)
    {
        var toy = new SceneObject(name) { Layer = Layers.Grabbable };
        Renderer renderer = toy.Add(new MeshRenderer { Mesh = mesh, Material = CampLook.Toy });
        var grip = new HandOffset { _posOffset = inPalm };
        toy.Add(new GrabbableAudio { rigidbody = toy.Add(body), grabClip = "Sound_PropGrab", velocityClip = impactSound });
        return toy.Add(new VRGrabbable
        {
            pose = pose,
            remoteOffset = grip,

            // The beam stays on, to show where a throw will go. It starts inside the toy and so does not hit it.
            rayParent = toy.AddChild("BeamMount"),
            attachInfo = new AttachInfo { attachMethod = AttachMethod.Snap, snapPosition = true, snapOrientation = true, snapOffset = grip },
            selectable = toy.Add(new OutlineSelect { mat = CampLook.Toy, outlineMat = CampLook.Pointed, renderers = [renderer] }),
        });
    }

    /// <summary>A ball whose colour is picked by the direction from its centre.</summary>
    public static Mesh Sphere(float radius, int sides, Func<Vector3, Colour> colour) =>
        new MeshBuilder().Ball(Vector3.Zero, new Vector3(radius), Colour.White, sides).Paint((centre, _) => colour(centre.Normalised)).ToMesh();
}
