namespace KorvaneGames.GameFramework.RemoteDatabase;

public enum DatabaseRequestError { Unknown, BadRequest, NotFound, KeyExists, Timeout, ClientError }

public delegate void DataReadCompleteHandler(object data);

public delegate void ReadDataCompleteHandler(string text);

/// <summary>A request to a remote database. There is no server, so it never completes.</summary>
public class DatabaseRequest
{
    public bool IsDone => false;
    public bool IsSuccessful => false;
    public bool IsCanceled => false;

    public Routine? WaitUntilDone() => null;

    public bool HasFailed() => true;

    public DatabaseRequestError GetError() => DatabaseRequestError.Unknown;
}
