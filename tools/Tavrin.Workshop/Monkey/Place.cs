/*
 * Gives the screen that is now in front a name, and lists the names under which the monkey's
 * inputs are counted.
 */
namespace Tavrin.Workshop.Monkey;

/// <summary>The names of the screens that input can fall on: the top popup, or else the scene, or the kind of battle.</summary>
static class Place
{
    const string Advert = "Advert", Transition = "Transition";
    const string Tutorial = "Tutorial", Duel = "Duel", LocalDuel = "LocalDuel", Range = "Range", Hunt = "Hunt";

    /// <summary>
    /// No name may occur twice, since MonkeyCommand builds a dictionary from them and a repeated
    /// key would throw.
    /// </summary>
    public static string[] All { get; } =
    [
        .. ((SceneType[])[SceneType.Logo, SceneType.Title, SceneType.Lobby, SceneType.Match]).Select(scene => $"{scene}"),
        Tutorial, Duel, LocalDuel, Range, Hunt, Advert, Transition,
        .. Enum.GetValues<PopupType>().Where(popup => UIManager.GetPopupName(popup) != "").Select(popup => $"Popup{popup}"),
    ];

    /// <summary>
    /// The arms go from the front to the back: an advert hides a popup, and a popup hides the
    /// battle under it. The battle's kind is asked only when the scene is Game and nothing covers
    /// it.
    /// </summary>
    public static string Current => (Global.uiManager.GetFirstPopupType(), Global.sceneManager.curSceneType) switch
    {
        _ when AdsManager.instance.IsShowing => Advert,
        _ when Global.sceneManager.IsChangingScene() => Transition,
        (not PopupType.None and var popup, _) => $"Popup{popup}",
        (_, SceneType.None) => nameof(SceneType.Logo),
        (_, not SceneType.Game and var scene) => $"{scene}",
        _ when GameManager.instance.IsOnlineBattle() => Duel,
        _ when GameManager.instance.IsTutorialControl() => Tutorial,
        _ when GameManager.instance.IsStageMode() => GameManager.instance.IsStageHuntingGround() ? Hunt : Range,
        _ => LocalDuel,
    };

    /// <summary>
    /// False while a popup, an advert or a change of scene covers the lobby.
    /// </summary>
    public static bool IsLobby => Current == nameof(SceneType.Lobby);
}
