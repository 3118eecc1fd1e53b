namespace Tavrin.Workshop;

static class LobbyShots
{
    [Shot]
    public static void SceneLobby(Studio studio)
    {
        var game = studio.Game.SignUp();
        Global.sceneManager.GetLobbyScene()!.ShowGuideHand();
        studio.Take("New");
        Global.sceneManager.GetLobbyScene()!.HideGuideHand();
    }

    [Shot]
    public static void PopupName(Studio studio)
    {
        var game = studio.Game.ToTitle();
        game.Click("OnStart");
        game.WaitFor(PopupType.Name);
        studio.Take("Empty");
        game.Type(studio.IsKorean ? "바람을가르는명사수님" : "WWWWWWWWWW");
        game.Click("OnCheck");
        studio.Take();
    }
}
