/*
 * Asks the console's network about the player and turns the replies into results. Init makes its
 * requests one after the other and returns the outcome, while the other checks send a request and
 * answer through a callback. Both ways of reading the parental controls end in ApplyControls,
 * which sets the shared AllowedVoip. Refresh builds on RefreshSequence and adds UpdateUser, which
 * copies the fetched profile into the party's own player.
 */
namespace Varo.Online;

/// <summary>The console player's account: whether it is online, whether it may chat, and its profile.</summary>
public static class PS4AccountServices
{
    private const string CHECK_AVAILABILITY = "Check Network Availablitiy";
    private const string CHECK_PARENTAL_CONTROL = "Check Parental Control";
    /// <summary>
    /// Used only when Init catches an exception; the callback checks pass on the message without a
    /// status.
    /// </summary>
    private const int EXCEPTION_STATUS = 100;

    /// <summary>False when parental controls forbid chat or could not be read. Always true on other platforms.</summary>
    public static bool AllowedVoip { get; set; } = true;

    /// <summary>
    /// Looked up again at each read, so it follows a change of login.
    /// </summary>
    public static int UserId => PS4LaunchChecker.LocalUser.userId;

    /// <summary>The start-up step: waits for the availability, and then for the parental controls.</summary>
    public static Result Init(int userId, out bool authenicated)
    {
        authenicated = false;
        try
        {
            ToolkitResponse availability = ConsoleToolkit.Call(new AvailabilityRequest { UserId = userId });
            // Set before the parental controls are requested, so it stays true if that second
            // request fails or throws. The caller can therefore get an authenticated player
            // together with a failed result.
            authenicated = availability.ReturnCode == ReturnCodes.SUCCESS;
            Log.Info($"PSN - Authenticated: {authenicated}");
            if (PS4Utils.IsError(CHECK_AVAILABILITY, availability, out Result failure))
            {
                return failure;
            }

            // Cleared before the request, because ApplyControls does not run when Call throws.
            // Chat then stays forbidden.
            AllowedVoip = false;
            Result result = ApplyControls(ConsoleToolkit.Call(new ParentalControlRequest { UserId = userId }));
            Log.Info($"PSN - Allowed Voip: {AllowedVoip}");
            return result;
        }
        catch (ToolkitException exception) when (exception.Code == ReturnCodes.AGE_RESTRICTED)
        {
            // An age restriction counts as a completed step, not as a failure. The flags keep what
            // they had at the throw: if the availability request threw, the out flag is still
            // false and AllowedVoip is unchanged.
            Log.Info("Exception: underage");
            return Result.Success();
        }
        catch (ToolkitException exception)
        {
            Log.Info($"Exception : {exception.ExtendedMessage}");
            return Result.Failure(exception.ExtendedMessage, EXCEPTION_STATUS);
        }
    }

    public static void CheckAvailability(Action<Result<bool>>? callback) => PS4Utils.Send(
        new AvailabilityRequest(),
        response =>
        {
            if (!PS4Utils.IsError(CHECK_AVAILABILITY, response, out Result<bool> result))
            {
                // Availability is confirmed only on this path; after an error the result goes out
                // as IsError filled it.
                result.payload = true;
                Log.Info($"PSN - Authenticated: {result.payload}");
            }

            callback?.Invoke(result);
        },
        exception => callback?.Invoke(Result<bool>.Failure(exception.ExtendedMessage)));

    public static void CheckParentalControl(Action<Result>? callback) => PS4Utils.Send(
        new ParentalControlRequest(),
        response =>
        {
            Result result = ApplyControls(response);
            callback?.Invoke(result);
        },
        exception =>
        {
            // An exception bypasses ApplyControls, so chat has to be forbidden here as well.
            AllowedVoip = false;
            callback?.Invoke(Result.Failure(exception.ExtendedMessage));
        });

    /// <summary>Runs the chosen checks in turn. The callback's flag tells whether online services are available.</summary>
    public static void RefreshSequence(bool auth, bool voip, Action<Result, bool>? callback)
    {
        // Availability comes first, and OnAvailability calls this method again without it. With
        // both flags set, the calls are (true, true), then (false, true), which reaches the
        // parental controls.
        if (auth)
        {
            CheckAvailability(OnAvailability);
        }
        else if (voip)
        {
            // The flag stays true even if this check fails, since it speaks only of availability;
            // the failure is in the result.
            CheckParentalControl(result => callback?.Invoke(result, true));
        }
        else
        {
            // No check is left to run. Either availability has just passed, or the caller did not
            // ask for it and it is assumed.
            callback?.Invoke(Result.Success(), true);
        }

        void OnAvailability(Result<bool> check)
        {
            if (check is { isSuccessful: true, payload: true })
            {
                RefreshSequence(auth: false, voip, callback);
            }
            else
            {
                callback?.Invoke(new Result(check.isSuccessful, check.statusCode, check.error), check.payload);
            }
        }
    }

    /// <summary>Checks the availability, and fetches the profile of a player who has signed in since the start.</summary>
    public static void Refresh(Action<Result, bool>? callback) => RefreshSequence(auth: true, voip: false, (result, isAvailable) =>
    {
        // An id of 0 means that no profile has been stored for the player, so once UpdateUser has
        // stored one, later refreshes skip the fetch. The callback waits for the fetch but
        // receives the availability result, so a failed fetch does not show in it.
        if (PartyMediator.Me.platformUser.id == 0 && result.isSuccessful && isAvailable)
        {
            UpdateUser(() => callback?.Invoke(result, isAvailable));
        }
        else
        {
            callback?.Invoke(result, isAvailable);
        }
    });

    /// <summary>
    /// Calls back after success, error and exception alike; a caller that needs to know whether the
    /// profile arrived must look at the party's player.
    /// </summary>
    public static void UpdateUser(Action? callback)
    {
        ulong accountId = PS4LaunchChecker.LocalUser.accountId;
        Log.Info($"user.AccountId: {accountId}");
        PS4Utils.Send(new ProfileRequest(accountId), OnProfile, OnException);

        void OnProfile(ToolkitResponse? response)
        {
            if (PS4Utils.IsError("Fetch user", response, out Result result, out ConsoleProfile? profile))
            {
                Log.Info($"update user failed: {result.error}");
            }
            else
            {
                PlatformUser me = PartyMediator.Me.platformUser;
                (me.id, me.name, me.picLink) = (profile.AccountId, profile.OnlineId, profile.AvatarUrl);
            }

            callback?.Invoke();
        }

        void OnException(ToolkitException exception)
        {
            Log.Error($"Aysnc call failed: {exception.Message}");
            callback?.Invoke();
        }
    }

    public static void DisplaySignInDialog() => PS4Utils.Send(new SignInDialogRequest(), null, null);

    /// <summary>Controls that cannot be read allow nothing.</summary>
    private static Result ApplyControls(ToolkitResponse? response)
    {
        AllowedVoip = false;
        if (!PS4Utils.IsError(CHECK_PARENTAL_CONTROL, response, out Result result, out ParentalControls? controls))
        {
            Log.Info($"Age : {controls.Age}");
            Log.Info($"ChatRestriction : {controls.IsChatRestricted}");
            Log.Info($"UGCRestriction : {controls.IsContentRestricted}");
            AllowedVoip = !controls.IsChatRestricted;
        }

        return result;
    }
}
