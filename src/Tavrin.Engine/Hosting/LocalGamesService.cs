namespace Tavrin.Engine.Hosting;

/// <summary>Stands in for a games service: the host's own profile signs in, and its records last for the run.</summary>
sealed class LocalGamesService(IHost host) : IGamesService
{
    const float Complete = 100;

    readonly OrderedDictionary<string, float> achievements = [];

    public bool IsSignedIn { get; private set; }

    public long BestScore { get; private set; }

    public IReadOnlyDictionary<string, float> Achievements => achievements;

    public string? SignIn()
    {
        string? id = host.SignIn();
        IsSignedIn = id is not null;
        return id;
    }

    public void SignOut() => IsSignedIn = false;

    public void ReportScore(long score)
    {
        if (IsSignedIn)
            BestScore = Math.Max(BestScore, score);
    }

    public void ReportProgress(string achievement, float percent)
    {
        if (IsSignedIn)
            achievements[achievement] = Math.Clamp(percent, Achievements.GetValueOrDefault(achievement), Complete);
    }
}
