using Varo.Content.Sound;

namespace Varo.Bake.Sounds;

/// <summary>One sound to bake. A name such as "Thunder/2" makes it a variant of the sound before the slash.</summary>
internal sealed record Recipe(SoundPackageType Package, string Name, Func<Recording> Make);

/// <summary>Bakes every sound. Nothing in it depends on chance or the clock, so an unchanged sound keeps its bytes.</summary>
internal static class SoundBake
{
    public static void Run()
    {
        Dictionary<string, Recipe> recipes = new[]
        {
            MenuSounds.All, RaceSounds.All, EngineLoops.All, CampSounds.All, WindLoops.All, WeatherSounds.All, PlaceLoops.All,
            Pieces.All, Script.All,
        }.SelectMany(part => part).ToDictionary(PathOf);

        AnsiConsole.Progress().Start(progress =>
        {
            ProgressTask task = progress.AddTask("Sounds", maxValue: recipes.Count);
            Parallel.ForEach(recipes, entry =>
            {
                Encode(entry.Value.Make(), entry.Key);
                task.Increment(1);
            });
        });

        foreach (string stale in Directory.GetFiles(SoundFiles.Root, "*", SearchOption.AllDirectories).Except(recipes.Keys))
        {
            File.Delete(stale);
        }

        // An empty folder would pass for a sound without variants.
        foreach (string folder in Directory.GetDirectories(SoundFiles.Root, "*", SearchOption.AllDirectories))
        {
            if (Directory.GetFileSystemEntries(folder).Length == 0)
            {
                Directory.Delete(folder);
            }
        }
    }

    private static string PathOf(Recipe recipe)
    {
        string name = recipe.Name.Split('/') is [string sound and not SoundFiles.MUSIC_FOLDER, string variant]
            ? $"{sound}/{sound}_{variant}"
            : recipe.Name;
        return Path.GetFullPath(Path.Combine(SoundFiles.FolderOf(recipe.Package), name + SoundFiles.EXTENSION));
    }

    private static void Encode(Recording recording, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        short[] samples = recording.Interleave();

        // A fixed serial number, where the encoder would draw one at random.
        Tool.Run(
            "oggenc",
            ["--quiet", "--raw", $"--raw-chan={recording.Channels.Length}", $"--raw-rate={Signal.RATE}", "--quality=3", "--serial=1",
                "--output", path, "-"],
            MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());
    }
}
