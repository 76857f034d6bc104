/*
 * Sets up the command line: one command for each entry in bakes, a separate one for pictures, and
 * a root action that runs the entries in their listed order. The pictures command stays out of
 * bakes, so a plain run leaves it alone.
 */
using System.CommandLine;
using Varo.Bake.Courses;
using Varo.Bake.Maps;
using Varo.Bake.Pictures;
using Varo.Bake.Sounds;

(string Name, string Description, Action Run)[] bakes =
[
    ("sounds", "Synthesises the effects, loops and music, and speaks the voice lines.", SoundBake.Run),
    ("courses", "Plans every map's courses and collectables.", CourseBake.Run),
    ("maps", "Photographs and charts the maps for the lobby.", MapPictureBake.Run),
];

var root = new RootCommand("Regenerates assets/. Without a command it runs every bake.");
root.SetAction(_ => Array.ForEach(bakes, Bake));
foreach ((string Name, string Description, Action Run) bake in bakes)
{
    var command = new Command(bake.Name, bake.Description);
    // Each pass of the loop has its own bake variable, so every command keeps its own entry.
    command.SetAction(_ => Bake(bake));
    root.Add(command);
}

var folder = new Option<string>("--out") { Description = "Where the pictures go.", DefaultValueFactory = _ => "artifacts/baked" };
var pictures = new Command("pictures", "Runs the texture and mesh bakers on their authoring scene; not part of assets/.") { folder };
pictures.SetAction(arguments => PictureBake.Run(arguments.GetRequiredValue(folder)));
root.Add(pictures);

// Invoke runs the chosen action, and its result becomes the exit code.
return root.Parse(args).Invoke();

static void Bake((string Name, string Description, Action Run) bake)
{
    AnsiConsole.MarkupLineInterpolated($"[grey]>[/] Baking {bake.Name}");
    bake.Run();
}
