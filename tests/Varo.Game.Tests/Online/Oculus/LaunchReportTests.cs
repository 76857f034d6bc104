/*
 * Runs CoordLaunchTest for one frame against prepared launch details and compares the text it puts
 * in its label. The details must be on the platform before that frame, because the report is built
 * from them.
 */
namespace Varo.Tests.Online;

public sealed class LaunchReportTests
{
    [Theory]
    [InlineData(false, 0, "Start \nLauch Type: Normal\n")]
    [InlineData(true, 2, "Start \nLauch Type: Coordinated\nRoom ID: 77\nUser: 5  Ada\nUser: 6  Bo\n")]
    [InlineData(true, 0, "Start \nLauch Type: Coordinated\nRoom ID: 77\n")]
    [InlineData(true, -1, "users null Start \nLauch Type: Coordinated\nRoom ID: 77\n")]
    public void The_launch_report_names_the_kind_of_launch_and_for_a_coordinated_one_its_room_and_users(
        bool coordinated, int users, string report) => Fresh.Run(() =>
    {
        Account[] accounts = [new(5, "Ada", IsOnline: true), new(6, "Bo", IsOnline: true)];
        // A negative count becomes a missing user list, which the report announces with "users
        // null", while 0 becomes an empty list that just adds no user lines.
        OnlineServices.Platform.Launch = coordinated
            ? new LaunchDetails(LaunchType.Coordinated, 77, users < 0 ? null : accounts[..users])
            : new LaunchDetails(LaunchType.Normal);
        var reporter = new SceneObject("Report");
        Label label = reporter.Add<Label>();
        reporter.Add(new CoordLaunchTest { label = label });
        Frames.Step();

        Assert.Equal(report, label.Text);
        Assert.True(OnlineServices.Platform.IsInitialised);

        reporter.Get<CoordLaunchTest>()!.PrintAndReport("Later");
        Assert.Equal("Later", label.Text);
    });
}
