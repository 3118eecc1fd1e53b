namespace Tavrin.Game;

// The map of the battle, and the names of the hit zones.
public sealed partial class GameManager
{
    const int FirstDuelMap = 1, LastDuelMap = 3;
    const int ArcheryFieldMap = 101, HuntingGroundMap = 102;

    /// <summary>By <see cref="HitZone"/>.</summary>
    static readonly string[] ZoneTags = ["", "Face", "Body", "BodyBottom", "Leg", "LegBottom"];

    public TemplateMap? m_templateMap;

    public int GetMapID() => m_templateMap?.id ?? 0;
    public string GetMapName() => TemplateManager.instance.GetText(m_templateMap?.text ?? 0);

    public byte GetTagValue(string tag) => (byte)Math.Max(Array.IndexOf(ZoneTags, tag), 0);
    public string GetTag(byte value) => ZoneTags.GetValuet(value, "");

    public void InitMap()
    {
        m_templateMap = TemplateManager.instance.FindMapTemplate(ChooseMap());
        if (m_templateMap is { prefab: not "empty" })
            Resources.Spawn(m_templateMap.prefab);
    }

    /// <summary>One of the map's pieces of music; 0, which is silence, when it has none.</summary>
    public int GetMapBgmID()
    {
        int[] pieces = m_templateMap is { } map ? [map.bgm_1, map.bgm_2, map.bgm_3, map.bgm_4] : [];
        return Array.FindAll(pieces, id => id > 0) is [_, ..] named ? Dice.Pick(named) : 0;
    }

    int ChooseMap() => m_gameMode switch
    {
        GameMode.Stage => IsStageArcheryField() ? ArcheryFieldMap : IsStageHuntingGround() ? HuntingGroundMap : 0,
        GameMode.OnlineBattle => m_mapID = Math.Max(m_mapID, FirstDuelMap),
        _ => m_isTutorialControl ? FirstDuelMap : Dice.Range(FirstDuelMap, LastDuelMap + 1),
    };
}
