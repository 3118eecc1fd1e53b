namespace Tavrin.Game;

public enum SceneType { None, Logo, Title, Lobby, Match, Game, Max }

/// <summary>The script of a scene. One that is a <see cref="UIEventListener"/> listens from its entry until it is left.</summary>
public abstract class SceneBase : Component
{
    public const string Tag = "Scene";

    public virtual void OnEnterScene()
    {
        if (this is UIEventListener listener)
            Global.uiManager.AddListener(listener);
    }

    public virtual void OnExitScene()
    {
        if (this is UIEventListener listener)
            Global.uiManager.RemoveListener(listener);
    }

    public virtual void RefreshScene() { }

    /// <summary>Runs after the entry, while the screen is still covered.</summary>
    public virtual IEnumerator<Wait> CoPreloadingEffects()
    {
        yield return Wait.Frame;
    }
}
