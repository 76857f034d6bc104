/*
 * Brings one seat of a party playtest from the title to the map by choosing in the menus.
 * PartyEvening calls Arrive, Gather and SetOff in that order, since each begins on the screen
 * where the one before it ended. What a seat chooses depends on plan.Friends, its number and
 * whether it is the host, and it keeps in step with the others through seat.Meet and by waiting
 * for what the game shows.
 */
namespace Varo.Playtest;

/// <summary>From the title, through the lobby's menus, into a party and on to its race.</summary>
internal sealed class PartyGathering(PartySeat seat, PartyPlan plan)
{
    private const float GATHERING_SECONDS = 90f;

    private readonly PlayedGame _game = seat.Game;
    private readonly Visitor _visitor = seat.Visitor;

    private static bool IsSettled => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading;

    /// <summary>Starts as someone who has played before, each in a suit of their own.</summary>
    public void Arrive()
    {
        // Subscribed before Boot, so that the handler is in place whenever the login completes.
        DataStoreManager.OnLoginComplete += () =>
        {
            UserAssistant.Prefs.SetInt(FlightTutorial.COMPLETED_KEY, 1);
            // The seat number serves as the suit's colour, which Gather turns back into a name:
            // seat 2 wears colour 2 and must be called Heron.
            GameStateAssistant.SetSelectedSkin(new SkinPair(0, seat.Number));
        };
        _game.Boot();
        _visitor.Choose("Start");
        _game.Until("the lobby", () => IsSettled);
        _visitor.Choose("Standing");
        _visitor.Choose("Continue");
        seat.Meet(Stage.Arrived);
    }

    public void Gather()
    {
        if (!plan.Friends)
        {
            _visitor.Choose("Quick match");
        }
        else if (seat.Number == 0)
        {
            InviteEveryone();
        }
        else
        {
            _game.Until("an invitation", () => Visitor.Find("Join") is not null, GATHERING_SECONDS);
            _game.Shot("invitation");
            _visitor.Choose("Join");
        }

        // Others leaves out this player, so a party of four is complete at three.
        _game.Until("everyone's avatar", () => IsSettled && PartySeat.Others.Count == plan.Players - 1, GATHERING_SECONDS);
        _game.Shot("gathered");
        seat.Report.Check(
            PartySeat.Others.TrueForAll(other => other.User!.name == PartyEvening.NameOf(other.User.skin.colour)),
            "Someone wears another player's suit.");
        if (plan.Friends && PartyMediator.IsHost())
        {
            _visitor.Choose("Start");
        }
    }

    /// <summary>Among friends the host, whoever that is by now, chooses and the others agree. A quick match starts by itself.</summary>
    public void SetOff()
    {
        if (plan.Friends)
        {
            _game.Wait(4f);
            Array.ForEach<string>(PartyMediator.IsHost() ? ["Valley", "1", "Fly"] : ["Ready"], _visitor.Choose);
            _game.Shot("ready");
        }

        _game.Until("the map", () => StateMachine.CurrentState is GameState, GATHERING_SECONDS);
    }

    private void InviteEveryone()
    {
        _visitor.Choose("With friends");
        _game.Until("the list of friends", () => IsSettled && Uninvited().Count == plan.Players - 1, GATHERING_SECONDS);
        _game.Shot("friends");
        // FindAll returns a new list, so the loop keeps its rows even if an invite icon goes out
        // on the way.
        foreach (PeepSlide friend in Uninvited())
        {
            _visitor.Choose(friend.Owner.FindDeep("Action")!);
        }

        static List<PeepSlide> Uninvited() => Scenes.FindAll<PeepSlide>().FindAll(row => row._inviteIcon.IsActive);
    }
}
