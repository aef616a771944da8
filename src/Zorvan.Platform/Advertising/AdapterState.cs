namespace Zorvan.Platform.Advertising;

/// <summary>Whether a mediation adapter finished starting up.</summary>
public enum AdapterState
{
    NotReady = 0,
    Ready = 1,
}
