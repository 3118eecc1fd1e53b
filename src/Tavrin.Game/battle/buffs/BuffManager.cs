namespace Tavrin.Game;

/// <summary>The buffs of one archer or monster. One that has ended no longer counts.</summary>
/// <remarks>An ended buff waits among the spares for the next, so that a battle's buffs allocate nothing.</remarks>
public sealed class BuffManager
{
    const int Room = 8;

    readonly List<Buff> m_listBuff = new(Room);
    readonly Stack<Buff> m_spare = new(Room);
    Character? m_character;

    public BuffManager()
    {
        for (int i = 0; i < Room / 2; i++)
            m_spare.Push(new Buff());
    }

    public void InitBuffManager(Character character) => m_character = character;

    /// <summary>Applies a buff on the device. A second one of a type only renews the first.</summary>
    public void AddBuff(int buffID, int arrowLevel)
    {
        if (m_character is null || TemplateManager.instance.FindBuffTemplate(buffID) is not { } row)
            return;

        if (row.type == BuffType.MaxHPUp)
            m_character.AddMaxHP((int)row.value);
        else if (row.type == BuffType.Heal)
            m_character.AddHP((int)row.value, isEffect: true);
        else if (row.duration > 0 && FindBuffByType(row.type) is { } running)
            (running.m_remainTime, running.m_stackCount) = (running.m_templateBuff.duration, running.m_stackCount + 1);
        else if (row.duration > 0)
            Start(m_character, row, arrowLevel);
    }

    public void AddBuff(Buff buff) => m_listBuff.Add(buff);

    /// <summary>Starts or corrects a buff as the server says. Two ids of one type may then stand side by side.</summary>
    public void SetBuff(uint buffID, float remainTime, int stackCount)
    {
        if (m_character is null || TemplateManager.instance.FindBuffTemplate((int)buffID) is not { } row)
            return;
        var buff = FindBuffByID(buffID) ?? Start(m_character, row, arrowLevel: 1);
        (buff.m_remainTime, buff.m_stackCount) = (remainTime, stackCount);
    }

    public void UpdateBuffList()
    {
        for (int i = m_listBuff.Count - 1; i >= 0; i--)
        {
            var buff = m_listBuff[i];
            buff.Update();
            if (buff.IsDelete())
            {
                m_listBuff.RemoveAt(i);
                m_spare.Push(buff);
            }
        }
    }

    public float GetValue(BuffType type)
    {
        float sum = 0;
        foreach (var buff in m_listBuff)
        {
            if (buff.Type == type && !buff.IsDelete())
                sum += buff.m_templateBuff.value;
        }
        return sum;
    }

    public Buff? FindBuffByType(BuffType type)
    {
        foreach (var buff in m_listBuff)
        {
            if (buff.Type == type && !buff.IsDelete())
                return buff;
        }
        return null;
    }

    // Spelt out, as the first buff of a battle would make a predicate.
    public Buff? FindBuffByID(uint buffID)
    {
        foreach (var buff in m_listBuff)
        {
            if (buff.m_templateBuff.id == buffID && !buff.IsDelete())
                return buff;
        }
        return null;
    }

    public void EndBuff(uint buffID) => FindBuffByID(buffID)?.EndBuff();

    public void RemoveAllDebuff()
    {
        for (int i = 0; i < m_listBuff.Count; i++)
        {
            if (m_listBuff[i].IsDebuff() && !m_listBuff[i].IsDelete())
                m_listBuff[i].EndBuff();
        }
    }

    Buff Start(Character holder, TemplateBuff row, int arrowLevel)
    {
        var buff = m_spare.TryPop(out var spare) ? spare : new Buff();
        buff.InitBuff(holder, row, arrowLevel);
        AddBuff(buff);
        return buff;
    }
}
