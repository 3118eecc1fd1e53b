namespace Tavrin.Game;

// The map of the battle, and the names of the hit zones.
public sealed partial class GameManager
{
    const int FirstDuelMap = 1, LastDuelMap = 3;
    const int ArcheryFieldMap = 101, HuntingGroundMap = 102;

    /// <summary>What the player reads on coming back to the lobby from a battle that could not begin.</summary>
    const int CalledOffText = 10019;

    /// <summary>By <see cref="HitZone"/>.</summary>
    static readonly string[] ZoneTags = ["", "Face", "Body", "BodyBottom", "Leg", "LegBottom"];

    public TemplateMap? m_templateMap;

    public int GetMapID() => m_templateMap?.id ?? 0;
    public string GetMapName() => TemplateManager.instance.GetText(m_templateMap?.text ?? 0);

    public byte GetTagValue(string tag) => (byte)Math.Max(Array.IndexOf(ZoneTags, tag), 0);
    public string GetTag(byte value) => ZoneTags.GetValuet(value, "");

    public void InitMap()
    {
        int mapID = ChooseMap();
        m_templateMap = TemplateManager.instance.FindMapTemplate(mapID);
        if (m_templateMap is null)
            CallOff($"map {mapID}");
        else if (m_templateMap.prefab != "empty")
            Resources.Spawn(m_templateMap.prefab);
    }

    /// <summary>Whether the tables hold the map that a server has named; 0 leaves the choice to the game.</summary>
    public static bool IsKnownMap(int mapID) => mapID == 0 || TemplateManager.instance.FindMapTemplate(mapID) is not null;

    /// <summary>
    /// Goes back to the lobby from a battle that names what the tables lack, as a server of another version might: that
    /// battle would stand on an empty field.
    /// </summary>
    public static void CallOff(string what)
    {
        Log.Warning($"A battle was called off, as the tables have no {what}");
        Global.clientNetwork.SetMatch(false);
        Global.uiManager.ReservePopupData(new() { popupType = PopupType.Ok, stringValue = Texts.Get(CalledOffText) });
        Global.sceneManager.ChangeScene(SceneType.Lobby);
    }

    /// <summary>One of the map's pieces of music; 0, which is silence, when it has none.</summary>
    public int GetMapBgmID()
    {
        int[] pieces = m_templateMap is { } map ? MusicOf(map) : [];
        return Array.FindAll(pieces, id => id > 0) is [_, ..] named ? Dice.Pick(named) : 0;
    }

    /// <summary>The map's four places for music, 0 where it has none.</summary>
    static int[] MusicOf(TemplateMap map) => [map.bgm_1, map.bgm_2, map.bgm_3, map.bgm_4];

    int ChooseMap() => m_gameMode switch
    {
        GameMode.Stage => IsStageArcheryField() ? ArcheryFieldMap : IsStageHuntingGround() ? HuntingGroundMap : 0,
        GameMode.OnlineBattle => m_mapID = Math.Max(m_mapID, FirstDuelMap),
        _ => m_isTutorialControl ? FirstDuelMap : Dice.Range(FirstDuelMap, LastDuelMap + 1),
    };
}
