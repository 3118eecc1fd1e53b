namespace Tavrin.Engine.Hosting;

/// <summary>Knows the player, with their best score and their achievements. What is reported while signed out is lost.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    long BestScore { get; }

    /// <summary>The progress of each achievement that has been begun, in percent.</summary>
    IReadOnlyDictionary<string, float> Achievements { get; }

    /// <summary>Gives the player's id, or null when the sign-in fails.</summary>
    string? SignIn();

    void SignOut();

    void ReportScore(long score);

    void ReportProgress(string achievement, float percent);
}
