namespace Varo.World;

/// <summary>An authoring tool that starts when its flag is set and clears the flag when it is done.</summary>
public abstract class BakeTool : Component
{
    /// <summary>Clearing it stops the work; setting it again starts from the beginning.</summary>
    public bool GO;

    /// <summary>Where pictures are written; unless set, the asset folder.</summary>
    public string? outputFolder;

    private IEnumerator<Wait>? _work;

    /// <summary>The whole job. Each time it yields, it rests until the next frame.</summary>
    protected abstract IEnumerator<Wait> Bake();

    protected sealed override void OnFrame()
    {
        // Held aside while it runs, so that a job that throws is not tried again every frame.
        IEnumerator<Wait>? work = GO ? _work ?? Bake() : null;
        (_work, GO) = (null, false);
        if (work?.MoveNext() == true)
        {
            (_work, GO) = (work, true);
        }
    }

    protected void Save(Texture picture, string fileName) =>
        WholeFile.Write(Path.Combine(outputFolder ?? App.AssetFolder, fileName), picture.EncodePng());

    protected SceneObject Part(string name) =>
        Owner.FindDeep(name) ?? throw new InvalidOperationException($"{this} needs an object named \"{name}\" beneath it");

    protected Material MaterialOf(string part) => Part(part).Require<Renderer>().Material!;

    protected static Texture DataTexture(int width, int height) => new(width, height) { Mipmaps = false, IsData = true };
}
