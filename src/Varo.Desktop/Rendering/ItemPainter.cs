namespace Varo.Desktop.Rendering;

/// <summary>Draws single items: picks the shader variant, sets the pipeline and the properties, and issues the draw.</summary>
internal sealed class ItemPainter(GL gl, ShaderLibrary shaders, TextureCache textures)
{
    /// <summary>The backdrop gets the depths behind everything that the world can reach.</summary>
    private const double BACKDROP_DEPTH = 1e-6;

    private readonly DeviceCopies<Mesh, DeviceMesh> _meshes = new(mesh => new DeviceMesh(gl, mesh));
    private readonly uint _instances = gl.GenBuffer();
    private View _view;
    private Surface? _surface;
    private bool _hasProbe;

    public void Sweep() => _meshes.Sweep();

    /// <param name="list">The items that will follow.</param>
    /// <param name="surface">Null in a shadow pass.</param>
    /// <param name="hasProbe">A cube map stands in for the sky in reflections.</param>
    public void Begin(DrawList list, Surface? surface, bool hasProbe)
    {
        (_view, _surface, _hasProbe) = (list.View, surface, hasProbe);
        if (!list.Instances.IsEmpty)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
            gl.BufferData(BufferTargetARB.ArrayBuffer, list.Instances, BufferUsageARB.StreamDraw);
        }
    }

    public void Draw(in DrawItem item)
    {
        if (shaders.Get(item.Material.Shader, FeaturesOf(item)) is not { } program)
        {
            return;
        }

        if (program.ReadsScene && _surface is not null)
        {
            _surface.TakeCopy();
            gl.ActiveTexture(TextureUnit.Texture0 + (int)SharedUnit.Scene);
            gl.BindTexture(TextureTarget.Texture2D, _surface.Copy);
        }

        SetDepth(item);
        SetFaces(item);
        SetBlending(item);
        gl.UseProgram(program.Handle);
        program.SetPlacement(Placement(item), PassValues(item.Pass));
        program.SetProperties(item.Material, item.Properties, textures);
        if (item.Bones is { } bones)
        {
            program.SetBones(bones);
        }

        DeviceMesh mesh = _meshes.Get(item.Mesh);
        if (item.Instances.Count > 0)
        {
            mesh.DrawInstanced(item.Range, _instances, item.Instances);
        }
        else
        {
            mesh.Draw(item.Range);
        }
    }

    private static ShaderFeatures If(bool condition, ShaderFeatures feature) => condition ? feature : ShaderFeatures.None;

    private ShaderFeatures FeaturesOf(in DrawItem item)
    {
        Material material = item.Material;
        bool isTextured = (item.Properties?.GetTexture(Material.MAIN_TEXTURE) ?? material.Texture) is not null;
        bool isCutOut = material.GetFloat("_Cutoff") > 0f || material.GetFloat("_BurnAmount") > 0f;
        ShaderFeatures shape = If(item.Instances.Count > 0, ShaderFeatures.Instanced)
            | If(item.Bones is not null && item.Mesh.Weights is not null, ShaderFeatures.Skinned)
            | If(item.Mesh.Normals is null || material.GetFloat("_Faceted") > 0f, ShaderFeatures.Faceted)
            | If(isCutOut, ShaderFeatures.Cutout);
        if (_surface is null)
        {
            return shape | ShaderFeatures.DepthOnly | If(isTextured && isCutOut, ShaderFeatures.Textured);
        }

        return shape
            | If(isTextured, ShaderFeatures.Textured)
            | If(item.InShadowRange, ShaderFeatures.Shadowed)
            | If(item.InShadowRange && GraphicsSettings.Shadows == ShadowQuality.All, ShaderFeatures.SoftShadows)
            | If(item.NearPointLight, ShaderFeatures.PointLights)
            | If(_hasProbe, ShaderFeatures.Probe)
            | If(material.ScreenSpace, ShaderFeatures.ScreenSpace)
            | If(material.Blend != BlendMode.Opaque, ShaderFeatures.Blended)
            | If(material.Blend == BlendMode.Additive, ShaderFeatures.Additive);
    }

    /// <summary>Shaders work with offsets from the viewer; the sky and overlays are given that way already.</summary>
    private Matrix4x4 Placement(in DrawItem item) => item.Pass == DrawPass.Sky || item.Material.ScreenSpace
        ? item.LocalToWorld
        : item.LocalToWorld with { Translation = item.LocalToWorld.Translation - _view.Position };

    /// <summary>Where dissolving starts, how fast it goes on, a factor on depth, and 1 behind the near picture.</summary>
    /// <remarks>Behind the near picture nothing dissolves: there the values tell what takes over from what does.</remarks>
    private Vector4 PassValues(DrawPass pass)
    {
        bool isBehind = pass is DrawPass.Backdrop or DrawPass.BlendedBackdrop;
        bool dissolves = (isBehind || pass is DrawPass.Dissolving or DrawPass.Blended) && !_view.IsOrthographic;
        float rate = dissolves ? 1f / (_view.FarClip - _view.DissolveStart) : 0f;
        return new Vector4(dissolves ? _view.DissolveStart : 0f, rate, pass == DrawPass.Sky ? 0f : 1f, isBehind ? 1f : 0f);
    }

    private void SetDepth(in DrawItem item)
    {
        Material material = item.Material;
        gl.DepthRange(0.0, item.Pass is DrawPass.Backdrop or DrawPass.BlendedBackdrop ? BACKDROP_DEPTH : 1.0);
        gl.DepthFunc(material.DepthTest && !material.ScreenSpace ? DepthFunction.Gequal : DepthFunction.Always);
        gl.DepthMask(material.DepthWrite && !material.ScreenSpace && item.Pass != DrawPass.Sky);
    }

    private void SetFaces(in DrawItem item)
    {
        Switch(EnableCap.CullFace, item.Cull != CullMode.None);
        gl.CullFace(item.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        gl.FrontFace(item.LocalToWorld.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    /// <summary>Shaders give premultiplied colour, and additive ones an alpha of 0, so one equation serves both.</summary>
    private void SetBlending(in DrawItem item)
    {
        BlendMode blend = item.Material.Blend;
        Switch(EnableCap.Blend, blend != BlendMode.Opaque || item.Pass == DrawPass.Dissolving);
        gl.BlendFunc(blend == BlendMode.Multiply ? BlendingFactor.DstColor : BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
