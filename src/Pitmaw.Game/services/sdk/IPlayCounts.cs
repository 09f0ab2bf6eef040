namespace Pitmaw.Services.Sdk;

/// <summary>The counts of application launches and games played, as the publisher's analytics keep them.</summary>
public interface IPlayCounts
{
    int LaunchCount { get; }
    int GameCount { get; }
}
