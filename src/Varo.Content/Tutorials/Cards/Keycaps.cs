namespace Varo.Content.Tutorials;

/// <summary>Pictures of the real controls, for whichever device the player is holding.</summary>
internal static class Keycaps
{
    public const float SIZE = 52f;

    private static readonly Colour PadGreen = Colour.Hex(0x3DB86B);

    /// <summary>Two alternatives of which one is shown: for keys and mouse, and for the gamepad.</summary>
    public static void ByDevice(this SceneObject parent, SceneObject keys, SceneObject gamepad) => parent
        .With(new ShownWhile { target = keys, condition = () => !Controls.UsingGamepad })
        .With(new ShownWhile { target = gamepad, condition = () => Controls.UsingGamepad });

    public static Image Key(this SceneObject parent, string name, float width = SIZE)
    {
        Image cap = parent.Shape(name, Shapes.ControlLit).Sized(width, SIZE);
        cap.Owner.Text(name, Theme.BODY_SIZE - 2f, bold: true).Fill(4f);
        return cap;
    }

    /// <summary>A line that shows the controls for boosting.</summary>
    public static SceneObject Boost(this SceneObject parent)
    {
        SceneObject line = parent.Box("BoostControls").Tall(SIZE);
        SceneObject keys = line.Row("Keys").Fill();
        keys.Key("Space", 170f);
        keys.Text("or").Tinted(Theme.Muted);
        keys.Icon(Icons.Mouse, 44f);
        keys.Text("click", bold: true);

        SceneObject pad = line.Row("Gamepad").Fill();
        pad.Shape("A", Shapes.Disc).Tinted(PadGreen).Sized(SIZE, SIZE).Owner.Text("A", bold: true).Fill();
        pad.Text("or").Tinted(Theme.Muted);
        pad.Key("RT", 76f);
        line.ByDevice(keys, pad);
        return line;
    }
}
