using System.Diagnostics;

namespace Varo.Bake.Sounds;

/// <summary>Runs the outside programs that the sound bake needs.</summary>
internal static class Tool
{
    /// <summary>Feeds a program its input and returns its output.</summary>
    public static byte[] Run(string program, string[] arguments, byte[]? input = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using Process process = Process.Start(start) ?? throw new IOException($"{program} did not start.");
        using var output = new MemoryStream();
        Task reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{program} failed with code {process.ExitCode}.");
    }
}
