/// <summary>The contract of movement that a client predicts and a server corrects.</summary>
public interface INetworkPrediction
{
    void SendClientAdjustment();
    void ForcePositionUpdate(double DeltaTime);
    void SmoothCorrection(Vector3 OldLocation);
    FNetworkPredictionData_Client GetPredictionData_Client();
    FNetworkPredictionData_Server GetPredictionData_Server();
    bool HasPredictionData_Client();
    bool HasPredictionData_Server();
    void ResetPredictionData_Client();
    void ResetPredictionData_Server();
}

/// <summary>
/// Has no members of its own and is not sealed, so an implementer can derive a class that holds its
/// client state.
/// </summary>
public class FNetworkPredictionData_Client;

public class FNetworkPredictionData_Server
{
    /// <summary>
    /// Stays 0 until someone writes it.
    /// </summary>
    public double ServerTimeStamp;
}
