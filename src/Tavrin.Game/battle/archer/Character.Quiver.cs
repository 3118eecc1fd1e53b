namespace Tavrin.Game;

// The arrows that the archer carries: one on the bow, the others in the quiver.
public partial class Character
{
    const uint BasicBowID = 1, BasicQuiverID = 1;
    const int ArcheryFieldArrows = 3, HuntingArrows = 5, LocalBattleArrows = 11;
    const int ShownArrows = 10;

    readonly List<Arrow> m_listArrow = [];
    readonly List<SpriteView> m_spriteArrows = [];
    Arrow? m_curArrow;
    TemplateBow? m_templateBow;
    TemplateQuiver? m_templateQuiver;
    SpriteView? m_spriteQuiverFront, m_spriteQuiverBack;
    bool m_isRequestArrowGain;

    /// <summary>In the order in which they will be shot.</summary>
    public IEnumerable<Arrow> Arrows => m_curArrow is null ? [] : m_listArrow.Prepend(m_curArrow);

    public Arrow? GetCurArrow() => m_curArrow;
    public int GetArrowCount() => m_listArrow.Count + (HasArrows() ? 1 : 0);
    public bool HasArrows() => m_curArrow is not null;
    public bool HasMaxArrows() => GetArrowCount() >= GetMaxQuiverCapacity();

    /// <summary>Equips the bow and the quiver of this kind of battle, and fills the quiver.</summary>
    public void InitArrow(Player? player)
    {
        m_templateBow = Tables.FindBowTemplate((int)(player?.selectedBowID ?? BasicBowID));
        m_templateQuiver = Tables.FindQuiverTemplate((int)(player?.selectedQuiverID ?? BasicQuiverID));
        if (m_templateBow is not null && (Battle.IsTutorialControl() || Battle.IsStageMode()))
            m_stats[StatType.ArrowSpeed] = m_templateBow.add_speed;

        if (Battle.IsOnlineBattle())
            SetArrows(player);
        else
            SetArrows(
                Battle.IsTutorialControl() ? []
                : Battle.IsStageArcheryField() ? BasicArrows(ArcheryFieldArrows)
                : Battle.IsStageHuntingGround() ? HuntingArrowsOf(player)
                : BasicArrows(LocalBattleArrows));
        RefreshQuiverSprite();
        RefreshArrowSprites();
    }

    /// <summary>Takes the quiver that the server has described, even an empty one.</summary>
    public void RefreshArrow(Player player, bool isRefreshArrowSprites)
    {
        SetArrows(player);
        if (isRefreshArrowSprites)
            RefreshArrowSprites();
    }

    public void AddArrow(Arrow arrow) => InsertArrow(m_listArrow.Count, arrow);

    public void AddFirstArrow(Arrow arrow) => InsertArrow(0, arrow);

    /// <summary>Puts the next arrow on the bow in place of the one that has left it.</summary>
    public void MinusArrow()
    {
        m_curArrow = m_listArrow.Count > 0 ? TakeFromQuiver(0) : null;
        if (!HasArrows() && (Battle.IsStageHuntingGround() || Battle.IsTutorialControl()))
            StartReload(Tables.m_reloadedTime * (1 - m_stats.m_reloadedTime / 100));
        RefreshArrowSprites();
    }

    /// <summary>Loses any one of its arrows to a thief.</summary>
    public Arrow? TakeArrow()
    {
        int index = Dice.Range(0, GetArrowCount());
        var taken = index == 0 ? m_curArrow : TakeFromQuiver(index - 1);
        if (index == 0)
            MinusArrow();
        else
            RefreshArrowSprites();
        return taken;
    }

    public bool IsRequestArrowGain() => m_isRequestArrowGain;
    public void ResetRequestArrowGain() => m_isRequestArrowGain = false;

    /// <summary>Asks the server for a lying arrow, unless an earlier request is still unanswered.</summary>
    public void RequestArrowGain(uint uid)
    {
        if (m_isRequestArrowGain)
            return;
        m_isRequestArrowGain = true;
        Global.clientNetwork.RequestArrowGain(uid);
    }

    /// <summary>Its quiver, whichever the player takes.</summary>
    public override IEnumerable<Sprite> Shows =>
        new[] { m_templateQuiver?.sprite_front, m_templateQuiver?.sprite_back }.Select(path => Sprite.Load(path)).OfType<Sprite>();

    /// <summary>Any arrow that the server may hand it, as the quiver shows it.</summary>
    static Sprite[] QuiveredArrows => [.. TemplateManager.instance.AllArrow.Select(row => Sprite.Load(row.icon)).OfType<Sprite>()];

    public void RefreshQuiverSprite()
    {
        m_spriteQuiverFront?.Sprite = Sprite.Load(m_templateQuiver?.sprite_front);
        m_spriteQuiverBack?.Sprite = Sprite.Load(m_templateQuiver?.sprite_back);
    }

    public void RefreshArrowSprites()
    {
        for (int i = 0; i < m_spriteArrows.Count; i++)
            m_spriteArrows[i].Sprite = i < m_listArrow.Count ? Sprite.Load(m_listArrow[i].GetQuiverSprite()) : null;
        RefreshCurArrow();
    }

    static IEnumerable<Arrow> BasicArrows(int count) => Enumerable.Range(0, count).Select(_ => new Arrow(Registry.GenerateUID()));

    // Where the server names fewer kinds than arrows, the last kind fills the rest.
    static IEnumerable<Arrow> HuntingArrowsOf(Player? player) => player is null
        ? BasicArrows(HuntingArrows + 1)
        : Enumerable.Range(0, player.initArrowCount > 0 ? player.initArrowCount : HuntingArrows).Select(i =>
            player.arrowData is [.., var last] ? new Arrow(player.arrowData.GetValuet(i, last)) : new Arrow(0));

    void SetArrows(IEnumerable<Arrow> arrows)
    {
        m_listArrow.ReplaceWith(arrows);
        m_curArrow = m_listArrow.Count > 0 ? TakeFromQuiver(0) : null;
    }

    /// <summary>
    /// Takes the quiver of the server's record. Spelt out, since a battle refreshes it often; online nothing else holds the
    /// arrows of a quiver, so the old ones are let go.
    /// </summary>
    void SetArrows(Player? player)
    {
        if (m_curArrow is not null)
            Arrow.Release(m_curArrow);
        foreach (var arrow in m_listArrow)
            Arrow.Release(arrow);
        m_listArrow.Clear();
        for (int i = 0; player is not null && i < player.initArrowCount && i < player.arrowData.Count; i++)
            m_listArrow.Add(Arrow.Make(player.arrowData[i]));
        m_curArrow = m_listArrow.Count > 0 ? TakeFromQuiver(0) : null;
    }

    Arrow TakeFromQuiver(int index)
    {
        var arrow = m_listArrow[index];
        m_listArrow.RemoveAt(index);
        return arrow;
    }

    void InsertArrow(int index, Arrow arrow)
    {
        if (HasArrows())
            m_listArrow.Insert(index, arrow);
        else
            m_curArrow = arrow;
        RefreshArrowSprites();
        StopReload();
    }
}
