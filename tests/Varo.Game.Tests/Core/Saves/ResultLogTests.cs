/*
 * Checks that the result log joins its header and result lines with single line breaks, both in
 * memory and on disk, by saving lines and reading them back.
 */
namespace Varo.Tests.Core;

public sealed class ResultLogTests
{
    private const string HEADER = "Mode,Map,Course,Crashed,RawScore,ClearedCheckpoints,TotalPenilisation,TotalScore";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_result_log_starts_with_its_header_and_keeps_every_line_on_disk(int lines) => Fresh.Run(() =>
    {
        string[] results = [.. Enumerable.Range(0, lines).Select(line => $"0,Valley,{line},False,61.5,12,2,63.5")];
        foreach (string result in results)
        {
            PlayerDataCSV.Save(result);
        }

        string expected = string.Join('\n', [HEADER, .. results]);
        Assert.Equal(expected, PlayerDataCSV.Load());
        // With no results, Load still gives the header, but no file may have been created.
        Assert.Equal(lines > 0 ? expected : null, FileIO.FileExists("PlayerData.csv") ? FileIO.ReadFromDisk<string>("PlayerData.csv") : null);
    });

    [Fact]
    public void The_result_log_carries_on_from_the_file_an_earlier_run_left() => Fresh.Run(() =>
    {
        // The earlier file ends without a line break, so Save has to add one before the new line
        // and must not repeat the header.
        FileIO.WriteToDisk(HEADER + "\n1,Alpine,2,True,40,3,0,40", "PlayerData.csv");
        PlayerDataCSV.Save("0,Valley,0,False,61.5,12,2,63.5");

        Assert.Equal(HEADER + "\n1,Alpine,2,True,40,3,0,40\n0,Valley,0,False,61.5,12,2,63.5", FileIO.ReadFromDisk<string>("PlayerData.csv"));
    });
}
