/*
 * Initialises the platform on the first frame and writes its launch type to the label, with the
 * room and users for a coordinated launch.
 */
namespace Varo.Online;

/// <summary>Shows on a label how the game was launched.</summary>
public sealed class CoordLaunchTest : Component
{
    public required Label label;

    public void PrintAndReport(string msg) => label.Text = msg;

    protected override void OnFirstFrame()
    {
        OnlineServices.Platform.Initialise();
        LaunchDetails launch = OnlineServices.Platform.Launch;
        string report = $"Start \nLauch Type: {launch.Type}\n";
        if (launch.Type == LaunchType.Coordinated)
        {
            report += $"Room ID: {launch.RoomId}\n";
            report = launch.Users is null
                ? "users null " + report
                : report + string.Concat(launch.Users.Select(user => $"User: {user.Id}  {user.Name}\n"));
        }

        PrintAndReport(report);
    }
}
