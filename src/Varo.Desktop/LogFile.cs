namespace Varo.Desktop;

/// <summary>Writes the log into the data folder, and errors to the terminal too. The run before is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private TextWriter _file;

    public LogFile()
        : this(Open())
    {
    }

    internal LogFile(TextWriter file)
    {
        _file = TextWriter.Synchronized(file);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        Close(_file);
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

    /// <summary>What a full disk leaves unwritten would be written again on closing, and fail again.</summary>
    private static void Close(TextWriter file)
    {
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
        }
    }

    private void Write(LogLevel level, string message)
    {
        TextWriter file = _file;
        try
        {
            file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");
        }
        catch (IOException failure)
        {
            // Every part of the game logs, so a full disk would otherwise end the game in whatever it was doing, saving
            // included. The log stops instead; a save that fails tells the player for itself.
            _file = TextWriter.Null;
            Close(file);
            Console.Error.WriteLine($"Varo stops its log: {failure.Message}");
        }

        if (level == LogLevel.Error)
        {
            Console.Error.WriteLine(message);
        }
    }
}
