namespace Quor.DataStore.Core.Remote;

/// <summary>A store for the remote copy of the player's record. Answers may come at once or in a later frame.</summary>
public interface IServer
{
    bool _authenticated { get; set; }

    void Init(Action? callback);

    void SetAuthenticated(bool authenticated);

    /// <summary>Whether remote saving and loading may be used.</summary>
    bool IsAuthenticated();

    string GetUserId();

    void GetUserId(Action<Result<string>>? callback);

    void Save(string fileName, byte[] data, Action<Result>? callback);

    void Load(string fileName, Action<Result<byte[]>>? callback);

    /// <summary>Succeeds when something is stored under the name.</summary>
    void Exists(string fileName, Action<Result>? callback);

    void Delete(string fileName, Action<Result>? callback);
}
