namespace Varo.Services.Tests;

public sealed class DefaultNameTests
{
    [Theory]
    [InlineData("ada", "ada")]
    [InlineData("  Émile Brun ", "Émile Brun")]
    [InlineData("tab\there", "tabhere")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("\u0007\u0008", null)]
    public void A_new_player_is_named_after_the_computer_account_or_numbered_without_one(string account, string? expected)
    {
        var settings = new ServiceSettings { AccountKey = Credentials.NewKey() };

        string name = settings.DefaultName(account);

        Assert.Matches(expected is null ? @"^Flyer \d{4}$" : $"^{expected}$", name);
    }

    [Fact]
    public void A_long_account_name_is_cut_to_what_others_can_be_shown()
    {
        string name = new ServiceSettings().DefaultName(new string('a', Limits.NAME_LENGTH + 5));

        Assert.Equal(Limits.NAME_LENGTH, name.Length);
    }
}
