namespace Varo.World;

/// <summary>Fades a group of meshes in as the player comes near.</summary>
public sealed class FadeObject : Component
{
    private const float FOG_FAR = 2000f;
    private const float FOG_NEAR = 1000f;
    private const float FADE_RATE = 2f;

    public required Material mat;
    public List<MeshRenderer> meshes = [];
    public string shaderTag = "_Tint";

    private SceneObject? _player;

    public bool AutomaticFade { get; set; }

    public float Fade { get; set; }

    /// <summary>Gives the meshes a material of their own and starts following the player.</summary>
    public void Init(SceneObject player)
    {
        _player = player;
        mat = mat.Copy();
        foreach (MeshRenderer mesh in meshes)
        {
            mesh.Materials = [.. mesh.Materials.Select(_ => mat)];
        }

        AutomaticFade = true;
    }

    /// <summary>Switch <see cref="AutomaticFade"/> off first to hold the value.</summary>
    public void SetFade(float fadeAmount) => mat.Set(shaderTag, Colour.White.WithAlpha(fadeAmount));

    public float GetFade() => mat.GetColour(shaderTag).A;

    public void FindAllChildMeshes() => meshes = Owner.GetAllInChildren<MeshRenderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (AutomaticFade && _player.IsAlive())
        {
            float target = Maths.InverseLerp(FOG_FAR, FOG_NEAR, Vector3.Distance(Owner.Position, _player.Position));
            Fade = Maths.Lerp(Fade, target, FADE_RATE * Clock.Delta);
            SetFade(Fade);
        }
    }
}
