using System.Runtime.CompilerServices;

namespace Varo.Tests.Core;

/// <summary>Stored records and logins for the data store's tests.</summary>
internal static class Saves
{
    public const string MAIN = DataConstants.DEFAULT_USER_FILE;
    public const string BACKUP = DataConstants.LOCAL_BACKUP_FILE;

    public static int Points => GameStateAssistant.RetrieveTotalUserPoints();

    /// <summary>A record that is told from others by its total.</summary>
    public static LocalUser WithPoints(int points) => new() { Username = "User", TotalPoints = points, IsChanged = true };

    public static void Store(string file, int points) => FileIO.WriteToDisk(FileIO.SerializeToBytes(WithPoints(points), true), file);

    public static int? PointsIn(string file) => FileIO.Deserialize<LocalUser>(FileIO.ReadBytesFromDisk(file), true)?.TotalPoints;

    /// <summary>The file store under the file layer, to be replaced by a troubled one.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "_fileInterface")]
    public static extern ref IFile? Disk([UnsafeAccessorType("Quor.Utilities.FileIO, Varo.Game")] object? owner);

    /// <summary>Starts the data store as the title scene does, and checks that it completes exactly once.</summary>
    public static void Start()
    {
        int completions = 0;
        DataStoreManager.OnLoginComplete += () => completions++;
        new SceneObject("DataStore").With(new DataValidation()).With(new DataStoreManager());
        Frames.Step(10);
        Assert.Equal(1, completions);
    }
}
