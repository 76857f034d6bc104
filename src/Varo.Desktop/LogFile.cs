namespace Varo.Desktop;

/// <summary>Writes the log into the data folder, and errors to the terminal too. The run before is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _file = TextWriter.Synchronized(Open());

    public LogFile() => Log.Written += Write;

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    private static TextWriter Open()
    {
        try
        {
            string path = Path.Combine(App.DataFolder, "Varo.log");
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(App.DataFolder, "Varo.previous.log"), overwrite: true);
            }

            return new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A second copy of the game may hold the file; that is no reason not to play.
            Console.Error.WriteLine($"Varo keeps no log this time: {failure.Message}");
            return TextWriter.Null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");
        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine(message);
        }
    }
}
