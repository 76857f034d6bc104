/*
 * Runs the built server as a child process with storage arguments that it must reject, and checks
 * how it ends. Each row of Mistakes pairs arguments with the start of the complaint they should
 * bring. The test puts a real path in place of {file} on both sides, and then expects exit code 1,
 * nothing on standard output and that complaint on standard error.
 */
using System.Diagnostics;

namespace Varo.Server.Tests;

public sealed class ProgramTests
{
    /// <summary>
    /// The limit is 2^43 - 1 megabytes, or 2^63 - 2^20 bytes: the most whole megabytes that a
    /// signed 64-bit count of bytes can hold.
    /// </summary>
    private const string TOO_MUCH = "--storage must be from 1 to 8796093022207.";

    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--storage", "0"], TOO_MUCH },
        { ["--storage", "-3"], TOO_MUCH },

        // A megabyte more than 2^44 would come to 2^64 bytes and one megabyte, and counted in 64 bits that is one megabyte.
        { ["--storage", "17592186044417"], TOO_MUCH },
        { ["--data", "{file}/data"], "The server cannot keep its data in {file}/data: " },

        // A folder that is there and that nobody, not even root, can make a file in.
        { ["--data", "/proc/self"], "The server cannot keep its data in /proc/self: " },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public async Task The_server_refuses_to_start_with_storage_it_cannot_have_and_says_why(string[] arguments, string said)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-server-program-");
        try
        {
            // An ordinary file, so that {file}/data names a folder beneath a file, which no system
            // call can create.
            string file = Path.Combine(folder.FullName, "a file");
            File.WriteAllText(file, "");
            string[] given = [.. arguments.Select(argument => argument.Replace("{file}", file))];
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Varo.Server.dll"), "--port", "0", .. given])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                Environment = { ["HOME"] = folder.FullName, ["XDG_DATA_HOME"] = folder.FullName },
            };

            using Process server = Process.Start(start)!;
            // Both streams are read from the start, as a child that fills a pipe nobody reads
            // would block and never exit.
            Task<string> output = server.StandardOutput.ReadToEndAsync();
            Task<string> errors = server.StandardError.ReadToEndAsync();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                await server.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                // One that took the mistake and went on to serve.
                server.Kill();
                Assert.Fail($"The server went on: {await output}");
            }

            Assert.Equal((1, ""), (server.ExitCode, await output));
            Assert.StartsWith(said.Replace("{file}", file), await errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
