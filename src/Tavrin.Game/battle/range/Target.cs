namespace Tavrin.Game;

/// <summary>What an archery stage is about. The first hit clears it, with a star more for each arrow that is left.</summary>
public sealed class Target : Backstop
{
    public const int MostStars = 3;

    const float ResultDelay = 0.5f;

    /// <summary>Shown when it is hit.</summary>
    public SceneObject? m_cheer;

    public static int StarsFor(int arrowsLeft) => arrowsLeft < MostStars ? arrowsLeft + 1 : 1;

    public override void CollisonArrow(Arrow arrow, SceneObject parentTransform, Vector2 pos, float angle)
    {
        Global.instance.Vibration(VibrationType.DamageTarget);
        base.CollisonArrow(arrow, parentTransform, pos, angle);
        AudioSystem.PlayArrowImpact();
        m_cheer?.SetActive(true);

        Battle.SetGameState(GameState.GameOver);
        if (Registry.GetMyPlayer() is { } archer)
            Run(CoGameOver(StarsFor(archer.GetArrowCount()), ResultDelay));
        else
            Global.sceneManager.ChangeScene(SceneType.Lobby);
    }

    static IEnumerator<Wait> CoGameOver(int star, float delay)
    {
        yield return Wait.Seconds(delay);
        Battle.GameOverStage(star);
    }
}

/// <summary>Anything on the archery field that swallows an arrow and scores nothing.</summary>
public sealed class TargetNo : Backstop
{
    public override void CollisonArrow(Arrow arrow, SceneObject parentTransform, Vector2 pos, float angle)
    {
        Global.instance.Vibration(VibrationType.DamageTargetNo);
        base.CollisonArrow(arrow, parentTransform, pos, angle);
    }
}
