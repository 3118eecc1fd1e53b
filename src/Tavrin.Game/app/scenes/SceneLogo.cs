namespace Tavrin.Game;

/// <summary>The first scene: it starts the game, lets the logo figure dance and moves on to the title.</summary>
public sealed partial class SceneLogo : SceneBase
{
    const float ShowTime = 3;

    protected override void OnCreate()
    {
        Global.CreateGlobal(SceneType.None, null);
        After(ShowTime, () => Global.sceneManager.ChangeScene(SceneType.Title));
    }
}
