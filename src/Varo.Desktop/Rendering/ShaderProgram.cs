/*
 * Wraps a linked program and learns its material properties by asking OpenGL for the active
 * uniforms. The constructor gives each sampler a fixed texture unit and records the starting value
 * of every other property. For each draw SetPlacement, SetBones and SetProperties then send values
 * to the program in use, so UseProgram must come before them. Property values already on the
 * device are not sent again.
 */
namespace Varo.Desktop.Rendering;

/// <summary>The texture units that the renderer fills itself; a material's textures follow them.</summary>
internal enum SharedUnit
{
    ShadowMaps,
    Noise,
    Scene,
    Reflection,

    /// <summary>Uploads happen here, so that they disturb nothing that is bound for drawing.</summary>
    Scratch,
}

/// <summary>A linked shader. Its uniforms that start with an underscore are material properties.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>
    /// Scratch is 4, so material textures start at unit 5. A new shared unit placed before Scratch
    /// moves them along.
    /// </summary>
    private const int FIRST_MATERIAL_UNIT = (int)SharedUnit.Scratch + 1;

    private readonly GL _gl;
    private readonly List<Value> _values = [];
    private readonly List<(string Name, bool IsCube)> _textures = [];
    private readonly int _model;
    private readonly int _pass;
    private readonly int _bones;

    public ShaderProgram(GL gl, uint handle)
    {
        _gl = gl;
        Handle = handle;
        // Uniform calls act on the program in use, so this comes before all that set one.
        gl.UseProgram(handle);
        _model = gl.GetUniformLocation(handle, "uModel");
        _pass = gl.GetUniformLocation(handle, "uPass");
        _bones = gl.GetUniformLocation(handle, "uBones");
        ReadsScene = gl.GetUniformLocation(handle, "uScene") >= 0;
        foreach (SharedUnit unit in Enum.GetValues<SharedUnit>())
        {
            // The sampler's name is built from the enum member, as in uNoise for unit 1, so
            // renaming a member breaks the link. A name that the shader lacks gives location -1,
            // which OpenGL ignores.
            gl.Uniform1(gl.GetUniformLocation(handle, $"u{unit}"), (int)unit);
        }

        int uniforms = gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms);
        for (uint index = 0; index < uniforms; index++)
        {
            string name = gl.GetActiveUniform(handle, index, out _, out UniformType type);
            if (name.StartsWith('_'))
            {
                AddProperty(name, type);
            }
        }
    }

    public uint Handle { get; }

    /// <summary>It samples the picture drawn so far.</summary>
    public bool ReadsScene { get; }

    public void SetPlacement(Matrix4x4 model, Vector4 pass)
    {
        _gl.UniformMatrix4(_model, 1, false, (float*)&model);
        _gl.Uniform4(_pass, pass);
    }

    public void SetBones(Matrix4x4[] bones)
    {
        fixed (Matrix4x4* first = bones)
        {
            // Bones beyond MAX_BONES are left out. The array is pinned only for the call, which
            // copies it.
            _gl.UniformMatrix4(_bones, (uint)Math.Min(bones.Length, DrawItem.MAX_BONES), false, (float*)first);
        }
    }

    public void SetProperties(Material material, ShaderProperties? overrides, TextureCache textures)
    {
        foreach (Value value in _values)
        {
            Vector4 wanted = default;
            // An override wins over the material, and the shader's own default comes last. The
            // default must be sent too, since an earlier material may have left another value.
            bool isSet = overrides?.TryGet(value.Name, out wanted) == true || material.TryGet(value.Name, out wanted);
            Upload(value, isSet ? wanted : value.Default);
        }

        for (int i = 0; i < _textures.Count; i++)
        {
            (string name, bool isCube) = _textures[i];
            Texture? texture = overrides?.GetTexture(name) ?? material.GetTexture(name);
            // A sampler can read only its own kind of texture, so a flat texture given to a cube
            // property counts as missing and gets the blank cube.
            bool fits = texture is not null && texture is CubeMap == isCube;
            textures.Bind(FIRST_MATERIAL_UNIT + i, fits ? texture! : isCube ? TextureCache.BlankCube : Texture.White);
        }
    }

    private void AddProperty(string name, UniformType type)
    {
        int location = _gl.GetUniformLocation(Handle, name);
        if (type is UniformType.Sampler2D or UniformType.SamplerCube)
        {
            // The unit follows from the place in the list, and SetProperties binds by the same
            // index, so the order must not change afterwards.
            _gl.Uniform1(location, FIRST_MATERIAL_UNIT + _textures.Count);
            _textures.Add((name, type == UniformType.SamplerCube));
            return;
        }

        Vector4 initial = default;
        // Just after linking this reads the initialiser written in the shader, or zero when there
        // is none.
        _gl.GetUniform(Handle, location, (float*)&initial);
        _values.Add(new Value(name, location, type, initial) { Current = initial });
    }

    private void Upload(Value value, Vector4 wanted)
    {
        // A program keeps its uniforms while others are in use, so comparing with the last value
        // sent is enough.
        if (wanted == value.Current)
        {
            return;
        }

        value.Current = wanted;
        switch (value.Type)
        {
            case UniformType.Float:
                _gl.Uniform1(value.Location, wanted.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(value.Location, wanted.AsVector2());
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(value.Location, wanted.AsVector3());
                break;
            default:
                _gl.Uniform4(value.Location, wanted);
                break;
        }
    }

    private sealed record Value(string Name, int Location, UniformType Type, Vector4 Default)
    {
        public Vector4 Current { get; set; }
    }
}
