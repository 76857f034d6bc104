/*
 * Draws a sky picker through ScreenGui anew in every frame, as a full list or as two stepping
 * buttons. Both ways go through Offer, which alone changes currentSky and the models' materials.
 */
namespace Varo.Core;

/// <summary>Buttons for trying out sky materials on some models.</summary>
public sealed class Gui : Component
{
    private const int ROW_PITCH = 30;

    private static readonly Colour _listColour = new(1f, 0.75f, 0.5f);

    public required Material[] mats;
    public required SceneObject[] models;

    /// <summary>Whether every material has a button of its own, or two buttons step through them.</summary>
    public bool toggle;

    /// <summary>
    /// Index into mats, read before any button is drawn, so mats needs at least one entry.
    /// </summary>
    public int currentSky;

    protected override void OnFrame()
    {
        int middle = Display.Width / 2;
        ScreenGui.Label(new Rect(middle - 75, 10, 200, 30), "Skysphere : " + mats[currentSky].Name, Colour.White);
        toggle = ScreenGui.Toggle(new Rect(middle - 50, Display.Height - 30, 200, 30), "Toogle buttons", Colour.White, toggle);
        if (toggle)
        {
            ShowList();
        }
        else
        {
            // Adding the length keeps the remainder from going negative: with 5 materials, sky 0
            // steps back to 4.
            Offer((currentSky + mats.Length - 1) % mats.Length, new Rect(5, 5, 50, 30), "Prev", Colour.White);
            Offer((currentSky + 1) % mats.Length, new Rect(Display.Width - 55, 5, 50, 30), "Next", Colour.White);
        }
    }

    private void ShowList()
    {
        // An odd one goes right: 5 materials make 2 and 3.
        int onTheLeft = mats.Length / 2;
        for (int i = 0; i < mats.Length; i++)
        {
            (int x, int row) = i < onTheLeft ? (10, i) : (Display.Width - 120, i - onTheLeft);
            Offer(i, new Rect(x, 10 + row * ROW_PITCH, 110, 20), mats[i].Name, _listColour);
        }
    }

    private void Offer(int sky, Rect place, string text, Colour colour)
    {
        if (ScreenGui.Button(place, text, colour))
        {
            currentSky = sky;
            // Runs only on a press, so until then the models keep their own materials.
            Array.ForEach(models, model => model.Require<Renderer>().Material = mats[sky]);
        }
    }
}
