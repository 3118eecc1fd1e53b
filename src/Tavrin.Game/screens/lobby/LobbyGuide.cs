namespace Tavrin.Game;

/// <summary>The steps that lead a new player from the lobby into a first duel. The local save keeps the current one.</summary>
public static class LobbyGuide
{
    public const int Welcome = 0, FindDuel = 1, AfterFirstDuel = 2;

    public static bool IsAt(int step) => GameDataManager.instance.GetGuideStep() == step;

    /// <summary>Moves on from <paramref name="step"/>, if that is where the guide stands.</summary>
    public static bool Pass(int step)
    {
        if (!IsAt(step))
            return false;
        GameDataManager.instance.AddGuideStep();
        GameDataManager.instance.Save();
        return true;
    }
}
