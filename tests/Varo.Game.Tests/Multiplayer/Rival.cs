/*
 * Gives the tests a separate client that enters a numbered room and calls the game's remote
 * procedures by name. The constructor steps frames itself, so when it returns the rival is in the
 * room or has been refused, and the order of construction sets the actor ids. Say, Choose and
 * Spawn all go through Call, which buffers the call for later joiners and steps frames so that it
 * arrives before the test goes on.
 */
namespace Varo.Tests.Multiplayer;

/// <summary>Another player on the real wire, who says only what the test makes them say.</summary>
internal sealed class Rival
{
    public const ulong ROOM = 4242;

    private readonly NetworkView _transport;

    /// <param name="account">The platform account to play under, by its links and id; by default a new one that nobody knows.</param>
    public Rival(
        ulong room = ROOM, PlatformTarget platform = PlatformTarget.Oculus_PC, CloudRegion region = CloudRegion.NONE, (ServerLinks Links, ulong Id)? account = null)
    {
        Client = new RealtimeClient(account?.Links ?? OnlineGame.LinksFor("Rival")) { ApplicationId = OnlineServices.Settings.ApplicationId };
        // Without an account this keeps the random id, which the property's initialiser has set
        // before the constructor body runs.
        PlatformId = account?.Id ?? PlatformId;
        FrameLoop.Add(FrameStage.Pump, Client.Pump);
        _transport = View(1);
        // Set before entering the room, so that the others find the id and platform as soon as
        // they see the newcomer.
        Client.SetPlayerProperty("ID", $"{PlatformId}");
        Client.SetPlayerProperty("Platform", (int)platform);
        Client.Connect("Crossplay_3", region);
        Frames.Step();
        Client.EnterRoom($"{room}", RoomEntry.JoinOrCreate);
        Frames.Step(3);
    }

    public RealtimeClient Client { get; }

    public int Id => Client.LocalPlayer.Actor;

    public ulong PlatformId { get; } = (ulong)Random.Shared.NextInt64(1, long.MaxValue);

    public NetworkView View(int id)
    {
        var holder = new SceneObject("Rival");
        // The game changes scenes in the same process, and the view would otherwise go with the
        // old scene.
        holder.KeepAcrossScenes();
        return holder.Add(new NetworkView { Client = Client, Id = id, AllowsTakeover = true });
    }

    public void Say(string message, int? asSender = null) => Call("_OnMessageReceived", message, asSender ?? Id);

    public void Say(string message, int payload, int? asSender) => Call("_OnIntMessageReceived", message, asSender ?? Id, payload);

    /// <summary>
    /// The null is needed: Say with just a message and a number picks the overload that takes the
    /// number as the sender.
    /// </summary>
    public void Choose(string message, int payload) => Say(message, payload, null);

    public void Spawn(SkinPair skin = default, int? viewId = null, int? asActor = null, float height = 1.9f)
    {
        byte[] data = FileIO.SerializeToBytes(new InstantiationData { skin = skin, height = height, armSpan = 2f }, false);
        Call("_SpawnLobby", Vector3.Zero, Quaternion.Identity, viewId ?? Client.AllocateViewId(), asActor ?? Id, data);
    }

    public void Leave()
    {
        Client.Disconnect();
        Frames.Step(3);
    }

    private void Call(string procedure, params ReadOnlySpan<object?> arguments)
    {
        _transport.Call(procedure, CallTarget.OthersBuffered, arguments);
        Frames.Step(3);
    }
}
