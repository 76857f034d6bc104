namespace Varo.Services.Toolkit;

/// <summary>The console's accounts and services, kept in this process. A host arranges them, and plays the other people.</summary>
public sealed class ConsoleNetwork(Action<ToolkitEvent> raise)
{
    public ConsoleProfile Player { get; set; } = new(7_000_001, "ConsoleFlyer");

    /// <summary>Whether the player's login has a network account.</summary>
    public bool HasAccount { get; set; } = true;

    public bool IsAvailable { get; set; } = true;

    public ParentalControls Controls { get; set; } = new(Age: 30, IsChatRestricted: false, IsContentRestricted: false);

    public List<ConsoleProfile> Friends { get; } = [];

    public ConsoleRooms Rooms { get; } = new(raise);

    public ConsoleRanks Ranks { get; } = new();

    /// <summary>May answer a request in the service's place, or throw a <see cref="ToolkitException"/>: how things go wrong.</summary>
    public Func<ToolkitRequest, ToolkitResponse?>? Fault { get; set; }

    /// <summary>The console's four login slots.</summary>
    public ConsoleLogin[] LocalUsers =>
        [new(1, HasAccount ? Player.AccountId : 0), .. Enumerable.Repeat(new ConsoleLogin(ConsoleLogin.INVALID_USER, 0), 3)];

    /// <summary>The player starts Play Together from the system's menu.</summary>
    public void StartPlayTogether(params ConsoleProfile[] invitees) =>
        raise(new ToolkitEvent(ToolkitFunction.PlayTogetherHost, 0, new ToolkitResponse(Body: new PlayTogetherGroup(invitees))));

    internal ToolkitResponse Answer(ToolkitRequest request) => Fault?.Invoke(request) ?? request switch
    {
        SignInDialogRequest => ShowSignIn(),
        _ when !IsAvailable || !HasAccount => new ToolkitResponse(ReturnCodes.SIGNED_OUT),
        AvailabilityRequest => new ToolkitResponse(),
        ParentalControlRequest => new ToolkitResponse(Body: Controls),
        ProfileRequest wanted => Found(Friends.Append(Player).FirstOrDefault(profile => profile.AccountId == wanted.AccountId)),
        FriendsRequest => new ToolkitResponse(Body: Friends.ToArray()),
        TopRanksRequest top => Ranks.Read(top.Board, entry => entry.Rank <= top.Range),
        FriendRanksRequest friends => Ranks.Read(friends.Board, entry => IsPlayerOrFriend(entry.AccountId)),
        UserRankRequest user => Ranks.Read(user.Board, entry => entry.AccountId == user.AccountId),
        SetScoreRequest score => new ToolkitResponse(Body: Ranks.Post(score.Board, Player, score.Score)),
        _ => Rooms.Answer(request, Player),
    };

    private static ToolkitResponse Found(object? body) => new(body is null ? ReturnCodes.NOT_FOUND : ReturnCodes.SUCCESS, body);

    private static ToolkitResponse ShowSignIn()
    {
        ConsoleDialogs.Show(ConsoleDialog.SignIn);
        return new ToolkitResponse();
    }

    private bool IsPlayerOrFriend(ulong account) => account == Player.AccountId || Friends.Exists(friend => friend.AccountId == account);
}
